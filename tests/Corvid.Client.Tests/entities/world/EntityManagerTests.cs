/*
 * Checks the registry of entities and the managers around it: creation and removal, pooling,
 * teleports, culling, client NPCs, followers, buff listeners and the selection marker. Most tests
 * build an attribute bag, spawn from it, act through World or a manager, and let time pass with
 * Step or Pass, since removal, culling and revealing are often finished in later frames. Entities
 * are found by handle, so several tests reuse a handle to show what outlives its holder. Config
 * rows and manager instances are reached through shared accessors, and the nested listeners record
 * or break buff notices.
 */
using ActorSystem;
using ConfigData;
using CorvidEngine.Rendering;
using Framework;
using GameEffects;
using GameLogic;
using GameState;
using GameState.AI;
using NetWorkUnit;
using PoolSystem;
using SceneMap;
using static ConfigData.eEntityType;

namespace Corvid.Client.Tests;

public sealed class EntityManagerTests : WorldTest
{
    /// <summary>
    /// Before the player arrives its handle is 0, the same value as the owner of an unowned
    /// creature. A plain comparison of the two would make such a pet or monster the player's own.
    /// </summary>
    [Fact]
    public void ACreatureWithNoOwnerIsNobodysBeforeThePlayerArrives()
    {
        Assert.Equal(0, PlayerAvatarModel.Instance().PlayerHandle);
        foreach (
            (eEntityType type, Type expected) in new[] { (TYPE_PET, typeof(OtherPet)), (TYPE_MONSTER, typeof(Monster)) }
        )
        {
            monster_attr bag = Bag(type);
            bag.owner = 0;
            Assert.IsType(expected, Spawn<Creature>(bag));
        }
    }

    [Fact]
    public void TheTypeAndTheOwnerChooseTheClass()
    {
        // The same type appears with different owners: a pet or monster owned by the player
        // becomes a PlayerPet or Summon, while owner 77 gives an OtherPet or a plain Monster.
        long mine = NewPlayer().Handle;
        (eEntityType Type, long Owner, Type Class)[] cases =
        [
            (TYPE_MOVING_NPC, 0, typeof(NPC)),
            (TYPE_PET, mine, typeof(PlayerPet)),
            (TYPE_PET, 77, typeof(OtherPet)),
            (TYPE_OBJ, 0, typeof(SceneTrap)),
            (TYPE_EFFECT, 0, typeof(MapObject)),
            (TYPE_COLLECTABLE, 0, typeof(CollectableCreature)),
            (TYPE_DROP_ITEM_CLIENT, 0, typeof(DropObject)),
            (TYPE_HUMAN_MONSTER, 0, typeof(Monster)),
            (TYPE_MONSTER, 77, typeof(Monster)),
            (TYPE_MONSTER, mine, typeof(Summon)),
        ];
        foreach ((eEntityType type, long owner, Type expected) in cases)
        {
            monster_attr bag = Bag(type, id: type == TYPE_DROP_ITEM_CLIENT ? 0 : Wolf);
            bag.owner = owner;
            Assert.IsType(expected, Spawn<Creature>(bag));
        }

        World.KillAllEntities();
        // Destroyed objects are gone after the next step, so the search has to wait for it.
        Step();
        Assert.Empty(GameObject.FindAllOfType<Creature>());
    }

    [Fact]
    public void ASpawnRunsOnlyTheStepsOfItsRowAndJoinsATeamOnlyFromMinusOneUp()
    {
        // Fresh nodes, since the pool's monsters have had their components step already.
        monster_attr Located()
        {
            monster_attr bag = Bag(TYPE_HUMAN_MONSTER, x: 5f);
            bag.body = 101;
            return bag;
        }
        // Creates the creature and runs the spawn by hand, so that its own team and the requested
        // team can differ. The bag is for a human monster, but the spawn is told TYPE_MONSTER and
        // therefore uses the row changed below.
        HumanMonster Spawned(int teamID, int ownTeam)
        {
            monster_attr bag = Located();
            HumanMonster creature = EntityManager.CreateHumanMonster(bag);
            creature.InitWithAttr(bag);
            creature.mTeamID = ownTeam;
            EntityManager.SpawnCreature(creature, (int)TYPE_MONSTER, teamID);
            return creature;
        }

        entityscriptoptions row = CommonConfigModel.GetEntityscriptoptions((int)TYPE_MONSTER)!;
        List<bool>? steps = row.spawnSteps;
        try
        {
            // One of the six steps stays on. The creatures then have no actor, collider, position,
            // camp or body, but the team is still handled.
            row.spawnSteps = [false, false, false, false, true, false];
            HumanMonster bare = Spawned(EntityDefines.TeamPlayer, EntityDefines.TeamNone),
                kept = Spawned(EntityManager.KeepTeam, EntityDefines.TeamPlayer),
                outside = Spawned(-2, EntityDefines.TeamPlayer);
            Assert.Equal(
                (false, null, 0f, 0, 0),
                (bare.hasActor, bare.ThisCollider, bare.Transform.Position.X, bare.CampValue, bare.BodyMountInfo.Count)
            );
            // All three end with the same mTeamID, by different ways: bare is given it, while kept
            // and outside had it already. The member list tells them apart, because a request of
            // -2 does not join the team.
            Assert.Equal(
                [EntityDefines.TeamPlayer, EntityDefines.TeamPlayer, EntityDefines.TeamPlayer],
                new[] { bare, kept, outside }.Select(creature => creature.mTeamID)
            );
            Assert.Equal([bare, kept], AITeam.GetTeam(EntityDefines.TeamPlayer)!.TeamMembers);
        }
        finally
        {
            // The row is shared config, so it is put back even if a check fails; the full spawn
            // below relies on it.
            row.spawnSteps = steps;
        }

        HumanMonster whole = Spawned(EntityManager.KeepTeam, EntityDefines.TeamNone);
        Assert.Equal(
            (true, 5f, EntityDefines.CampNeutralValue, 101),
            (whole.hasActor, whole.Transform.Position.X, whole.CampValue, whole.BodyMountInfo[0])
        );
        Assert.NotNull(whole.ThisCollider);
    }

