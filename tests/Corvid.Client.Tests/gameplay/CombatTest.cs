/*
 * Builds a small fighting world and gives its subclasses the tools to act in it and to see what
 * the client sends. The constructor installs tables and action trees, then the walkable field, the
 * entity managers and the controls, and creates the player last, since each step uses the ones
 * before. A test then spawns creatures, casts with Use or issues commands, lets time run with
 * Pass, and reads the outgoing packets through Sent and the helpers built on it. Those helpers
 * share one queue and empty it on each call.
 */
using ActionSystem;
using ConfigData;
using Corvid.SampleServer;
using CorvidCommon;
using CorvidEngine.Navigation;
using GameCore;
using GameLogic;
using GameState;
using Loaders;
using NetWorkUnit;

namespace Corvid.Client.Tests;

/// <summary>
/// The base of tests of commands, skills and AI: a field 40 m square with a wall across x 20 to 21 from z 0 to 30, the
/// main player at (5, 5), and a network that keeps what is sent.
/// </summary>
public abstract class CombatTest : ClientTest
{
    /// <summary>
    /// The numbers are row ids of skillconfig.csv in the constructor, where the tags, times and
    /// behaviours that the tests count on are given.
    /// </summary>
    protected const int Strike = 1;
    protected const int Sweep = 10;
    protected const int Dash = 11;
    /// <summary>
    /// Charges in two stages: row 12 names 13 as its spellSkill, and each of the two has a
    /// spellTime of 1000.
    /// </summary>
    protected const int Charge = 12;
    protected const int Heal = 14;
    protected const int Beam = 15;
    protected const int Combo = 16;
    /// <summary>
    /// Its behaviour id, 99, has no row in skill_behavior_config.csv, so the skill exists but has
    /// no action tree to run.
    /// </summary>
    protected const int Broken = 17;
    protected const int Leap = 18;

    /// <summary>A charge of one stage, without an action tree.</summary>
    protected const int BareCharge = 19;

    /// <summary>A common behaviour that takes 0.2 s.</summary>
    protected const int Gesture = 1;

    /// <summary>After the frame header come the packet's number and its two ids.</summary>
    private const int BodyStart = NetBitStream.HEADER_LENGTH + 6;

    /// <summary>
    /// Raised before each use, so the player, spawned first, has handle 101 and later creatures
    /// count on from there.
    /// </summary>
    private long _lastHandle = 100;

