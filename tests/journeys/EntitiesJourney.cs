/*
 * Plays a server's messages to a running client and checks what becomes of the creatures in the
 * village. The static entities are both what is sent and what is expected: Announce sends them and
 * waits for their bodies, and Of finds the creature that stands for one. The scenes build on each
 * other's population, so their order matters: Arrivals brings six entities, Crowd takes the golem
 * away and adds and removes a pack, and LeavingInMidTeleport sends the friend off and back. Ride
 * needs only the player, and at the end no creature or shadow may be left.
 */
using Common;
using ConfigData;
using Corvid.SampleServer;
using Corvid.Scripting;
using CorvidEngine.Animation;
using Framework;
using GameCore;
using GameLogic;
using GameState;
using NetWorkUnit;
using SceneMap;
using static NetWorkUnit.NetworkManagerBase;

namespace Corvid.Journeys;

/// <summary>The server fills the village: entities stand, walk, freeze, are culled, teleport, leave and return, and the player takes a ride.</summary>
public sealed class EntitiesJourney : Journey
{
    private const int Portal = 101;
    private const int TeleportBehavior = 6;
    private const int IceBuff = 1;

    /// <summary>
    /// Places are in hundredths of a world unit, so (4000, 3100) is x = 40, z = 31; facings are in
    /// degrees.
    /// </summary>
    private static readonly Entity Hero = new(1, EntityKind.Player, "青云")
    {
        Model = 1,
        Weapon = 1,
        Hair = 1,
        Place = (4000, 3100),
        Facing = 160,
        Speed = 500,
    };
    private static readonly Entity Friend = new(2, EntityKind.Player, "红袖")
    {
        Model = 2,
        Vocation = 2,
        Weapon = 2,
        Hair = 2,
        Wing = 1,
        Place = (3780, 3150),
        Facing = 150,
    };
    private static readonly Entity Elder = new(3, EntityKind.Npc, "村长")
    {
        Model = 201,
        Place = (4300, 3400),
        Facing = 200,
    };
    private static readonly Entity Golem = new(4, EntityKind.Monster, "山岭巨像")
    {
        Id = 2,
        Model = 102,
        Place = (3800, 3550),
        Facing = 180,
    };
    /// <summary>
    /// The owner is given by handle, here the friend's, which makes this another player's pet.
    /// </summary>
    private static readonly Entity Fox = new(5, EntityKind.Pet, "小狐")
    {
        Model = 401,
        Owner = 2,
        Place = (3650, 3250),
        Facing = 120,
    };

    private LuaState _scripts = null!;
    private Session _session = null!;

    private static EntityManager World => EntityManager.Instance;
    private static PlayerAvatar Player => PlayerAvatarControl.PlayerAvatar!;

    protected override void Play()
    {
        using LuaState scripts = _scripts = new LuaState();
        EnterTheVillage();
        Arrivals();
        Orders();
        Freezing();
        Following();
        Crowd();
        LeavingInMidTeleport();
        Ride();

        World.KillAllEntities();
        Step(2);
        Assert.Empty(GameObject.FindAllOfType<ShadowNode>());
        Assert.Empty(GameObject.FindAllOfType<Creature>());
    }

    /// <summary>
    /// Looks the creature up anew at each call, so after a leave and a return it gives the present
    /// one. The entity must be in the world.
    /// </summary>
    private static Creature Of(Entity entity) => World.Entities[entity.Handle];

    /// <summary>
    /// Sets the pack on a spiral round the hero's place, all facing inwards: each wolf is 67°
    /// further round and 15 further out. Wolf 0 stands at (4000, 3350) facing 180, wolf 1 at (4243,
    /// 3203) facing 247. A higher index is thus always farther from the hero, which Crowd relies
    /// on. Equal indexes give equal handles, so a wolf can be made again just to look up its
    /// creature.
    /// </summary>
    private static Entity Wolf(int index)
    {
        Vector3 place =
            new Vector3(4000f, 0f, 3100f)
            + Quaternion.Euler(0f, index * 67f, 0f) * Vector3.Forward * (250f + index * 15f);
        return new Entity(100 + index, EntityKind.Monster, "灰狼")
        {
            Id = 1,
            Model = 101,
            Place = ((int)place.X, (int)place.Z),
            Facing = (index * 67 + 180) % 360,
        };
    }