    [Fact]
    public void ANewEntityReplacesTheHolderOfItsHandleEvenInMidTeleport()
    {
        NewPlayer();
        List<long> removed = [];
        World.mOnEntityRemoveEvent.AddListener(removed.Add);
        OtherPlayer old = NewOtherPlayer();
        long handle = old.Handle;
        // The old player is in mid-teleport when it is removed, and a new one arrives under its
        // handle before that is settled.
        old.SetAbnormalCondition(eAbnormalConditions.eTeleported, true, false);
        World.RemoveEntity(handle, 0f);

        OtherPlayer next = NewOtherPlayer(prepare: bag => bag.handle = handle);
        World.ClearOutterAOIEntities();

        // The removal is announced once, and clearing the entities outside the view must not take
        // the newcomer for the one that left. Both the entity and its bag have to be the new ones.
        Assert.Equal([handle], removed);
        Assert.Same(next, World.Entities[handle]);
        Assert.Same(next.EntityAttr, World.FindAttr(handle));
    }

    [Fact]
    public void ThoseWhoHearOfARemovalCanStillReadTheBagOfTheOneTheyFound()
    {
        Monster wolf = NewMonster();
        long handle = wolf.Handle;
        Assert.True(World.FindEntityTypeID(Wolf, new HashSet<eEntityType> { TYPE_MONSTER }, out Creature? found));
        Assert.Same(wolf, found);
        // An empty set of types matches nothing; it does not mean any type.
        Assert.False(World.FindEntityTypeID(Wolf, new HashSet<eEntityType>(), out _));

        List<string?> names = [];
        // Reads the bag from inside the removal event, where listeners still need it. After
        // RemoveEntity returns, the handle finds neither bag nor entity.
        World.mOnEntityRemoveEvent.AddListener(removed => names.Add(World.FindAttr(removed)?.name));
        World.RemoveEntity(handle, 0f);

        Assert.Equal(["某物"], names);
        Assert.Null(World.FindAttr(handle));
        Assert.False(World.FindEntity(handle, out _));
    }

    [Fact]
    public void APlayerWhoComesBackIntoViewStaysHoweverOftenItWasRemoved()
    {
        PlayerAvatar player = NewPlayer();
        OtherPlayer back = NewOtherPlayer(),
            gone = NewOtherPlayer();
        (long backHandle, long goneHandle) = (back.Handle, gone.Handle);
        // While the player teleports, removals are put off: three calls leave all three entities
        // in place.
        player.SetAbnormalCondition(eAbnormalConditions.eTeleported, true, false);
        foreach (long handle in new[] { backHandle, goneHandle, backHandle })
            World.RemoveEntity(handle, 0f);
        Assert.Equal(3, World.Entities.Count);

        actor_attr again = PlayerBag(TYPE_OTHER_PLAYER);
        // The bag has the handle of a player waiting to be removed. No second entity is created;
        // the one still there takes over the new bag and is kept.
        again.handle = backHandle;
        Assert.False(World.CanEntityCreate(again));
        player.OnCommandTeleportComplete();

        // One of the two removals asked for this handle came before the other player's and one
        // after it. Coming back must cancel both, or the player would vanish when the teleport
        // completes.
        Assert.Equal([player.Handle, backHandle], World.Entities.Keys.Order());
        Assert.Same(again, back.EntityAttr);
    }

    [Fact]
    public void TeleportPointsComeAndGoWithTheirEntities()
    {
        MapManager.Instance.m_teleports.Add(new teleportconfig { posx = 10, clientRange = 5f });
        Spawn<MapObject>(Bag(TYPE_TELEPORT, x: 11f));
        // The same row comes back as the result and through the out argument. With 1 instead of 0
        // as the second argument nothing is found.
        teleportconfig? found = World.IsStandInTeleport(12, 0, 6, out teleportconfig? row);
        Assert.Same(MapManager.Instance.m_teleports[0], found);
        Assert.Same(found, row);
        Assert.Null(World.IsStandInTeleport(12, 1, 6, out _));

        World.KillAllEntities();
        // Once the entity is killed, even the point's own x of 10 finds nothing.
        Assert.Null(World.IsStandInTeleport(10, 0, 6, out _));
    }

    [Fact]
    public void AnEntityWithoutABodyIsTeleportedAtOnceButItsOwnJumpIsNotEchoed()
    {
        SceneModel.Instance().Teleportconfig.Get(101)!.behaviorid = 6;
        var trap = Spawn<SceneTrap>(Bag(TYPE_OBJ));
        // Marks the next teleport as one the trap has already made itself. The first message is
        // swallowed and uses up the mark, so the identical second one moves the trap.
        trap.IsSendJumpActively = true;
        EntityManager.HandleEntityTeleport(trap.Handle, 101, 300, 400, 90, 1);
        Assert.Equal(Vector3.Zero, trap.Transform.Position);

        EntityManager.HandleEntityTeleport(trap.Handle, 101, 300, 400, 90, 1);
        // Coordinates arrive in hundredths: 300 and 400 become 3 and 4. Row 101 names a behaviour,
        // but without a body the trap is simply placed.
        Near.Equal(new Vector3(3f, 0f, 4f), trap.Transform.Position);
        Near.Equal(90f, trap.Dir);
        Assert.False(trap.IsTeleporting);
    }

