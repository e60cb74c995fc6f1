/*
 * Runs the AI state machines of the player and of pets in simulated time on the field of
 * CombatTest, and checks state names, targets, positions and sent casts. Tests of the player start
 * its auto-play machine with StartAIModule and let time pass; tests of a pet take one from
 * SpawnPet, with its machine already running. To try one behaviour by itself, several add a
 * Waiting state under a name of their own, then enter it or call its inherited methods directly.
 * Tuning reaches a machine through InitAI, so a test that changes the tuning calls InitAI
 * afterwards.
 */
using ConfigData;
using GameLogic;
using GameState;
using GameState.AI;
using NetWorkUnit;

namespace Corvid.Client.Tests;

public sealed class AutoPlayTests : CombatTest
{
    /// <summary>
    /// Bit 5, which is 32. The tests assign it as the whole state, so any other bit that was set is
    /// cleared.
    /// </summary>
    private const int InBattle = 1 << 5;

    /// <summary>
    /// Drop spawns its entity with id 7001 and asserts that a config was found, so this row and
    /// that id must change together.
    /// </summary>
    public AutoPlayTests()
        : base(("tables/dropobject_outfit_config.csv", "id, displayTime\n7001, 0")) { }

    /// <summary>
    /// The enemy stands 9 m from the player, under 2 s of walking at the 5 m/s that Spawn gives, so
    /// 3 s are enough to arrive and to cast. The habit of 1 matches the AITags of Strike, Sweep and
    /// others in the skill table, which is why the test asks for some cast and not for a certain
    /// skill.
    /// </summary>
    [Fact]
    public void AutoPlayWalksToAnEnemyUsesItsHabitsAndThenReportsThatNoneIsLeft()
    {
        Player.mAIModule?.SetAIConfig_attack_habit([1]);
        Creature enemy = SpawnEnemy(14, 5);
        Player.StartAIModule((int)AIManagerType.eAuto, AIDefines.state_idle);
        Pass(3f);
        Assert.Equal(enemy.Handle, Player.CurrentTargetHandle);
        Assert.NotEmpty(SentCasts());
        Assert.Equal((int)AIStateManager.eAIExectureState.eBusy, Player.GetAIExectureState(out _));

        // With the target cleared and its entity removed, the field holds no enemy, and the
        // reported state has to turn from busy to idle.
        EntityManager.Instance.ClearCurrentTarget(enemy.Handle);
        EntityManager.Instance.RemoveEntity(enemy.Handle, 0f);
        Pass(6f);
        Assert.Equal((int)AIStateManager.eAIExectureState.eIdle, Player.GetAIExectureState(out _));
    }

    /// <summary>
    /// The script counts event 9. The count is 0 after about 0.15 s, 1 after 0.35 s and 2 after 1
    /// s, and the module reports itself busy until the first event has been raised.
    /// </summary>
    [Fact]
    public void WithNoEnemyAboutIdleTellsTheScriptsOnEverySecondLook()
    {
        Player.SetLuaTable(
            Table("return { OnEntityEvent = function(self, e) if e == 9 then told = (told or 0) + 1 end end }")
        );
        Player.StartAIModule((int)AIManagerType.eAuto, AIDefines.state_idle);
        // The global is nil until the first event arrives, so it is read as a nullable number and
        // nil counts as 0.
        int Told() => (int)(Eval<double?>("told") ?? 0);

        Pass(0.15f);
        Assert.Equal((0, (int)AIStateManager.eAIExectureState.eBusy), (Told(), Player.GetAIExectureState(out _)));
        Pass(0.2f);
        Assert.Equal((1, (int)AIStateManager.eAIExectureState.eIdle), (Told(), Player.GetAIExectureState(out _)));
        Pass(0.65f);
        Assert.Equal(2, Told());
    }

