/*
 * Calls the creation functions from Lua and checks the outcome from C#, in Creature's lookup by id
 * and in EntityManager's by handle. Record fills the script global that the snippets name, so it
 * must run before them. The player model is shared through Instance: the constructor gives it a
 * known handle, and Dispose clears it so that later tests do not inherit it.
 */
using ConfigData;
using GameLogic;
using GameState;
using NetWorkUnit;

namespace Corvid.Client.Tests;

/// <summary>Entities that the scripts make from attribute records, and script tables that they hand over.</summary>
public sealed class ScriptCreationTests : WorldTest
{
    private const long PlayerHandle = 900;

    public ScriptCreationTests() => PlayerAvatarModel.Instance().SetAttribute(new actor_attr { handle = PlayerHandle });

    public override void Dispose()
    {
        PlayerAvatarModel.Instance().SetAttribute(null);
        base.Dispose();
    }

    /// <summary>
    /// Type 1 shows the owner's part: owned by the player's handle 900 it becomes a Summon, with
    /// owner 0 a Monster.
    /// </summary>
    [Theory]
    [InlineData(21, PlayerHandle, typeof(PlayerPet))]
    [InlineData(4, 5L, typeof(OtherPet))]
    [InlineData(1, PlayerHandle, typeof(Summon))]
    [InlineData(1, 0L, typeof(Monster))]
    [InlineData(2, PlayerHandle, typeof(NPC))]
    [InlineData(14, 0L, typeof(HumanMonster))]
    public void TheTypeAndTheOwnerChooseTheKindOfEntity(int entityType, long owner, Type kind)
    {
        monster_attr record = Record(owner);
        int id = Eval<int>($"return CS.CreateNPC(record, {entityType}, 0, -1, {{ name = 'made' }})");

        Assert.True(Creature.GetObject(id, out Creature? made));
        Assert.IsType(kind, made);
        Assert.True(EntityManager.Instance.FindEntity(record.handle, out Creature? registered));
        Assert.Same(made, registered);
        // The script finds the entity by handle and gets back the fields of the table it passed
        // in.
        Assert.Equal("made", Eval<string>($"return CS.FindEntity({record.handle}).name"));
    }

    // Checking the table first leaves no entity behind that nothing would ever register or remove.
    [Fact]
    public void AnythingButATableFailsBeforeAnEntityIsMade()
    {
        Record(0);
        // A creation that succeeds gives the latest id. Three failed ones that had made entities
        // would have taken the next three ids.
        int last = Eval<int>("return CS.CreateNPC(record, 1, 0, -1, {})");
        actor_attr actor = PlayerBag(eEntityType.TYPE_OTHER_PLAYER);
        Give("actor", actor);
        // Each fragment leaves its call open; the shared tail adds the remaining arguments and a
        // string where the table belongs.
        foreach (
            string creation in new[] { "CreateNPC(record, 1", "CreateOtherPlayer(actor, 0", "CreatePlayer(actor, 20" }
        )
            ErrorOf($"CS.{creation}, 0, -1, 'no table')");

        Assert.All(Enumerable.Range(last + 1, 3), id => Assert.False(Creature.GetObject(id, out _)));
        Assert.False(EntityManager.Instance.FindEntity(actor.handle, out _));
    }

    [Fact]
    public void AMissingCreatureIsLoggedAndItsTableLeftAlone()
    {
        // The missing creature is noticed before the nil table, so this only logs. Further down,
        // with a living id, the same nil raises an error.
        Run("CS.SpawnCreature(999999, 0, -1, nil)");
        Log.Expect("SpawnCreature creature is Null 999999");
        Run("CS.CreatureSetTable(999999, {})");
        Log.Expect("CreatureSetTable creature is Null 999999");

        Record(0);
        int id = Eval<int>("return CS.CreateNPC(record, 1, 0, -1, {})");
        Assert.Contains("table expected", ErrorOf($"CS.SpawnCreature({id}, 0, -1, nil)"));
    }

    [Fact]
    public void ATableBecomesAnArrayOfPlainValues()
    {
        Run("array = CS.TableToObjectArray({ 1, 'a', true, { 2 } })");
        var array = Assert.IsType<object?[]>(Eval<object>("return array"));

        Assert.Equal(4, array.Length);
        // Lua numbers arrive as doubles, and the nested table becomes an array of its own.
        Assert.Equal([1.0, "a", true], array[..3]);
        Assert.Equal([2.0], Assert.IsType<object?[]>(array[3]));
    }

    private monster_attr Record(long owner)
    {
        monster_attr record = Bag(eEntityType.TYPE_MONSTER);
        record.owner = owner;
        Give("record", record);
        return record;
    }
}