    /// <summary>
    /// A subclass passes the tables that it alone needs, and they are installed together with the
    /// shared ones before anything reads them.
    /// </summary>
    protected CombatTest(params (string Path, string Text)[] furtherContent)
    {
        UseContent([
            .. furtherContent,
            ("packages/actions.ab/brief.action.json", """{ "Root": { "Node": "Wait", "waitTime": 0.2 } }"""),
            ("packages/actions.ab/long.action.json", """{ "Root": { "Node": "Wait", "waitTime": 4 } }"""),
            ("tables/common_behavior_config.csv", "id, behavior\n1, brief\n2, brief\n10, brief\n3001, brief"),
            ("tables/skill_behavior_config.csv", "id, behavior\n1, brief\n2, long"),
            ("tables/entityscriptoptions.csv", $"id, events\n0,\n1, {AllEvents}\n20, {AllEvents}"),
            ("tables/petaiconfig.csv", "id, awareRange, autoDeSelectRange\n-1, 1200, 3000"),
            ("tables/pet_common_config.csv", "id, follow_skill_radius, heal_hp_player_ratio\n0, 100;200, 1"),
            ("tables/buffconfig.csv", "id, buffType\n1, 5\n2, 5\n3, 6"),
            (
                "tables/alarmconfig.csv",
                "id, assetbundleName\n20000001, alarm.ab\n20000002, alarm.ab\n40000002, alarm.ab"
            ),
            ("packages/alarm.ab/alarm.template.json", "{}"),
            (
                "tables/skillaction.csv",
                """
                id, rangeCenter, rangeType, RangeParam, distance, relation, fConds, resultType, alarmRegion, flowBehavior, kickFlyTime
                1, 0, 0, , 200, 1, , , , 1, 800
                2, 1, 2, 600;200, 600, 1, , , , ,
                3, 1, 1, , , 2, -6, , , ,
                4, 0, 0, , 200, 1, , 26, , ,
                5, 0, 0, , 200, 1, 4;6, 5, , ,
                6, 2, 4, 300, 900, 1, , , 2;500;4;300, ,
                """
            ),
            (
                "tables/skillconfig.csv",
                """
                id, name, maxLv, needTarget, AITags, cooldownTime, behaviorTime, behaviorid, mActionId, mActionvalue, moveDis, moveType, movePass, spellTime, spellSkill
                1, 斩, 3, 2, 1, 0, 100, 1, 1, , , , , ,
                10, 横扫, 3, 0, 1, 2000;3000, 300, 1, 2, , , , , ,
                11, 冲锋, 3, 0, 22, 5000, 100, 1, 1, , 500, 1, 1, ,
                12, 蓄力, 3, 0, 1, 0, 100, 2, 2, , , , , 1000, 13
                13, 蓄力二, 3, 0, 1, 0, 100, 2, 2, , , , , 1000,
                14, 治疗, 3, 1, 10, 1000, 100, 1, 3, , , , , ,
                15, 光束, 3, 0, 1, 0, 100, 2, 4, [0;2000], , , , ,
                16, 连击, 3, 0, 1, 0, 500, 1, 5, [10;100], , , , ,
                17, 残缺, 3, 0, 1, 0, 100, 99, 1, , , , , ,
                18, 飞跃, 3, 0, 20, 0, 100, 1, 3, , 350, 0, 2, ,
                19, 虚蓄, 3, 0, 1, 0, 100, , 2, , , , , 100,
                """
            ),
            ("tables/lang.csv", "id, cs_string\nusErrCd, {0}冷却中"),
        ]);
        // Loading goes on over several frames, so frames are run until it has finished; commands
        // issued earlier could find no trees.
        ActionDataSourceLoader.Init();
        StepUntil(ActionDataSourceLoader.IsLoadedFinish);
        Language.Init();
        EntityDefines.Init();
        // A cell is walkable unless its x is 20 and its z is below 30. Cell (20, 29) is wall and
        // cell (20, 30) is open, so the way from one side to the other leads round the end of the
        // wall at z 30.
        NavMesh.Install(
            NavMeshData.Read(NavMeshBaker.BakeGrid(40, 40, 1f, (_, _) => 0f, (x, z) => x != 20 || z >= 30))
        );
        StartEntityWorld();

        // With an endless upload delay, sent packets stay in DelayedPackets, where Sent finds
        // them.
        NetWorkService.FakeLatencyUP = float.MaxValue;
        foreach (
            IGameStateListener control in new IGameStateListener[]
            {
                SkillControl.Instance(),
                BufferControl.Instance(),
                MoveControl.Instance(),
            }
        )
            control.StartupApplication();
        // Keeps the first argument of each warning, or null if it came without arguments.
        MsgDispatcher.AddEventListener(GlobalEventType.SYSTEM_WARNING_MSG, arguments => Warnings.Add(arguments?[0]));

        Player = Spawn<PlayerAvatar>(new actor_attr { type = (int)eEntityType.TYPE_MAIN_PLAYER }, 5, 5);
        Player.InitAIProperty();
        Player.InitCampOfType();
        Player.InitNormalAttack([Strike]);
        Player.SetupSkillUsage(Strike, 1, 0, true, SkillSlotType.eAttack);
        // Dash and BareCharge are left out, so a test that uses one of them has to call Learn for
        // it.
        Learn(Sweep, Charge, Heal, Beam, Combo, Broken, Leap);
        PlayerAvatarControl.SetPlayerAvatar(Player);
        Step(0.1f);
    }

    protected PlayerAvatar Player { get; }