    [Fact]
    public void ATeleportPointRunsItsBehaviourAndOneWithoutABehaviourOrARowPlacesTheEntityAtOnce()
    {
        teleportconfig point = SceneModel.Instance().Teleportconfig.Get(101)!;
        OtherPlayer walker = Scripted(NewOtherPlayer());
        // The body has to be ready first, because an entity without one is placed at once whatever
        // the row says, and the last check would fail.
        StepUntil(() => walker.actor!.IsBodyReady());

        point.behaviorid = 0;
        EntityManager.HandleEntityTeleport(walker.Handle, 101, 300, 400, 90, 3);
        Assert.False(walker.IsTeleporting);
        Near.Equal(new Vector3(3f, 0f, 4f), walker.Transform.Position);

        // No row has the ID 9999, so the walker is placed at once, as with a behaviour of 0.
        EntityManager.HandleEntityTeleport(walker.Handle, 9999, 500, 400, 90, 1);
        Assert.False(walker.IsTeleporting);
        Near.Equal(new Vector3(5f, 0f, 4f), walker.Transform.Position);

        point.behaviorid = 6;
        EntityManager.HandleEntityTeleport(walker.Handle, 101, 100, 400, 90, 1);
        Assert.True(walker.IsTeleporting);
    }

    [Fact]
    public void WhileTheSceneSleepsATeleportBySkillPlacesTheEntityAtOnce()
    {
        NewPlayer();
        // With 0 as the last argument of the calls below, 101 is looked up as a skill action and
        // not as a teleport row, so the behaviour is set there.
        SkillModel.Instance().GetSkillAction(101)!.targetBehavior = 6;
        Monster awake = NewMonster(1f),
            asleep = NewMonster(2f);
        EntityManager.HandleEntityTeleport(awake.Handle, 101, 300, 400, 90, 0);
        Assert.True(awake.IsTeleporting);

        MapManager.Instance.SetSceneSleep(true);
        Assert.True(EntityCullManager.IgnoreSkillNetPacket);
        // The same message that starts a teleport for the awake monster just places this one,
        // because sleep makes skill messages be ignored. Position and direction must still be
        // right when the scene wakes.
        EntityManager.HandleEntityTeleport(asleep.Handle, 101, 300, 400, 90, 0);
        Assert.False(asleep.IsTeleporting);
        Near.Equal(new Vector3(3f, 0f, 4f), asleep.Transform.Position);
        Near.Equal(90f, asleep.Dir);

        MapManager.Instance.SetSceneAwake(true);
        Assert.False(EntityCullManager.IgnoreSkillNetPacket);
    }

    [Fact]
    public void TheRevealQueueShowsOneAtATimeAndSkipsThoseThatHaveLeft()
    {
        World.SetIsQueueInitVisible(true);
        World.SetQueueVisibleFilterTypes([(int)TYPE_OTHER_PLAYER]);
        OtherPlayer[] queued = [NewOtherPlayer(), NewOtherPlayer(), NewOtherPlayer()];
        // The head of the queue leaves before its turn. Its place must not cost a turn, so the
        // second player is the first to be shown.
        World.RemoveEntity(queued[0].Handle, 0f);

        // Six steps are 0.096 seconds and show nobody; the seventh reaches 0.112 and shows one. A
        // player counts as shown here once it has body parts.
        StepFrames(6, 0.016f);
        Assert.All(queued, player => Assert.Empty(player.BodyMountInfo));
        Step(0.016f);
        Assert.Equal([false, true, false], queued.Select(player => player.BodyMountInfo.Count > 0));
    }

    [Fact]
    public void QueriesPutTheClosestFirstAndListOnlyThoseThatWereClosestSoFar()
    {
        long source = NewPlayer().Handle;
        Monster[] monsters = [NewMonster(2f), NewMonster(1f), NewMonster(3f), NewMonster(4f)];
        List<Creature> found = [];
        // Monsters are visited in the order 2, 1, 3, 4. The one at 2 is the closest so far, the
        // one at 1 beats it and goes in front, and those at 3 and 4 beat neither and are left out.
        World.FindClosestEntitiesByType_All(source, TYPE_MONSTER, ref found, 16f);
        Assert.Equal([monsters[1], monsters[0]], found);
        found.Clear();
        // A negative range switches the comparison off: all are taken, each put in front of the
        // last, which reverses the order. The list is cleared first because results are added to
        // what it holds.
        World.FindClosestEntitiesByType_All(source, TYPE_MONSTER, ref found, -1f);
        Assert.Equal(monsters.Reverse(), found);

        Assert.Same(
            monsters[1],
            World.FindClosestEntity(source, EntityDefines.CampHostileValue, 9f, out float distance)
        );
        Assert.Equal(1f, distance);
        // The range is exclusive, so a monster exactly 1 away is not found within 1.
        Assert.Null(World.FindClosestEntity(source, EntityDefines.CampHostileValue, 1f, out _));
        // An unknown source finds nothing and sets the distance to -1.
        Assert.Null(World.FindClosestEntityByID(999, Wolf, 9f, out distance));
        Assert.Equal(-1f, distance);
    }