    /// <summary>
    /// The two rows stand on either side of the reach: a drop 0.4 m away leaves the machine in
    /// idle, one 3 m away sends it to the pick-up state. The collector is present but disabled, so
    /// that it does not take the near drop itself.
    /// </summary>
    [Theory]
    [InlineData(0.4f, AIDefines.state_idle)]
    [InlineData(3f, AIDefines.state_pickup)]
    public void IdleWalksOnlyToADropBeyondTheCollectorsOwnReach(float away, string expected)
    {
        Drop(5f + away, 5f);
        Player.GameObject.AddComponent<DropObjectCollector>().Enabled = false;
        Player.StartAIModule((int)AIManagerType.eAuto, AIDefines.state_idle);
        Pass(0.1f);
        Assert.Equal(expected, Player.AIState.OrNull()?.CurrentAIManager?.CurrentStateName);
    }

    /// <summary>
    /// The drop is 1 m away, at most 0.2 s of walking at 5 m/s. After 1.1 s in all the second of
    /// waiting is still running, and after 2.1 s it is over.
    /// </summary>
    [Fact]
    public void APickupThatTheCollectorLeavesEndsASecondAfterArrival()
    {
        Player.GameObject.AddComponent<DropObjectCollector>().Enabled = false;
        DropObject drop = Drop(6f, 5f);
        Player.StartAIModule((int)AIManagerType.eAuto, AIDefines.state_idle);
        AIStateManager machine = Player.AIState.OrNull()!.CurrentAIManager!;
        // The state is entered by hand, with the drop as its argument, because idle leaves a drop
        // this near to the collector or not according to its reach, and the test must not depend
        // on that.
        machine.ChangeState(AIDefines.state_pickup, [drop]);
        Pass(0.1f);
        Assert.True(Player.IsMoving);

        // Standing at the drop, the state waits out its time-out, and idle does not take the drop again.
        Pass(1f);
        Assert.Equal(AIDefines.state_pickup, machine.CurrentStateName);
        Assert.InRange(Player.Distance2D(drop), 0f, 0.5f);
        Pass(1f);
        Assert.Equal(AIDefines.state_idle, machine.CurrentStateName);
    }

    /// <summary>
    /// The drop lies 0.3 m away, so no walk is needed. The state disables the collector as it is
    /// entered, and the collector must be enabled again by the time the machine is back in idle.
    /// </summary>
    [Fact]
    public void TheRequestingCollectStateAsksForADropWithinReachWithTheCollectorHeldOff()
    {
        DropObjectCollector collector = Player.GameObject.AddComponent<DropObjectCollector>();
        DropObject drop = Drop(5.3f, 5f);
        Player.StartAIModule((int)AIManagerType.eAuto, AIDefines.state_idle);
        AIStateManager machine = Player.AIState.OrNull()!.CurrentAIManager!;
        machine.AddState("loot", new AIStateSeekAndCollect());
        Assert.True(machine.ChangeState("loot", [drop]));
        Assert.False(collector.Enabled);

        // The clock of a test starts at 0, within the collect cool-down of the start.
        Pass(1.2f);
        Assert.Equal((AIDefines.state_idle, true), (machine.CurrentStateName, collector.Enabled));
        // Sent does not check that the body is read to its end, so this proves the handle at its
        // start and a single request, not the full layout.
        Assert.Equal(drop.Handle, Assert.Single(Sent(15, 1)).ReadInt64());
    }

    /// <summary>
    /// Among the skills that the player has learned, Heal alone has 10 in its AITags, so the habit
    /// can lead to nothing else. The machine starts straight in the chase with no enemy on the
    /// field, which leaves the cast without a target.
    /// </summary>
    [Fact]
    public void AHelpfulHabitIsCastWithoutATargetWhereThePlayerStands()
    {
        Player.mAIModule?.SetAIConfig_attack_habit([10]);
        Player.StartAIModule((int)AIManagerType.eAuto, AIDefines.state_seek_and_chase);
        Pass(0.1f);

        // Given no point, the cast takes the player's own place, in centimetres.
        Assert.Null(Player.CurrentTarget);
        Assert.Equal((Heal, (500, 500)), Assert.Single(SentCasts().Select(cast => (cast.Skill, cast.Point))));
    }

