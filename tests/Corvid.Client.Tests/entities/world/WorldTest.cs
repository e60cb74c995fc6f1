/*
 * Brings up the entity world once per test and offers helpers that turn an attribute bag into a
 * spawned entity. The constructor loads the sample, waits for the entity preload and then starts
 * the world, so a derived constructor or test can spawn at once. Each helper fills a bag, has
 * EntityManager create the creature and passes both to Spawn, which adds it to the world.
 */
using ConfigData;
using GameLogic;
using GameState;
using NetWorkUnit;

namespace Corvid.Client.Tests;

/// <summary>The base of tests that need the sample's entity world, with no map under it.</summary>
public abstract class WorldTest : ClientTest
{
    protected const int Wolf = 1,
        Golem = 2,
        WildFox = 3;

    /// <summary>
    /// Raised before use, so the first bag gets handle 1 and no two bags of one test share a
    /// handle.
    /// </summary>
    private long _lastHandle;

    protected WorldTest()
    {
        UseSample();
        // The preload has to be stepped to its end before the world starts.
        Routine preload = ClientRig.PreloadEntities();
        StepUntil(() => preload.IsDone);
        World.StartupApplication();
        Framework.ColorSettings.Instance().StartupApplication();
        StepFrames(12);
    }

    protected static EntityManager World => EntityManager.Instance;

    protected static T Spawn<T>(T creature, entity_attr bag)
        where T : Creature
    {
        EntityManager.SpawnAndAddCreature(creature, bag, bag.type, EntityManager.KeepTeam);
        return creature;
    }

    protected static T Spawn<T>(monster_attr bag)
        where T : Creature => Assert.IsAssignableFrom<T>(Spawn(EntityManager.CreateNonPlayer(bag), bag));

    /// <summary>
    /// Positions go into the bag as whole hundredths, cut toward zero: an x of 1.25 is stored as
    /// 125.
    /// </summary>
    protected monster_attr Bag(eEntityType type, float x = 0f, int id = Wolf) =>
        new()
        {
            handle = ++_lastHandle,
            type = (int)type,
            name = "某物",
            id = id,
            x = (int)(x * 100f),
            hp = 100,
            maxHP = 100,
            moveSpeed = 200,
        };

    protected actor_attr PlayerBag(eEntityType type, float x = 0f) =>
        new()
        {
            handle = ++_lastHandle,
            type = (int)type,
            name = "某人",
            job = 1,
            body = 1,
            x = (int)(x * 100f),
            hp = 100,
            maxHP = 100,
            moveSpeed = 500,
        };

    protected PlayerAvatar NewPlayer()
    {
        actor_attr bag = PlayerBag(eEntityType.TYPE_MAIN_PLAYER);
        // The model receives the bag before the avatar is made from it, and the control learns of
        // the avatar after it has spawned.
        PlayerAvatarModel.Instance().SetAttribute(bag);
        PlayerAvatar player = Spawn(EntityManager.CreatePlayer(bag), bag);
        PlayerAvatarControl.SetPlayerAvatar(player);
        return player;
    }

    protected OtherPlayer NewOtherPlayer(float x = 0f, Action<actor_attr>? prepare = null)
    {
        actor_attr bag = PlayerBag(eEntityType.TYPE_OTHER_PLAYER, x);
        // Runs before creation, so the player is made and spawned with the changed values.
        prepare?.Invoke(bag);
        return Spawn(EntityManager.CreateOtherPlayer(bag), bag);
    }

    protected Monster NewMonster(float x = 0f, int id = Wolf) => Spawn<Monster>(Bag(eEntityType.TYPE_MONSTER, x, id));

    /// <summary>Binds a script table, without which an entity ignores its attributes.</summary>
    protected T Scripted<T>(T creature)
        where T : Creature
    {
        creature.SetLuaTable(Table("return {}"));
        return creature;
    }

    /// <summary>
    /// Rounding keeps a float quotient just under a whole number from losing a frame: 1.9 seconds
    /// is 38 frames.
    /// </summary>
    protected void Pass(float seconds) => StepFrames((int)MathF.Round(seconds / 0.05f), 0.05f);
}