    protected List<object?> Warnings { get; } = [];

    /// <summary>
    /// Sixteen flags, all true. Spawn looks the options up by entity type, so types 1 and 20 get
    /// every flag while row 0 has none.
    /// </summary>
    private static string AllEvents => string.Join(';', Enumerable.Repeat("true", 16));

    protected static NetWorkService Network =>
        Assert.IsType<NetWorkService>(NetworkManager.Instance.GetNetWorkService());

    /// <summary>
    /// The delay is static and would carry over into whatever runs next, so it is set back to 0.
    /// </summary>
    public override void Dispose()
    {
        NetWorkService.FakeLatencyUP = 0f;
        base.Dispose();
    }

    /// <summary>
    /// Reads from the tree that the creature's main action manager holds at the moment, and fails
    /// the test if there is no runner.
    /// </summary>
    protected static T? Variable<T>(Creature creature, ActionSharedVariables id) =>
        Assert
            .IsType<ActionRunner>(creature.mMainActionManager.OrNull()?.CurrentActionRunner)
            .GetSharedVariable<T>((int)id);

    /// <summary>
    /// Queues the message as a received frame and runs the network at once, so its handlers have
    /// been called when this returns.
    /// </summary>
    protected static void Receive(Message message)
    {
        NetPoolManager.Instance().AddRecvFrame(message.ToFrame());
        Network.OnUpdate();
    }

    /// <summary>
    /// Takes the bodies of the messages of one kind that have been sent, and drops the others. A body holds the
    /// message's own bytes only, so reading past its end throws.
    /// </summary>
    protected static List<BinaryReader> Sent(int system, int message)
    {
        List<BinaryReader> bodies = [];
        // The queue is emptied to the end, whatever is asked for. A test that reads the moves
        // first will find no casts afterwards, and a second call sees just what was sent since the
        // first.
        while (Network.DelayedPackets.TryDequeue(out NetPacket? packet))
        {
            // The range cuts off the header and anything in the buffer behind the packet, and
            // copies the bytes, so a reader stays valid if the buffer is used again.
            if (packet.SysId == system && packet.MsgId == message)
                bodies.Add(new BinaryReader(new MemoryStream(packet.BYTES[BodyStart..packet.PackageLength])));
        }
        return bodies;
    }

    /// <summary>Reads the bodies of one kind of sent message, each of which must be read to its last byte.</summary>
    protected static List<T> SentWhole<T>(int system, int message, Func<BinaryReader, T> read) =>
        Sent(system, message)
            .ConvertAll(body =>
            {
                T value = read(body);
                Assert.Equal(body.BaseStream.Length, body.BaseStream.Position);
                return value;
            });

    /// <summary>The moves that the player has reported, as "x,z>x,z" in centimetres.</summary>
    protected static List<string> SentMoves() => SentWhole(1, 1, body =>
        {
            // Six numbers are read, but the third and the sixth are not shown; they must still be
            // read, since SentWhole insists on the last byte.
            int[] values = [.. Enumerable.Range(0, 6).Select(_ => body.ReadInt32())];
            return $"{values[0]},{values[1]}>{values[3]},{values[4]}";
        });

    /// <summary>
    /// The arguments are evaluated from left to right, so their order is the order of the fields in
    /// the packet. The last byte read before the hits is their count, which may be 0.
    /// </summary>
    protected static List<CastRequest> SentCasts() =>
        SentWhole(5, 2, body => new CastRequest(
            body.ReadUInt16(),
            body.ReadInt64(),
            (body.ReadInt32(), body.ReadInt32()),
            (body.ReadInt32(), body.ReadInt32()),
            body.ReadUInt16(),
            body.ReadByte(),
            [.. Enumerable.Range(0, body.ReadByte()).Select(_ => body.ReadInt64())]
        ));

    /// <summary>
    /// Gives the player each skill at level 1, then initialises the skill module once for all of
    /// them.
    /// </summary>
    protected void Learn(params int[] skills)
    {
        foreach (int skill in skills)
            Player.SetupSkillUsage(skill, 1, 0, true, SkillSlotType.eSkill);
        Player.mSkillModule?.Initialize();
    }