    [Fact]
    public void AutoPlayLetsAChannelRunOutEvenWhenItIsReadyForTheNextCommand()
    {
        Player.mAIModule?.SetAIConfig_attack_habit([1]);
        Creature enemy = SpawnEnemy(6, 5);
        // The beam goes out before the target is set, since Use sends whatever target the player
        // has at that moment.
        Use(Beam);
        Step();
        Player.SetCurrentTarget(enemy, false);
        Player.StartAIModule((int)AIManagerType.eAuto, AIDefines.state_seek_and_chase);

        // The beam is ready for a next command while it still runs, but the chase waits for its command to end.
        Pass(2f);
        Assert.Equal([Beam], SentCasts().Select(cast => cast.Skill));
        Pass(1f);
        // The check after 2 s emptied the queue of sent packets, so the first cast found here is
        // the first one after the beam.
        Assert.Equal(Sweep, SentCasts().First().Skill);
    }

    /// <summary>
    /// Skill 3 is repeated as 12 by a clone of vocation 1, while 40 is repeated under its own
    /// number, as a plain skill command that does not count as the client's. Both keep the level of
    /// 2 that was passed in.
    /// </summary>
    [Fact]
    public void ClonesRepeatTheSkillAtItsPlaceInTheirOwnVocationsList()
    {
        var tools = new GameObject("tools");
        ActorCloneManager clones = tools.AddComponent<ActorCloneManager>();
        CheckPlayerAIStateManager repeater = tools.AddComponent<CheckPlayerAIStateManager>();
        Creature clone = SpawnEnemy(9, 9);
        // The clone is entered both in the list of handles and in the map from handle to vocation,
        // as the test does not go through the manager's own way of making clones.
        clones.HandleList.Add(clone.Handle);
        clones.HandleToVocation[clone.Handle] = 1;

        // Skill 12 is charged: the clone charges it as a cast of this client's, as the player would.
        foreach (
            (int skill, int repeated, Type kind, bool isClient) in new[]
            {
                (3, 12, typeof(GameState.Command.PlayerSkillCharged), true),
                (40, 40, typeof(GameState.Command.PlayerSkillCommand), false),
            }
        )
        {
            repeater.RepeatSkill(skill, 2);
            var cast = Assert.IsAssignableFrom<GameState.Command.CastSkillBase>(clone.CurrentMainCommand);
            Assert.Equal((kind, repeated, 2, isClient), (cast.GetType(), cast.SkillID, cast.SkillLevel, cast.IsClient));
            // The main layer is emptied after each round, so that the next assertion cannot see
            // the command of the round before.
            clone.StopCommand(GameState.Command.Command.MainLayer, null);
        }
    }

    /// <summary>
    /// The pet starts 10 m away and needs about 1.6 s at 5 m/s to come within 2 m, so after 4 s it
    /// must be standing. The upper bound equals the minFollowRadius of 200 cm in SpawnPet.
    /// </summary>
    [Fact]
    public void APetCatchesUpWithThePlayerAndStopsWithinItsNearRadius()
    {
        PlayerPet pet = SpawnPet(15, 5);
        Pass(4f);
        Assert.InRange(pet.Distance2D(Player), 1f, 2f);
        Assert.False(pet.IsMoving);
    }

    [Fact]
    public void AChasingPetTakesOverThePlayersTargetAfterItsDelayInGameTime()
    {
        PlayerPet pet = SpawnPet(5, 6);
        (Creature first, Creature second) = (SpawnEnemy(15, 6), SpawnEnemy(5, 15));
        // At this speed the pet covers less than 0.2 m in the whole test, so it stays about 9 to
        // 10 m from both enemies and its choice of target is not mixed up with fighting.
        pet.MoveSpeed = 0.1f;
        Player.attribute?.state = InBattle;
        Player.LastAttackedTargetHandle = first.Handle;
        Pass(0.5f);
        Player.SetCurrentTarget(second, false);
        // The last attacked enemy is set again after the new target, so that the two disagree. The
        // pet must end on the player's current target, although the last attack still points at
        // the first enemy.
        Player.LastAttackedTargetHandle = first.Handle;
        Assert.Equal(first.Handle, pet.CurrentTargetHandle);

        // This wait is longer than the ch2ptDelay of 1000 ms in SpawnPet, while the assertion
        // before it is made with no time passed since the player changed targets.
        Pass(1.3f);
        Assert.Equal(second.Handle, pet.CurrentTargetHandle);
    }