    /// <summary>
    /// Turns hundredths into world units and takes the height from the terrain, so a creature that
    /// floats or sinks fails as well as one that is off its place.
    /// </summary>
    private static void AssertStandsAt((int X, int Z) place, Creature creature) =>
        Assert.InRange(
            Vector3.Distance(
                PhysicsUtil.GetTerrainPosition(new Vector3(place.X, 0f, place.Z) / 100f),
                creature.Transform.Position
            ),
            0f,
            0.15f
        );

    private void EnterTheVillage()
    {
        Launch(TestContent.Fixture(Folder, ("builtin.ab/Main.scene.json", "{}")).InstalledFolder);
        ClientRig.Start(TestContent.Sample());
        Routine preload = ClientRig.PreloadEntities();
        WaitUntil(() => preload.IsDone);
        GameModeManager.Instance.OnApplicationLoading();
        PlayerAvatarModel.Instance().SetAttribute(new actor_attr());

        // Hands each packet's message number and attribute bag on to SpawnAsScriptsDo, as its
        // arguments 1 and 2.
        _scripts.DoString("function OnRecvPacket(_, message, _, _, _, _, bag) Spawn(message, bag) end");
        _scripts.InModule("Journey", state => state.RegisterFunction("Spawn", SpawnAsScriptsDo));
        _scripts.DoString("Spawn = Journey.Spawn");
        NetWorkProtocolParser.Instance().Init(_scripts);
        NetWorkProtocolParser.Instance().Load(NetWorkProtocolParser.cDataPath);

        GameServer server = StartServer();
        // These two messages of the client get no answer, so the journey itself decides what
        // appears and when.
        server.On(1, 1, (_, _) => { });
        server.On(1, 3, (_, _) => { });
        NetworkManager.Instance.Connect("127.0.0.1", server.Port);
        WaitUntil(() => NetworkManager.Instance.SocketState == eSocketHelperState.eCommunication);
        // The session is there to be taken only once the connection is up.
        _session = server.Sessions[0];
        SceneInterface.LoadSceneMap(0, 1, 0, 0, 0, "", "1", 1);
        WaitUntil(() => SceneManager.ActiveScene.Name == "village" && !MapManager.Instance.IsLoadingMap);
    }

    /// <summary>
    /// Makes a creature from a packet's attributes and adds it to the world. Message 3 is the
    /// player's own: its type is set here and its attributes go to the model before the creature is
    /// made, and it becomes the avatar after it is added. Other actor_attr bags become other
    /// players, and whatever remains must be a monster_attr.
    /// </summary>
    private int SpawnAsScriptsDo(LuaStack stack)
    {
        entity_attr bag = stack.Check<entity_attr>(2)!;
        bool isSelf = stack.Check<int>(1) == 3;
        if (isSelf)
        {
            bag.type = (int)eEntityType.TYPE_MAIN_PLAYER;
            PlayerAvatarModel.Instance().SetAttribute((actor_attr)bag);
        }

        Creature creature = bag switch
        {
            actor_attr player => isSelf ? EntityManager.CreatePlayer(player) : EntityManager.CreateOtherPlayer(player),
            _ => EntityManager.CreateNonPlayer((monster_attr)bag),
        };
        EntityManager.SpawnAndAddCreature(creature, bag, bag.type, EntityManager.KeepTeam);
        if (isSelf)
            PlayerAvatarControl.SetPlayerAvatar((PlayerAvatar)creature);
        // The script gets no results back.
        return 0;
    }

    private void Arrivals()
    {
        // Sent before the others, so the hero is in the world by the time Announce has seen the
        // last of them.
        _session.Send(EntityMessages.Self(Hero, serverId: 1));
        Entity[] others = [Friend, Elder, Golem, Fox, Wolf(1)];
        Announce(others);
        foreach (Entity entity in others.Append(Hero))
        {
            AssertStandsAt(entity.Place, Of(entity));
            Near.Equal(entity.Facing, Of(entity).Dir, 1f);
            Assert.InRange(
                Vector3.Distance(Of(entity).Transform.Position, Of(entity).mShadowNode!.Transform.Position),
                0f,
                0.05f
            );
        }
        Assert.Equal(
            [typeof(OtherPlayer), typeof(NPC), typeof(Monster), typeof(OtherPet), typeof(Monster)],
            others.Select(entity => Of(entity).GetType())
        );
        // Only the golem and the wolf, the two monsters, are enemies.
        Assert.Equal([false, false, true, false, true], others.Select(entity => Player.IsEnemy(Of(entity))));

        Player.SetCurrentTarget(Of(Wolf(1)), postMessage: true);
        Look("arrivals");
    }