    /// <summary>
    /// Casts at level 1 on the target that the player has when this is called, so a test sets the
    /// target first.
    /// </summary>
    protected float Use(int skill, float x = -1f, float z = -1f) =>
        SkillControl.PlayerUseSkill(
            Player,
            skill,
            1,
            -1f,
            EntityManager.Instance,
            0,
            Player.CurrentTargetHandle,
            true,
            x,
            z
        );

    /// <summary>
    /// The hostile camp is what makes this creature an enemy; it has no AI started and stays where
    /// it is put.
    /// </summary>
    protected Creature SpawnEnemy(float x, float z, int id = 1)
    {
        Creature enemy = Spawn<Dummy>(new monster_attr { type = (int)eEntityType.TYPE_MONSTER }, x, z);
        enemy.EntityID = id;
        enemy.SetCampValue(EntityDefines.CampHostileValue);
        return enemy;
    }

    /// <summary>A teleport at (5, 6) that reaches 4 m and leads to (30, 35), with its point in the world.</summary>
    protected void AddTeleportAtTheGate()
    {
        SceneMap.MapManager.Instance.m_teleports.Add(
            new teleportconfig
            {
                id = 4,
                posx = 5,
                posy = 6,
                toPosx = 30,
                toPosy = 35,
                clientRange = 4,
            }
        );
        Spawn<Dummy>(new monster_attr { type = (int)eEntityType.TYPE_TELEPORT }, 5, 6);
    }

    /// <summary>
    /// Creates a creature with 100 of 100 health and a speed of 5 m/s, on which the distances and
    /// times in the tests are reckoned. The handle in the attributes is overwritten. The creature
    /// is added to EntityManager last, when its components and its place are set.
    /// </summary>
    protected T Spawn<T>(creature_attr attributes, float x, float z)
        where T : Creature, new()
    {
        (attributes.handle, attributes.maxHP, attributes.hp) = (++_lastHandle, 100, 100);
        T creature = new GameObject(typeof(T).Name).AddComponent<T>();
        creature.OnCreate(attributes.handle, attributes.type);
        creature.InitWithAttr(attributes);
        creature.entityScriptOptions = Framework.CommonConfigModel.GetEntityscriptoptions(attributes.type);
        creature.InitComponents(2, true, true);
        (creature.EntityType, creature.MoveSpeed) = ((eEntityType)attributes.type, 5f);
        creature.SetLocationXZ(x, z);
        EntityManager.Instance.AddEntity(attributes.handle, creature);
        return creature;
    }

    /// <summary>
    /// Runs whole frames of 0.02 s, rounding to the nearest: 0.3 s makes 15 frames, and 0.15 s
    /// makes 8, which is 0.16 s. Limits in a test need at least a frame of room.
    /// </summary>
    protected void Pass(float seconds) => StepFrames((int)MathF.Round(seconds / 0.02f), 0.02f);

    /// <summary>
    /// The components and the input plane are put on a template first, so that the instance has
    /// them from its start.
    /// </summary>
    private static void StartEntityWorld()
    {
        var world = GameObject.CreateTemplate("entities");
        world.AddComponent<EntityManager>().m_inputMainPlane =
            world.AddComponent<CorvidEngine.Collisions.BoxCollider>();
        world.AddComponent<EntityBuffManager>();
        EngineObject.Instantiate(world);
    }

    /// <summary>
    /// The members stand in the order of the packet, which SentCasts relies on. Records compare an
    /// array by reference, so two requests with equal hits are not equal; compare single members
    /// instead.
    /// </summary>
    protected sealed record CastRequest(
        int Skill,
        long Target,
        (int, int) Point,
        (int, int) Move,
        int Direction,
        int MoveType,
        long[] Hits
    );

    /// <summary>A creature with nothing of any kind's own.</summary>
    protected sealed class Dummy : Creature;
}