    /// <summary>
    /// The bodies are 0.3 m apart. A look after 2.5 s is refused and one after 5.1 s is accepted,
    /// so the interval lies between them. The waiting state keeps the pet in place until the test
    /// itself calls AvoidThinking.
    /// </summary>
    [Fact]
    public void APetThatStandsInAnotherStepsAsideOnlyWhenAskedAfterItsInterval()
    {
        PlayerPet pet = SpawnPet(10, 10);
        Creature other = SpawnEnemy(10.3f, 10);
        // The actor layer is set here and both objects are put on it, so the test does not depend
        // on the layer numbers of a loaded scene.
        SceneDefault.LAYER_ACTOR = 9;
        pet.GameObject.Layer = other.GameObject.Layer = 9;
        AIPetStateManager machine = Assert.IsType<AIPetStateManager>(pet.mAIState.OrNull()?.CurrentAIManager);
        machine.AddState("waiting", new Waiting());
        machine.ChangeState("waiting");
        Pass(2.5f);
        Assert.False(machine.AvoidThinking());

        // The machine itself never asks.
        Pass(2.6f);
        Assert.Equal("waiting", machine.CurrentStateName);
        Assert.True(machine.AvoidThinking());
        Assert.Equal(AIDefines.state_reposition, machine.CurrentStateName);
        Pass(1f);
        Assert.True(pet.Distance2D(other) > 3f);
    }

    /// <summary>
    /// Three rules are checked on one pet. A hostile camp value is not taken on; the AI is disabled
    /// from the moment of the teleport command and enabled again once the gesture of 0.2 s is over;
    /// and a rise of health from 0 moves the machine out of whatever state it was in.
    /// </summary>
    [Fact]
    public void APetKeepsItsCampPausesItsAIToTeleportAndComesBackToIdleFromDeath()
    {
        PlayerPet pet = SpawnPet(5, 6);
        pet.SetCampValue(EntityDefines.CampHostileValue);
        Assert.Equal(
            (EntityDefines.CampPlayerFriendlyValue | EntityDefines.CampPlayerOwnFlag, 0),
            (pet.CampValue, pet.Collider2DFlag)
        );

        pet.CommandTeleport(6f, 6f, 0, Gesture, 0, false);
        Assert.False(pet.mAIState.OrNull()?.Enabled);
        Pass(1f);
        Assert.True(pet.mAIState.OrNull()?.Enabled);

        AIStateManager machine = Assert.IsType<AIPetStateManager>(pet.mAIState.OrNull()?.CurrentAIManager);
        machine.AddState("waiting", new Waiting());
        machine.ChangeState("waiting");
        pet.attribute!.hp = 0;
        // Writing 0 into the attribute does not by itself make the pet dead. The return from death
        // is set off by the OnHPChange call below, which reports a change from 0 to 100.
        Assert.False(pet.IsDead);
        pet.attribute.hp = 100;
        pet.OnHPChange(100, 0);
        Pass(1f);

        // Idle gives way at once to looking for a target, since the test's pets give up on theirs at once.
        Assert.Contains(machine.CurrentStateName, new[] { AIDefines.state_idle, AIDefines.state_lost_target });
    }