    private void Orders()
    {
        // Nobody has handle 999: these orders must pass without effect and without stopping the
        // ones after them. The count of six at the end, the hero and five others, shows that they
        // made no creature.
        _session.Send(EntityMessages.Leave(999));
        _session.Send(EntityMessages.Walk(999, (0, 0), (100, 100)));
        _session.Send(EntityMessages.Teleport(999, Portal, (100, 100), 0));
        _session.Send(EntityMessages.Walk(Golem.Handle, Golem.Place, (3700, 3900)));
        _session.Send(EntityMessages.Walk(Friend.Handle, Friend.Place, (3800, 2850)));
        // Waits for the walks to begin first, as the wait for their end would otherwise be over
        // before they had started.
        WaitUntil(() => Of(Golem).IsWalking && Of(Friend).IsWalking);
        WaitUntil(() => !Of(Golem).IsWalking && !Of(Friend).IsWalking);
        AssertStandsAt((3700, 3900), Of(Golem));
        AssertStandsAt((3800, 2850), Of(Friend));
        Assert.Equal(6, World.Entities.Count);
    }

    private void Freezing()
    {
        // One unit from the hero's place. The loop below walks there and back, so the hero ends
        // where the wolves' circle is centred.
        var aside = new Vector3(40f, 0f, 30f);
        _session.Send(EntityMessages.AddBuff(Hero.Handle, 7, IceBuff, (int)eBufferEffect.bIceBlock));
        WaitUntil(() => Player.IsFrozenMotion);
        Assert.Equal(eWalkCommandResult.eError, Player.CommandWalk(aside, 1));

        _session.Send(EntityMessages.RemoveBuff(Hero.Handle, 7));
        WaitUntil(() => !Player.IsFrozenMotion);
        foreach (Vector3 goal in new[] { aside, new Vector3(40f, 0f, 31f) })
        {
            Assert.Equal(eWalkCommandResult.eOK, Player.CommandWalk(goal, 1));
            WaitUntil(() => !Player.IsWalking);
        }
        AssertStandsAt(Hero.Place, Player);
    }

    private void Following()
    {
        Creature friend = Of(Friend);
        friend.CreateFollower(1, Fox.Model, speed: 3f, radiu: 2f, follow: true);
        World.GetFollower(Friend.Handle, 1, out ClientCreature? follower);
        Assert.NotNull(follower);
        Vector3 start = follower.Transform.Position;
        friend.SetLocationXZ(40f, 42f);
        StepSeconds(0.5f);
        // The friend has jumped more than 13 units away. A follower that jumped along would be far
        // over this range, and one that stood still under it.
        Assert.InRange(Vector3.Distance(start, follower.Transform.Position), 0.6f, 1f);
        WaitUntil(() => friend.Distance2D(follower.Transform.Position) < 1.6f);
    }

    private void Crowd()
    {
        _session.Send(EntityMessages.Leave(Golem.Handle));
        // Wolf 1 has the handle of the one that Arrivals brought, so it is announced here a second
        // time.
        Entity[] pack = [.. Enumerable.Range(0, 30).Select(Wolf)];
        Announce(pack);
        Player.SetCurrentTarget(Of(pack[29]), postMessage: true);
        EntityCullManager.Instance.SetMonsterCullRule("pack", enabled: true, radius: 30, maxCount: 10, cnd: null);
        StepSeconds(5f);
        // The rule shows ten monsters, and the nearest ten are the first ten of the spiral. The
        // last wolf is the farthest, and is seen only because it is the player's target.
        Assert.Equal([.. pack[..10], pack[29]], pack.Where(wolf => Of(wolf).IsVisible));
        Look("crowd");

        // Those that come next are the same objects, and show nothing of their first lives.
        EntityCullManager.Instance.EnableCullRule("pack", false);
        // Taken before the pack leaves, as Of can no longer find them afterwards.
        Creature[] first = [.. pack.Select(Of)];
        Array.ForEach(pack, wolf => _session.Send(EntityMessages.Leave(wolf.Handle)));
        // The hero, the friend, the elder and the fox remain.
        WaitUntil(() => World.Entities.Count == 4);
        Assert.Null(Player.CurrentTarget);
        Announce(pack);
        Assert.Contains(Of(pack[29]), first);
        Assert.All(pack.Select(Of), wolf =>
            Assert.True(wolf is { IsVisible: true, IsSelected: false, IsSelectable: true, IsShadowNodeVisible: true })
        );
        Array.ForEach(pack, wolf => _session.Send(EntityMessages.Leave(wolf.Handle)));
    }

