using ConfigData;
using Framework;
using GameState;
using NetWorkUnit;
using PoolSystem;
using static ConfigData.eEntityType;

namespace GameLogic;

// Choosing an entity's class, making it, and the spawn steps that its row of script options switches on.
public sealed partial class EntityManager
{
    /// <summary>As a team id: leave the creature in the team that its kind has chosen.</summary>
    public const int KeepTeam = -1;

    private enum SpawnStep
    {
        Components = 0,
        Properties = 1,
        Visibility = 2,
        AIAndCamp = 3,
        Finish = 5,
    }

    public static Monster CreateMonster(monster_attr attr)
    {
        Monster monster = FromPool<Monster>(TYPE_MONSTER, attr);
        monster.Name = attr.name;
        return monster;
    }

    public static HumanMonster CreateHumanMonster(monster_attr attr) => OnNewNode<HumanMonster>(attr);

    public static CollectableCreature CreateCollectableCreature(monster_attr attr) =>
        OnNewNode<CollectableCreature>(attr);

    public static PlayerPet CreatePlayerPet(monster_attr attr) => OnNewNode<PlayerPet>(attr);

    public static OtherPet CreateOtherPet(monster_attr attr) => FromPool<OtherPet>(TYPE_PET, attr);

    public static SceneTrap CreateSceneTrap(monster_attr attr) => FromPool<SceneTrap>(TYPE_OBJ, attr);

    public static Summon CreateSummon(monster_attr attr) => FromPool<Summon>(TYPE_SUMMON, attr);

    /// <summary>An NPC idles when its body has loaded, until its scripts give it another animation.</summary>
    public static NPC CreateNPC(monster_attr attr)
    {
        NPC npc = OnNewNode<NPC>(attr);
        npc.mDefaultAnimationID = 0;
        return npc;
    }

    public static MapObject CreateMapObject(monster_attr attr) => OnNewNode<MapObject>(attr);

    public static DropObject CreateDropObject(monster_attr attr) => FromPool<DropObject>(TYPE_DROP_ITEM_CLIENT, attr);

    public static OtherPlayer CreateOtherPlayer(actor_attr attr) => FromPool<OtherPlayer>(TYPE_OTHER_PLAYER, attr);

    public static PlayerAvatar CreatePlayer(actor_attr attr) => OnNewNode<PlayerAvatar>(attr);

    /// <summary>A human monster comes out as a plain monster here; only the scripts make the other kind.</summary>
    public static Creature CreateNonPlayer(monster_attr attr)
    {
        // Before the local player arrives its handle reads 0, which is also what an unowned creature carries.
        bool ownedByPlayer = attr.owner != 0 && attr.owner == PlayerAvatarModel.Instance().PlayerHandle;
        return (eEntityType)attr.type switch
        {
            TYPE_NPC or TYPE_MOVING_NPC => CreateNPC(attr),
            TYPE_PET or TYPE_PLAYER_PET => ownedByPlayer ? CreatePlayerPet(attr) : CreateOtherPet(attr),
            TYPE_OBJ => CreateSceneTrap(attr),
            TYPE_TELEPORT or TYPE_BUILDING or TYPE_EFFECT => CreateMapObject(attr),
            TYPE_COLLECTABLE => CreateCollectableCreature(attr),
            TYPE_DROP_ITEM_CLIENT => CreateDropObject(attr),
            _ => ownedByPlayer ? CreateSummon(attr) : CreateMonster(attr),
        };
    }

    /// <summary>The options are always those of the bag's own type, whatever the key.</summary>
    public static void SpawnAndAddCreature(Creature creature, entity_attr attr, int entityoption, int teamID)
    {
        creature.InitWithAttr(attr);
        SpawnCreature(creature, attr.type, teamID);
        Instance.AddEntity(creature.Handle, creature);
    }

    /// <summary>A team id below <see cref="KeepTeam"/> keeps the creature out of the AI teams.</summary>
    public static void SpawnCreature(Creature creature, int entityoption, int teamID)
    {
        entityscriptoptions options = SpawnPreloadCreature(creature, entityoption);
        if (Runs(options, SpawnStep.Properties))
            creature.InitProperty();
        if (Runs(options, SpawnStep.AIAndCamp))
        {
            creature.InitAIProperty();
            creature.InitCampOfType();
        }
        EntityCullManager.Instance.ApplyCull(creature);
        if (Runs(options, SpawnStep.Visibility))
        {
            creature.InitShadow(options.shadowType);
            Instance.RevealOrQueue(creature);
        }
        if (Runs(options, SpawnStep.Finish))
            creature.InitFinish();

        if (teamID < KeepTeam)
            return;
        if (teamID != KeepTeam)
            creature.mTeamID = teamID;
        GameState.AI.AITeam.Register(creature.mTeamID, creature);
    }

    /// <summary>The first spawn step alone, which needs no attributes. Gives the row of the key.</summary>
    public static entityscriptoptions SpawnPreloadCreature(Creature creature, int entityoption)
    {
        entityscriptoptions options = CommonConfigModel.GetEntityscriptoptions(entityoption)
            ?? throw new KeyNotFoundException($"unknown entity type {entityoption}");
        creature.entityScriptOptions = options;
        if (Runs(options, SpawnStep.Components))
            creature.InitComponents(options.behaviorCount, options.collider2D, options.collider3D);
        return options;
    }

    private static bool Runs(entityscriptoptions options, SpawnStep step) =>
        options.spawnSteps is { } steps && (int)step < steps.Count && steps[(int)step];

    private static T FromPool<T>(eEntityType pool, entity_attr attr)
        where T : Creature, new() => Identify(EntityPool.CreateEntity<T>((int)pool), attr);

    private static T OnNewNode<T>(entity_attr attr)
        where T : Creature, new() => Identify(new GameObject(attr.name).AddComponent<T>(), attr);

    private static T Identify<T>(T creature, entity_attr attr)
        where T : Creature
    {
        creature.OnCreate(attr.handle, attr.type);
        return creature;
    }
}