    /// <summary>
    /// Lengths in the tuning are centimetres and times are milliseconds. A battleRange of 300
    /// becomes 3 m and is kept squared as 9, whereas a ch2followRange of 3000 is kept as plain 30
    /// m, and 2500 ms become 2.5 s. Comparing a plain distance with battleRange would therefore be
    /// wrong.
    /// </summary>
    [Fact]
    public void APetMachineKeepsItsRangesFromTheTuningInMetresAndSquareMetres()
    {
        var defaults = new PetAIParams();
        Assert.Equal(
            (50f, 2f, 20f),
            (defaults.Get_awareRange(), defaults.Get_battleRange(), defaults.Get_ch2followRange())
        );

        PlayerPet pet = SpawnPet(5, 6);
        pet.GetAIConfig()!
            .Apply(
                new petaiconfig
                {
                    battleRange = 300,
                    battleRangeDelay = 2500,
                    ch2followRange = 3000,
                }
            );
        // A new machine is used, initialised after the config was applied, so that it holds the
        // values just given.
        var machine = new AIPetStateManager();
        machine.InitAI(pet);
        Assert.Equal(9f, machine.battleRange, 4);
        Assert.Equal(30f, machine.ch2followRange, 4);
        Assert.Equal(2.5f, machine.battleRangeDelay, 4);
    }

    /// <summary>
    /// The near enemy is about 1.4 m from the pet and the far one about 47 m, on either side of the
    /// aware range of 10 set below.
    /// </summary>
    [Fact]
    public void APetsAwarenessFollowsItsAggressionOption()
    {
        PlayerPet pet = SpawnPet(5, 6);
        Creature near = SpawnEnemy(6, 7);
        Creature far = SpawnEnemy(39, 39);
        AIPetStateManager machine = Assert.IsType<AIPetStateManager>(pet.mAIState.OrNull()?.CurrentAIManager);
        // The state is added to the machine but not entered; its inherited look is called
        // directly, so no other state of the pet asks in its name.
        var probe = new Waiting();
        machine.AddState("probe", probe);
        machine.AverageAwareRange = 10f;

        // Joining only the player's battle: out of battle there is nothing to join, near as the enemy may be.
        Assert.False(probe.AwareEnemyInRange());

        // Taking the player's target, but only one within the aware range.
        machine.SetAIOption(AIDefines.option_aggressive, 1);
        Assert.False(probe.AwareEnemyInRange());
        Player.SetCurrentTarget(far, false);
        Assert.True(probe.AwareEnemyInRange());
        // The look answers true for the player's far target, yet the pet has not taken it. The
        // answer and the pet's own target have to be checked separately.
        Assert.Null(pet.CurrentTarget);

        // Any other value looks about the pet itself when the player has no target.
        machine.SetAIOption(AIDefines.option_aggressive, 2);
        Player.SetCurrentTarget(null, false);
        Assert.True(probe.AwareEnemyInRange());
        Assert.Same(near, pet.CurrentTarget);
    }

    /// <summary>
    /// The pet is about 25 m from the player, beyond the 20 m asserted below but within the 30 m
    /// that SpawnPet applies. The test therefore depends on the machine holding 20, and that
    /// assertion shows at once if the figure moves.
    /// </summary>
    [Fact]
    public void AChasingPetTooFarFromThePlayerFollowsInsteadAndDropsItsTarget()
    {
        PlayerPet pet = SpawnPet(30, 6);
        Creature enemy = SpawnEnemy(31, 6);
        Player.attribute?.state = InBattle;
        Player.LastAttackedTargetHandle = enemy.Handle;
        AIPetStateManager machine = Assert.IsType<AIPetStateManager>(pet.mAIState.OrNull()?.CurrentAIManager);
        Assert.Equal(20f, machine.ch2followRange);
        pet.SetCurrentTarget(enemy, false);
        Assert.True(machine.ChangeState(AIDefines.state_chase));

        Pass(0.1f);
        Assert.Equal(AIDefines.state_escape_follow, machine.CurrentStateName);
        Assert.Null(pet.CurrentTarget);
    }