    private void LeavingInMidTeleport()
    {
        // Gives the portal a teleport that takes time, so that the order to leave arrives while it
        // is still going on.
        SceneModel.Instance().Teleportconfig.Get(Portal)!.behaviorid = TeleportBehavior;
        Creature friend = Of(Friend);
        _session.Send(EntityMessages.Teleport(Friend.Handle, Portal, (9600, 9600), 0));
        _session.Send(EntityMessages.Leave(Friend.Handle));
        // The fox's order is sent after the friend's, so once the fox is gone the friend's has
        // been received too. That the friend is still there then shows that his leaving waits for
        // the teleport to end.
        _session.Send(EntityMessages.Leave(Fox.Handle));
        WaitUntil(() => !World.Entities.ContainsKey(Fox.Handle));
        Assert.True(friend.IsTeleporting && World.Entities.ContainsKey(Friend.Handle));
        WaitUntil(() => !World.Entities.ContainsKey(Friend.Handle));
        Assert.False(friend.GameObject.ActiveSelf);

        // Changes the shared entity, so the friend comes back mounted. He must stand at his own
        // place, not at the teleport's goal of (9600, 9600).
        Friend.Mount = 301;
        Announce(Friend, Fox);
        AssertStandsAt(Friend.Place, Of(Friend));
        Look("return");
    }

    /// <summary>
    /// Builds a small vehicle whose clip moves only its seat, and checks that the player is carried
    /// along and set down on the ground with everything in order.
    /// </summary>
    private void Ride()
    {
        var vehicle = GameObject.CreateTemplate("Raft");
        var seat = GameObject.CreateTemplate("Seat");
        seat.Transform.SetParent(vehicle.Transform);
        Vector3 end = PhysicsUtil.GetTerrainPosition(new Vector3(40f, 0f, 45f));
        vehicle.AddComponent<ClipPlayer>().DefaultClip = new AnimationClip
        {
            Tracks =
            [
                new ClipTrack
                {
                    Path = "Seat",
                    Property = TrackProperty.Position,
                    Times = [0f, 1f, 2f],
                    Values = [Player.Transform.Position, new(40f, end.Y + 5f, 38f), end],
                },
            ],
            Duration = 2.5f,
            Events = [new ClipEvent { Time = 2.2f, Method = nameof(Train.Arrive) }],
        };
        vehicle.AddComponent<Train>().Carriage = seat.Transform;
        TrainStation station = new GameObject("Station").AddComponent<TrainStation>();
        station.TrainList.Add(vehicle.GetComponent<Train>()!);

        Train train = station.BuyTicket(3)!;
        train.GetOn(Player);
        StepSeconds(1f);
        Assert.InRange(Player.Transform.Position.Y - end.Y, 4f, 5.1f);
        WaitUntil(() => !train.IsRunning);
        AssertStandsAt((4000, 4500), Player);
        Assert.True(Player is { SupportDIR: true, mIsOnGround: true, IsShadowNodeVisible: true });
    }

    /// <summary>
    /// Needs at least one entity. Messages are handled in the order they are sent, so when the last
    /// entity is in the world the others are too; then every body in the world has to be ready.
    /// </summary>
    private void Announce(params Entity[] entities)
    {
        Array.ForEach(entities, entity => _session.Send(EntityMessages.Appear(entity)));
        WaitUntil(() =>
            World.Entities.ContainsKey(entities[^1].Handle)
            && World.Entities.Values.All(creature => creature.actor!.IsBodyReady())
        );
        Step(2);
    }

    /// <summary>
    /// Brings the camera to the player at once and has the scenery within 40 units brought up to
    /// date, then allows a second for it to load before the shot.
    /// </summary>
    private void Look(string label)
    {
        GameInterface.SetupMapCamera(Player, now: true);
        MapManager.Instance.SetSceneLayerDirty(Player.Transform.Position, 40f);
        StepSeconds(1f);
        Screenshot(label);
    }
}