    [Fact]
    public void ThePoolBuildsTheStockOfEachKindOneEntityAFrame()
    {
        // The sample's pool keeps four monsters, two other players and four drops ready.
        EntityPool pool = EntityPool.GetInstance();
        Assert.Equal(10, pool.TransformCount());
        Assert.Equal(
            (4, 2, 4),
            (
                Stock<Monster>(TYPE_MONSTER),
                Stock<OtherPlayer>(TYPE_OTHER_PLAYER),
                Stock<DropObject>(TYPE_DROP_ITEM_CLIENT)
            )
        );
        // Counting has taken everything out, and nothing is given back, so the preload below
        // starts from an empty pool.
        Assert.Equal(0, pool.TransformCount());

        pool.Preload();
        List<int> counts = [pool.TransformCount()];
        // The preload builds one entity at once and one more per step, so it is complete after
        // nine steps. The two further steps show that it stops at ten.
        for (int frame = 0; frame < 11; frame++)
        {
            Step();
            counts.Add(pool.TransformCount());
        }
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 10, 10], counts);
        Assert.All(Enumerable.Range(0, 4).Select(_ => pool.Spawn<Monster>(Monster.Monster_PoolID, null)), monster =>
            Assert.Equal(Monster.Monster_PoolID, monster!.poolID)
        );

        // Counts the parked entities of a kind by taking them out until Spawn returns null. The
        // count therefore uses them up.
        int Stock<T>(eEntityType type)
            where T : Creature
        {
            int parked = 0;
            while (pool.Spawn<T>((int)type, null) is not null)
                parked++;
            return parked;
        }
    }

    [Fact]
    public void ADeadMonsterStaysForItsDeathAndLeavingTheMapCutsThatShort()
    {
        Monster monster = NewMonster();
        monster.CommandDead(kick: false, vanish: false, killer: 0);
        // The delay is 0, yet the monster is still active 0.2 seconds later because its death is
        // playing.
        World.RemoveEntity(monster.Handle, 0f);
        Pass(0.2f);
        Assert.True(monster.GameObject.ActiveSelf);

        // Leaving the map does not wait for the death. The monster is back in its pool at once,
        // and drawing four brings it out again.
        World.LeaveSceneMap(false);
        Assert.False(monster.GameObject.ActiveSelf);
        Assert.Contains(
            monster,
            Enumerable.Range(0, 4).Select(_ => EntityPool.CreateEntity<Monster>(Monster.Monster_PoolID))
        );
    }

    [Fact]
    public void ADelayedReleaseWaitsForTheMainCommandAtMostItsDelayInRealTime()
    {
        Monster dying = NewMonster();
        Monster idle = NewMonster(1f);
        dying.CommandDead(kick: false, vanish: false, killer: 0);
        // A changed scale shows whether the release resets the monster before it is used again.
        idle.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        // Stops scaled time. The delay has to run out all the same, so it must be measured in real
        // time.
        Time.Scale = 0f;
        World.RemoveEntity(dying.Handle, 3f);
        World.RemoveEntity(idle.Handle, 3f);
        Assert.Equal((true, true), (dying.GameObject.ActiveSelf, idle.GameObject.ActiveSelf));

        // The idle monster has no main command to wait for and is released at the first chance,
        // well before its three seconds.
        Pass(0.05f);
        Assert.Equal((true, false), (dying.GameObject.ActiveSelf, idle.GameObject.ActiveSelf));
        // At 2.95 seconds the dying monster is still held; at 3.15 the delay is over and it goes,
        // although its death could not finish with time stopped.
        Pass(2.9f);
        Assert.True(dying.GameObject.ActiveSelf);
        Pass(0.2f);
        Assert.False(dying.GameObject.ActiveSelf);

        Monster[] reused =
        [
            .. Enumerable.Range(0, 6).Select(_ => EntityPool.CreateEntity<Monster>(Monster.Monster_PoolID)),
        ];
        Assert.Contains(idle, reused);
        Assert.Equal(Vector3.One, idle.Transform.LocalScale);
    }

    [Fact]
    public void ARuleKeepsTheNearestAndShowsThemAgainWithinItsBudget()
    {
        NewPlayer();
        Monster[] pack = [.. Enumerable.Range(1, 8).Select(metres => NewMonster(metres))];
        EntityCullManager culling = EntityCullManager.Instance;
        culling.SetMonsterCullRule("pack", true, radius: 7, maxCount: 3, cnd: null);
        // A monster that spawns while the rule holds is judged at once, whereas those already
        // there wait for a hiding pass. That pass comes between 2.5 and 4.9 seconds here and
        // leaves the nearest three.
        Assert.True(NewMonster(7f).IsCulled);
        Pass(2.5f);
        Assert.DoesNotContain(pack, monster => monster.IsCulled);
        Pass(2.4f);
        Assert.Equal(pack[..3], pack.Where(monster => !monster.IsCulled));

        culling.SetMonsterCullRule("pack", true, radius: 7, maxCount: 20, cnd: null);
        // A budget of 0 still shows two more, the nearest hidden ones first. The next regular pass
        // adds one.
        culling.ApplyRules(0);
        Assert.Equal(pack[..5], pack.Where(monster => !monster.IsCulled));
        Pass(1.1f);
        Assert.Equal(pack[..6], pack.Where(monster => !monster.IsCulled));
    }

    [Fact]
    public void AFullRegistryRefusesNewEntitiesWithOneLineAndStillTakesTheKnownOnes()
    {
        NewPlayer();
        while (World.Entities.Count < EntityManager.MaxEntities)
            NewMonster();
        // An entity that is registered already is not refused at the limit, so updates for it
        // still go through.
        Assert.False(World.RefusesEntity(World.FindAttr(World.Entities.Keys.Last())!));
        for (int flood = 0; flood < 100; flood++)
            Assert.True(World.RefusesEntity(Bag(TYPE_MONSTER)));
        Assert.True(World.RefusesEntity(PlayerBag(TYPE_OTHER_PLAYER)));
        // A hundred refusals and one for a player share a single log line. Expect takes that line
        // out, and the check after it proves that there was no second.
        Assert.Contains($"{EntityManager.MaxEntities} are known already", Log.Expect("too many entities").Text);
        Assert.False(Log.Contains("too many entities"));

        World.RemoveEntity(World.Entities.Keys.Last(), 0f);
        // The removed entity's place is free again after a step.
        Step();
        Assert.False(World.RefusesEntity(Bag(TYPE_MONSTER)));
    }

    [Fact]
    public void ACulledMonsterTakesItsShadowAwayAndBringsBackOnlyAShadowItHad()
    {
        NewPlayer();
        Monster[] pack = [.. Enumerable.Range(1, 4).Select(metres => NewMonster(metres))];
        // Without a map no body loads, and the blob shadow comes with the body.
        Array.ForEach(pack, monster => monster.SetupShadow());
        Assert.All(pack, monster => Assert.True(monster.IsShadowNodeVisible));
        // This monster has no visible shadow before it is culled, so showing it later must not
        // give it one.
        pack[3].IsShadowNodeVisible = false;
        EntityCullManager culling = EntityCullManager.Instance;
        culling.SetMonsterCullRule("pack", true, radius: 7, maxCount: 2, cnd: null);
        Pass(5f);
        // Setting up a shadow while the monster is culled must not make it visible, yet it has to
        // appear once the monster is shown.
        pack[2].SetupShadow();
        Assert.Equal([true, true, false, false], pack.Select(monster => monster.IsShadowNodeVisible));
        Assert.Equal([false, false, true, true], pack.Select(monster => monster.IsCulled));

        culling.SetMonsterCullRule("pack", true, radius: 7, maxCount: 20, cnd: null);
        culling.ApplyRules(0);
        Assert.DoesNotContain(pack, monster => monster.IsCulled);
        Assert.Equal([true, true, true, false], pack.Select(monster => monster.IsShadowNodeVisible));

        // Hiding everyone while asking to keep the shadows leaves them on the ground.
        culling.SetIsCullAllEntity(isCull: true, withShadow: false);
        Assert.All(pack, monster => Assert.True(monster.IsCulled));
        Assert.Equal([true, true, true, false], pack.Select(monster => monster.IsShadowNodeVisible));
    }

    [Fact]
    public void PlayersTakeTheirPlacesBeforePetsAndABlockRuleBeatsBoth()
    {
        NewPlayer();
        Creature[] crowd =
        [
            Spawn<Pet>(Bag(TYPE_PET, 1f)),
            Spawn<Pet>(Bag(TYPE_PET, 2f)),
            NewOtherPlayer(3f),
            NewOtherPlayer(4f),
        ];
        EntityCullManager.Instance.SetOtherPlayerCullRule("crowd", true, radius: 20, maxCount: 3);
        Pass(4.5f);
        // Both players get a place though the pets are nearer, which leaves one of three places
        // for the pet at 1.
        Assert.Equal([false, true, false, false], crowd.Select(creature => creature.IsCulled));

        // Blocking the players frees their places, so both pets are shown although the limit of
        // three still holds.
        EntityCullManager.Instance.SetBlockRule("alone", (int)TYPE_OTHER_PLAYER, null);
        Pass(3.5f);
        Assert.Equal([false, false, true, true], crowd.Select(creature => creature.IsCulled));
    }

    [Fact]
    public void TheEffectRuleSparesThePlayerAndTheMonsterTypesThatAreNotListed()
    {
        Creature[] all = [NewPlayer(), NewOtherPlayer(), NewMonster(id: Wolf), NewMonster(id: Golem)];
        OtherCullRules.Instance().SetEnableEffectRuleMonsterType([(int)TYPE_MONSTER]);
        OtherCullRules.Instance().SetDisableEffectRuleMonsterTypeID([1]);
        OtherCullRules.Instance().ApplyEffectRule(true);
        // The player is spared. Wolf and golem are both monsters, so the first list covers both
        // and the list of type IDs separates them.
        Assert.Equal([false, true, true, false], all.Select(creature => creature.disableEffect));
    }

    [Fact]
    public void AClientNpcShowsOnlyNearThePlayer()
    {
        PlayerAvatar player = NewPlayer();
        ClientEntityManager npcs = World.mClientEntityMgr!;
        monster_attr bag = npcs.GenMonsterAttr("向导", 0, 20.5f, 0f, 90f, 5);
        // Client handles have 7 in their top 16 bits.
        Assert.Equal(7, bag.handle >> 48);
        Assert.True(Creature.GetObject(npcs.CreateNPC(bag), out Creature? npc));
        Pass(0.3f);
        Assert.False(npc.GameObject.ActiveSelf);
        // The NPC stands at 20.5. Moving the player from 0 to 1 cuts the distance to 19.5, which
        // is near enough to show it.
        player.SetLocationXZ(1f, 0f);
        Pass(0.3f);
        Assert.True(npc.GameObject.ActiveSelf);

        // The client manager is given a handle that is not one of its own and must leave the
        // player alone; killing the client entities then takes just the NPC.
        npcs.RemoveEntity(player.Handle, 0f);
        World.KillClientEntity();
        Assert.Equal([player.Handle], World.Entities.Keys);
    }

    [Fact]
    public void AClientNpcsBagTakesWholeCentimetresAndRefusesAnIdBeyondTheIntegers()
    {
        ClientEntityManager npcs = World.mClientEntityMgr!;
        monster_attr first = npcs.GenMonsterAttr("甲", 0, 1.239f, -0.5f, 89.9f, 5),
            second = npcs.GenMonsterAttr("乙", 0, 0f, 0f, 0f, 6);
        // Values are scaled and cut, not rounded: 1.239 gives 123 and 89.9 degrees give 89.
        Assert.Equal((123, -50, 89, 5), (first.x, first.y, first.dir, first.id));
        Assert.True(first.handle > 0x0007000000000001 && second.handle > first.handle);
        // 1u << 31 is one more than the largest int. The conversion is checked, so it throws
        // instead of giving a negative ID.
        Assert.Throws<OverflowException>(() => npcs.GenMonsterAttr("丙", 0, 0f, 0f, 0f, 1u << 31));
    }

    [Fact]
    public void ScriptsMakeAndRemoveClientNpcs()
    {
        NewPlayer();
        Run("bag = CS.GameInterface.GeneratorAttr('向导', 0, 1, 0, 90, 5)");
        Assert.True(Creature.GetObject(Eval<int>("CS.GameInterface.CreateClientNPC(bag)"), out Creature? npc));
        Assert.Equal((eEntityType.TYPE_CLIENTNPC, "向导"), (npc.EntityType, npc.EntityName));
        // Creating from the same bag again returns the NPC that is already there.
        Assert.Equal(npc.objectLookupID, Eval<int>("CS.GameInterface.CreateClientNPC(bag)"));

        Give("handle", npc.Handle);
        Run("CS.GameInterface.RemoveClientNPC(handle)");
        Assert.False(World.Entities.ContainsKey(npc.Handle));
        // The call raises a script error that contains the method's name.
        Assert.Contains("RemoveAllClientEntity", ErrorOf("CS.GameInterface.RemoveAllClientEntity()"));
    }

    [Fact]
    public void AFollowerWaitsWhileItsLeaderIsWithinItsRadius()
    {
        OtherPlayer leader = NewOtherPlayer();
        leader.CreateFollower(1, 401, 3f, 2f, follow: true);
        ClientCreature follower = Assert.Single(GameObject.FindAllOfType<ClientCreature>());

        // 1.9 is inside the follower's radius of 2, so it does not move at all.
        leader.SetLocationXZ(1.9f, 0f);
        Pass(0.5f);
        Assert.Equal(0f, follower.Transform.Position.X);

        // Past the radius it sets off, and with no way on this map it is put down near its leader.
        leader.SetLocationXZ(2.1f, 0f);
        Pass(0.5f);
        Assert.InRange(leader.Distance2D(follower.Transform.Position), 0f, 1.61f);
    }

    [Fact]
    public void AFollowerGoesWithItsLeaderAndReturnsItsShadow()
    {
        OtherPlayer leader = NewOtherPlayer();
        leader.CreateFollower(1, 401, 3f, 2f, follow: true);
        ClientCreature follower = Assert.Single(GameObject.FindAllOfType<ClientCreature>());
        // The body is fetched once and read again after the model changes, which shows that the
        // same component was dressed anew.
        Actor body = follower.GameObject.GetComponent<Actor>()!;
        Assert.Equal(401, body.GetAttachmentID(nameof(eBodyParts.BODY)));

        // A second one under the same key is the same follower in the new model.
        leader.CreateFollower(1, 101, 3f, 2f, follow: true);
        Assert.Same(follower, Assert.Single(GameObject.FindAllOfType<ClientCreature>()));
        Assert.Equal(101, body.GetAttachmentID(nameof(eBodyParts.BODY)));

        // With no nav mesh there is no way, so it is put down at its leader.
        leader.SetLocationXZ(10f, 0f);
        Pass(0.5f);
        Assert.InRange(leader.Distance2D(follower.Transform.Position), 0f, 1.61f);

        World.RemoveEntity(leader.Handle, 0f);
        // The follower ends with its leader. After the step no shadow node may be left, so its
        // shadow has gone as well.
        Step();
        Assert.False(follower.IsAlive());
        Assert.Empty(GameObject.FindAllOfType<ShadowNode>());
    }

    [Fact]
    public void BuffListenersWaitForTheirEntityHearEachChangeAndAreForgottenWithIt()
    {
        EntityBuffManager buffs = new GameObject().AddComponent<EntityBuffManager>();
        List<string> heard = [];
        var ear = new BuffEar(heard);
        monster_attr bag = Bag(TYPE_MONSTER);
        otherPlayerbufferStruct buff = new() { id = 1, buff_handle = 5 };
        bag.buffs.Add(buff);
        // The listener is added twice before its entity exists. It hears nothing yet, and later it
        // hears each notice twice, since the two entries are counted separately.
        buffs.AddEntityBuffEventListener(bag.handle, ear);
        buffs.AddEntityBuffEventListener(bag.handle, ear);
        Assert.Empty(heard);

        Monster monster = Spawn<Monster>(bag);
        monster.OnUpdateBuff(buff);
        // Takes away one of the two entries, so the removal below is heard once.
        buffs.RemoveEntityBuffEventListener(bag.handle, ear);
        monster.OnRemoveBuff(buff);
        // Initialising a listener with null tells it that there are no buffs.
        buffs.Initialize(ear, null);
        monster.OnClearBuff(false);
        Assert.Equal(["init 1", "init 1", "update 5", "update 5", "remove 5", "init none", "clear False"], heard);

        heard.Clear();
        World.RemoveEntity(monster.Handle, 0f);
        Assert.Equal(["clear True"], heard);
        heard.Clear();
        // Removing the entity gave its listeners a last notice and forgot them, so a further clear
        // reaches nobody.
        buffs.OnClearBuff(bag.handle, entityRemoved: true);
        Assert.Empty(heard);
        // A new registration under the same handle works again, and it gets no opening notice
        // while the entity is absent.
        buffs.AddEntityBuffEventListener(bag.handle, ear);
        buffs.OnClearBuff(bag.handle, entityRemoved: true);
        Assert.Equal(["clear True"], heard);
    }

    [Fact]
    public void ABuffRowEmptiesWhenItsEntityGoesAndShowsItAgainWhenItComesBackUnderTheSameHandle()
    {
        new GameObject().AddComponent<EntityBuffManager>();
        BufferModel.Instance().GetBuffer(1)!.icon = 7;
        var row = new GameObject("row").AddComponent<ActiverBuffMinList>();
        (row.m_GridRoot, row.m_IteamPrefab) = (row.Transform, TestPackage.Template("""{ "Button": {} }"""));
        monster_attr bag = Bag(TYPE_MONSTER);
        bag.buffs.Add(new otherPlayerbufferStruct { id = 1, buff_handle = 5 });
        // The bag goes back to its pool with the entity.
        long handle = bag.handle;
        // The row is pointed at the handle before the entity exists and has to fill itself when
        // the entity arrives.
        row.SetTarget(handle, null);
        Monster monster = Spawn<Monster>(bag);
        // Steps once before counting, so that buttons destroyed by a change are no longer found.
        int Icons()
        {
            Step();
            return row.GetComponentsInChildren<CorvidEngine.UI.Button>().Length;
        }
        Assert.Equal(1, Icons());

        World.RemoveEntity(monster.Handle, 0f);
        Assert.Equal(0, Icons());

        monster_attr back = Bag(TYPE_MONSTER);
        back.handle = handle;
        back.buffs.Add(new otherPlayerbufferStruct { id = 1, buff_handle = 6 });
        Spawn<Monster>(back);
        // The target is set again although the handle is the same: the row must fill from the
        // returned entity and not treat the call as no change.
        row.SetTarget(handle, null);
        Assert.Equal(1, Icons());
    }

    [Fact]
    public void ABuffListenerThatFailsIsLoggedOnceAndTheListenersAfterItStillHear()
    {
        EntityBuffManager buffs = new GameObject().AddComponent<EntityBuffManager>();
        List<string> heard = [];
        monster_attr bag = Bag(TYPE_MONSTER);
        otherPlayerbufferStruct buff = new() { id = 1, buff_handle = 5 };
        // The failing listener is added first, so an exception that got out of the loop would keep
        // the notices from the one after it.
        buffs.AddEntityBuffEventListener(bag.handle, new BrokenBuffEar());
        buffs.AddEntityBuffEventListener(bag.handle, new BuffEar(heard));

        Monster monster = Spawn<Monster>(bag);
        monster.OnAddBuff(buff);
        monster.OnUpdateBuff(buff);
        monster.OnUpdateBuff(buff);
        monster.OnRemoveBuff(buff);
        buffs.OnClearBuff(bag.handle, entityRemoved: true);

        // A bag without buffs gives an empty list, hence init 0 and not init none.
        Assert.Equal(["init 0", "add 5", "update 5", "update 5", "remove 5", "clear True"], heard);
        // Once for each kind of notice it failed on, not for each notice.
        foreach (string notice in (string[])["OnInitBuff", "OnAddBuff", "OnUpdateBuff", "OnRemoveBuff", "OnClearBuff"])
            Assert.Contains($"no {notice}", Log.Expect(nameof(BrokenBuffEar)).Text);
        Assert.False(Log.Contains(nameof(BrokenBuffEar)));
    }

    [Fact]
    public void APassNeverHidesThePlayersTargetAndQueuedRevealsComeOneAtATime()
    {
        PlayerAvatar player = NewPlayer();
        Monster[] pack = [.. Enumerable.Range(1, 6).Select(metres => NewMonster(metres))];
        EntityCullManager culling = EntityCullManager.Instance;
        culling.SetMonsterCullRule("pack", true, radius: 20, maxCount: 2, cnd: null);
        // The target stands at 6, the farthest of the pack, and would be the first to go if the
        // hiding pass went by distance alone.
        player.SetCurrentTargetPtr(pack[5].ThisWeakPtr, postMessage: false);
        // Long enough for a hiding pass and its fade, wherever the two timers stand.
        Pass(5.5f);
        Assert.Equal([false, false, true, true, true, false], pack.Select(monster => monster.IsCulled));

        // A budget of -1 shows one, and the next pass has its usual budget again.
        culling.SetMonsterCullRule("pack", true, radius: 20, maxCount: 20, cnd: null);
        culling.ApplyRules(-1);
        Assert.Equal([false, false, false, true, true, false], pack.Select(monster => monster.IsCulled));

        // Two passes queue each hidden monster twice; they come one per interval, and only while the manager is on.
        culling.SetIsQueueCullVisible(true);
        culling.SetQueueVisibleFilterTypes([(int)TYPE_MONSTER]);
        culling.ApplyRules(16);
        culling.ApplyRules(16);
        Assert.Equal([true, true], pack[3..5].Select(monster => monster.IsCulled));
        Step(0.31f);
        Assert.Equal([false, true], pack[3..5].Select(monster => monster.IsCulled));
        Step(0.31f);
        Assert.DoesNotContain(pack, monster => monster.IsCulled);
        // Hides the monster again while second entries from the two passes are still queued. With
        // the manager off they must not be worked through, so it stays hidden.
        pack[3].SetCull(true, blockByLastCull: false, isImmediate: true);
        culling.EnabledCull(false);
        Step(0.31f);
        Assert.True(pack[3].IsCulled);
    }

    [Fact]
    public void TheSelectionMarkerFollowsItsTargetAndSleepsWhenItIsGoneWhileAMapCameraIsActive()
    {
        Monster wolf = NewMonster(3f);
        var node = new GameObject("marker");
        SingletonEffectController effect = node.AddComponent<SingletonEffectController>();
        EntitySelector marker = node.AddComponent<EntitySelector>();
        marker.PositionOffset = new Vector3(0f, 0.5f, 0f);
        marker.AngleOffset = 90f;
        marker.SetTarget(wolf.ThisWeakPtr);
        Step();
        // Without a main map camera the marker does not follow its target and stays at the origin.
        Assert.Equal(Vector3.Zero, marker.Transform.Position);

        Camera camera = new GameObject("Camera").AddComponent<Camera>();
        camera.Transform.Rotation = Quaternion.Euler(0f, 30f, 0f);
        GameFrame.mainMapCameraRoot = new FixedCamera(camera);
        Step();
        Assert.Equal(wolf.Transform.Position + marker.PositionOffset, marker.Transform.Position);
        // The camera's yaw of 30 and the offset of 90 add up to 120.
        Assert.Equal(120f, marker.Transform.EulerAngles.Y, 0.01f);
        Assert.True(marker.IsTarget(wolf));

        // Losing the target disables the marker and puts its effect to sleep. A new target has to
        // wake both, or the marker would stay dead after its first target.
        World.RemoveEntity(wolf.Handle, 0f);
        Step();
        Assert.False(marker.Enabled);
        Assert.NotEqual(eEffectState.eAwaken, effect.mIsAwaken);

        Monster golem = NewMonster(5f, Golem);
        marker.SetTarget(golem.ThisWeakPtr);
        Step();
        Assert.True(marker.Enabled);
        Assert.Equal(eEffectState.eAwaken, effect.mIsAwaken);
        Assert.Equal(golem.Transform.Position + marker.PositionOffset, marker.Transform.Position);
    }

    [Fact]
    public void FollowersLeaveAnEmptyMapOneByOneAndDropItAllAtOnce()
    {
        OtherPlayer leader = NewOtherPlayer();
        leader.CreateFollower(1, 401, 3f, 2f, follow: true);
        leader.CreateFollower(2, 401, 3f, 2f, follow: false);
        Dictionary<int, ClientCreature>? followers = World.GetFollower(leader.Handle, 2, out ClientCreature? second);
        Assert.Equal([1, 2], followers!.Keys.Order());
        Assert.Same(followers[2], second);
        // A missing key returns null, even though the leader has other followers.
        Assert.Null(World.GetFollower(leader.Handle, 3, out _));

        World.DestroyFollower(leader.Handle, 1);
        World.DestroyFollower(leader.Handle, 2);
        Step();
        // Removing followers one at a time empties the leader's map but keeps it, so a new
        // follower appears in the same dictionary. DestroyAllFollower drops the map, and the next
        // follower gets another one.
        Assert.Empty(followers);
        Assert.Null(World.GetFollower(leader.Handle, 2, out _));
        Assert.False(second.IsAlive());
        leader.CreateFollower(1, 401, 3f, 2f, follow: true);
        Assert.Same(followers, World.GetFollower(leader.Handle, 1, out _));

        World.DestroyAllFollower(leader.Handle);
        leader.CreateFollower(1, 401, 3f, 2f, follow: true);
        Assert.NotSame(followers, World.GetFollower(leader.Handle, 1, out _));
    }

    /// <summary>
    /// Supplies the camera that the marker reads; following and map switching do nothing.
    /// </summary>
    private sealed record FixedCamera(Camera targetCamera) : SceneSystem.CameraSystem.IMainCameraController
    {
        public void SetFollowTarget(Transform? target, bool now) { }

        public void EnableMapCamera(bool flag, SceneSystem.CameraSystem.DisableReason disableReason) { }
    }

    /// <summary>
    /// Throws from every notice with a message naming it, which lets the log lines be matched to
    /// the notices.
    /// </summary>
    private sealed class BrokenBuffEar : EntityBuffManager.IEntityBuffEventListener
    {
        public void OnInitBuff(List<otherPlayerbufferStruct>? buffs) =>
            throw new InvalidOperationException("no OnInitBuff");

        public void OnAddBuff(otherPlayerbufferStruct buff) => throw new InvalidOperationException("no OnAddBuff");

        public void OnUpdateBuff(otherPlayerbufferStruct buff) =>
            throw new InvalidOperationException("no OnUpdateBuff");

        public void OnRemoveBuff(otherPlayerbufferStruct buff) =>
            throw new InvalidOperationException("no OnRemoveBuff");

        public void OnClearBuff(bool entityRemoved) => throw new InvalidOperationException("no OnClearBuff");
    }

    /// <summary>
    /// Writes each notice as a short text into the caller's list, so the order can be compared in
    /// one check. A null list reads as none and an empty one as 0.
    /// </summary>
    private sealed class BuffEar(List<string> heard) : EntityBuffManager.IEntityBuffEventListener
    {
        public void OnInitBuff(List<otherPlayerbufferStruct>? buffs) =>
            heard.Add($"init {(buffs is null ? "none" : buffs.Count)}");

        public void OnAddBuff(otherPlayerbufferStruct buff) => heard.Add($"add {buff.buff_handle}");

        public void OnUpdateBuff(otherPlayerbufferStruct buff) => heard.Add($"update {buff.buff_handle}");

        public void OnRemoveBuff(otherPlayerbufferStruct buff) => heard.Add($"remove {buff.buff_handle}");

        public void OnClearBuff(bool entityRemoved) => heard.Add($"clear {entityRemoved}");
    }
}