    /// <summary>
    /// The distance is compared squared: 1.5 m gives 2.25, which lies between 1 and 4, while 1 m
    /// and 2 m fall exactly on the limits and are left out.
    /// </summary>
    [Theory]
    [InlineData(1f, false)]
    [InlineData(1.5f, true)]
    [InlineData(2f, false)]
    public void AFollowTeleportsOnlyStrictlyBetweenTheTeleportRanges(float away, bool teleports)
    {
        // The shared pet row gives 1 and 2 m, kept squared.
        PlayerPet pet = SpawnPet(5f + away, 5f);
        // The pet has no teleporting skill from SpawnPet, so Leap is added, and the skill module
        // is initialised after it to take it in.
        pet.SetupSkillUsage(Leap, 1, 0, true, SkillSlotType.eSkill);
        pet.mSkillModule?.Initialize();
        AIPetStateManager machine = Assert.IsType<AIPetStateManager>(pet.mAIState.OrNull()?.CurrentAIManager);
        var probe = new Waiting();
        machine.AddState("probe", probe);

        probe.CheckTeleportToPlayer();
        Assert.Equal(teleports, probe.UseTeleport);
        Assert.Equal(teleports ? Leap : null, pet.UsableSkill?.ID);
    }

    /// <summary>
    /// The enemy is 1.5 m away, inside the battle range of 2 m. The delay is 1 s, so the pet still
    /// watches after 0.9 s and has turned away after 1.1 s.
    /// </summary>
    [Fact]
    public void APetStepsBackFromAnEnemyTooNearOnlyOnceTheBattleRangeDelayHasPassed()
    {
        PlayerPet pet = SpawnPet(5, 6);
        Creature enemy = SpawnEnemy(6.5f, 6);
        pet.GetAIConfig()!.Apply(new petaiconfig { battleRange = 200, battleRangeDelay = 1000 });
        AIPetStateManager machine = Assert.IsType<AIPetStateManager>(pet.mAIState.OrNull()?.CurrentAIManager);
        // The machine has been running since SpawnPet, so it must be initialised again to take up
        // the tuning applied just above.
        machine.InitAI(pet);
        // The tag gives the waiting state the one kind of thinking under test; the state itself
        // does nothing.
        machine.AddState("watching", new Waiting(eAIPetTag.eAwayOfEnemyThinking));
        machine.ChangeState("watching");
        pet.SetCurrentTarget(enemy, false);

        Pass(0.9f);
        Assert.Equal("watching", machine.CurrentStateName);
        Pass(0.2f);
        Assert.Equal(AIDefines.state_away, machine.CurrentStateName);

        // It walks the battle range away from the enemy at 5 m/s, and then chases again.
        Pass(0.3f);
        Assert.InRange(pet.Distance2D(enemy), 2.5f, 3.5f);
    }

    /// <summary>
    /// The looks fall at about 1 s and 2 s. The pet is hurt after 1.1 s, down to 30 of 100 and so
    /// below the rate of 0.5; it still waits at 1.8 s and heals by 2.1 s. A look that finds nobody
    /// must use up its interval too, or the wound would be found at once.
    /// </summary>
    [Fact]
    public void APetLooksForSomeoneToHealOncePerIntervalEvenWhenNobodyIsHurt()
    {
        PlayerPet pet = SpawnPet(5, 6);
        pet.SetupSkillUsage(Heal, 1, 0, true, SkillSlotType.eSkill);
        pet.mSkillModule?.Initialize();
        pet_common_config common = PetModel.Instance().mPetCommonConfig!;
        (common.heal_hp_rate, common.heal_hp_interval) = (0.5f, 1000);
        AIPetStateManager machine = Assert.IsType<AIPetStateManager>(pet.mAIState.OrNull()?.CurrentAIManager);
        machine.InitAI(pet);
        machine.AddState("waiting", new Waiting(eAIPetTag.eHealThinking));
        machine.ChangeState("waiting");

        // The look after a second finds nobody; the pet is hurt just after it, and waits for the next.
        Pass(1.1f);
        pet.attribute!.hp = 30;
        Pass(0.7f);
        Assert.Equal("waiting", machine.CurrentStateName);
        // Its own wound is within reach at once, so the heal follow casts straight away.
        Pass(0.3f);
        Assert.Equal((AIDefines.state_heal, pet), (machine.CurrentStateName, pet.CurrentTarget));
    }

    /// <summary>
    /// The first argument names the state to go back to. The machine is put into that state
    /// beforehand, so a single step is enough to see it leave for the evade and return.
    /// </summary>
    [Fact]
    public void AnEvadeWithNoWayOutGoesBackOnItsFirstLook()
    {
        PlayerPet pet = SpawnPet(5, 6);
        AIPetStateManager machine = Assert.IsType<AIPetStateManager>(pet.mAIState.OrNull()?.CurrentAIManager);
        machine.AddState("waiting", new Waiting());
        machine.AddState("evade", new AIStatePetEvade());
        machine.ChangeState("waiting");
        Assert.True(machine.ChangeState("evade", ["waiting", 5u]));
        Step();
        Assert.Equal("waiting", machine.CurrentStateName);
    }

    [Fact]
    public void AnIdlePetTalksWhenMoreThanFiveSecondsHavePassed()
    {
        PlayerPet pet = SpawnPet(5, 6);
        // Started in idle with 0, the pet gets the follow machine, not the AIPetStateManager that
        // the other tests find after SpawnPet.
        pet.StartAI(AIDefines.state_idle, 0);
        Assert.IsType<AIPetFollowStateManager>(pet.AIState.OrNull()?.CurrentAIManager);
        (AITeam.sLastGossipTimeStamp, float entered) = (0f, Time.Now);

        Pass(4.9f);
        Assert.Equal(0f, AITeam.sLastGossipTimeStamp);
        Pass(0.5f);
        Assert.InRange(AITeam.sLastGossipTimeStamp, entered + 5f, entered + 5.4f);
        Assert.Equal(AIDefines.state_idle, pet.AIState.OrNull()?.CurrentAIManager?.CurrentStateName);
        Assert.Equal("undefined", pet.GetAIConfig()?.Get_talk(1));
    }

    /// <summary>
    /// Makes a client-side drop at the given place, fully set up, with the config row from the
    /// constructor. The script lookup answers nil for every kind and key, and is installed first so
    /// that it is in place when the drop is created.
    /// </summary>
    private DropObject Drop(float x, float z)
    {
        Lua.CSharpConfigLookup.SetConfigSource(
            Eval<Corvid.Scripting.LuaFunction>("return function(kind, key) return nil end")
        );
        DropObject drop = Spawn<DropObject>(
            new monster_attr { type = (int)eEntityType.TYPE_DROP_ITEM_CLIENT, id = 7001 },
            x,
            z
        );
        drop.InitAIProperty();
        drop.InitCampOfType();
        drop.InitVisible();
        // The drop has no model, which does not matter here.
        Log.Expect("unable to find dropobject Bounds config 7001");
        Assert.NotNull(drop.mConfig);
        return drop;
    }

    /// <summary>
    /// Makes a pet with Strike as its normal attack, registers it with its team and starts its AI
    /// last, after tuning and skills are in place. Lengths are in centimetres and times in
    /// milliseconds. The skill module is not initialised here, so a test that adds a skill does
    /// that itself.
    /// </summary>
    private PlayerPet SpawnPet(float x, float z)
    {
        PlayerPet pet = Spawn<PlayerPet>(new monster_attr { type = (int)eEntityType.TYPE_PLAYER_PET }, x, z);
        pet.InitAIProperty();
        pet.InitCampOfType();
        AITeam.Register(pet.mTeamID, pet);
        pet.GetAIConfig()
            ?.Apply(
                new petaiconfig
                {
                    minFollowRadius = 200,
                    maxFollowRadius = 400,
                    ch2followRange = 3000,
                    ch2ptDelay = 1000,
                    ch2ptChance = 100,
                }
            );
        pet.InitNormalAttack([Strike]);
        pet.SetupSkillUsage(Strike, 1, 0, true, SkillSlotType.eAttack);
        pet.StartAI(null, -1);
        return pet;
    }

    /// <summary>Does nothing.</summary>
    private sealed class Waiting(params eAIPetTag[] tags) : AIStatePetBase(tags)
    {
        /// <summary>
        /// Opens the base's flag to the assertions, which cannot learn from the state name whether
        /// a teleport was chosen.
        /// </summary>
        public bool UseTeleport => mUseTeleport;
    }
}
