/*
 * Drives monsters, pets, drops, traps, map objects and client-side effects through a simulated
 * world and checks the state they end up in. A typical test fills an attribute bag as the server
 * would, spawns an entity from it, moves time on with Step, Pass or StepUntil, and then reads the
 * entity, the world or the log. Order matters, because bodies load over several steps and many
 * results depend on elapsed seconds. Several tests also change static options or shared config
 * rows, which outlive a single entity, so some put the old value back in a finally block.
 */
using ActorSystem;
using Common;
using ConfigData;
using Corvid.Scripting;
using CorvidEngine.Rendering;
using CorvidEngine.Tweening;
using Framework;
using GameEffects;
using GameLogic;
using GameState;
using GameState.Command;
using NetWorkUnit;
using static ConfigData.eEntityType;

namespace Corvid.Client.Tests;

/// <summary>
/// The world, the log, the script state and the spawning helpers used below without a declaration
/// here come from the WorldTest base class.
/// </summary>
public sealed class NonPlayerKindTests : WorldTest
{
    [Fact]
    public void ADeadMonsterRefusesATurnAndAScriptedCommandAndSaysSo()
    {
        // The turn to 90 is accepted first, which shows that the later refusals come from the dead
        // flag and not from the monster being unable to turn at all.
        Monster wolf = NewMonster();
        Assert.True(wolf.CommandTurn(90f));
        wolf.mIsDeadCommandRunning = true;
        bool isCompleted = false;

        Assert.False(wolf.CommandTurn(-90f));
        // A refused command still runs its completeCallback, so a script waiting for completion is
        // not left hanging. The false result is what tells a refusal from an accepted command.
        Assert.False(wolf.CommandAny(1, 0, completeCallback: () => isCompleted = true));
        Assert.True(isCompleted);

        // A script that fails on hearing of the refusal is logged, and the refusal is still told.
        Assert.False(
            wolf.CommandAny(1, 0, completeCallback: () => throw new InvalidOperationException("refusal script"))
        );
        Log.Expect("refusal script");
        Assert.False(wolf.CommandTurn(-90f));
    }

    [Fact]
    public void ASpawningMonsterIsBornOnceItsBodyIsThere()
    {
        // entity_ai_state is a bit mask: the enum value is a bit position, hence the shift.
        // Setting the asSpawn bit in the bag makes the monster start life in its spawning state.
        monster_attr bag = Bag(TYPE_MONSTER, id: Golem);
        (bag.body, bag.entity_ai_state) = (102, 1 << (int)eServerAIStateType.asSpawn);
        var golem = Spawn<Monster>(bag);
        StepUntil(() => golem.CurrentMainCommand is BornCommand);
        // One more step after BornCommand starts shows that the monster stays unselectable and
        // without its effect while the spawn state lasts, not merely on the step the command
        // began.
        Step();
        Assert.False(golem.IsSelectable);
        Assert.Null(golem.GetComponentInChildren<EffectObject>());

        // Leaving the spawn state is what ends the birth: selection and the effect come back
        // without another step, and from then on CommandBorn refuses.
        golem.LeaveServerAIState((int)eServerAIStateType.asSpawn);
        Assert.True(golem.IsSelectable);
        Assert.False(golem.CommandBorn());
        Assert.NotNull(golem.GetComponentInChildren<EffectObject>());

        World.KillAllEntities();
        Step();
        // Inactive children are searched too, so an effect that was only switched off and left on
        // the killed golem would fail here.
        Assert.Null(golem.GetComponentInChildren<EffectObject>(includeInactive: true));
    }

    [Fact]
    public void AMonsterThatDiesBeforeItsBodyIsThereIsNotBornAndShowsItsFootEffect()
    {
        monster_attr bag = Bag(TYPE_MONSTER, id: Golem);
        (bag.body, bag.entity_ai_state) = (102, 1 << (int)eServerAIStateType.asSpawn);
        var golem = Spawn<Monster>(bag);
        Assert.Null(golem.GetComponentInChildren<EffectObject>());
        // The flag is set while the body is still loading. When the body arrives the spawn bit is
        // still set, yet no BornCommand starts, and the effect that birth would have held back
        // appears.
        golem.mIsDeadCommandRunning = true;

        // The actor and its main attachment turn up at different moments, so the wait tolerates
        // either being absent and ends once the body's game object is alive.
        StepUntil(() => golem.actor.OrNull()?.GetMainAttach()?.gameObject.IsAlive() == true);
        Step();
        Assert.Null(golem.CurrentMainCommand);
        Assert.False(golem.CommandBorn());
        Assert.NotNull(golem.GetComponentInChildren<EffectObject>());
    }

    [Fact]
    public void ANewBodyKeepsAListedAnimationOrElsePlaysTheDefaultOneOrStands()
    {
        monster_attr bag = Bag(TYPE_MONSTER, id: Golem);
        bag.body = 102;
        var golem = Spawn<Monster>(bag);
        StepUntil(() => golem.actor.OrNull()?.GetMainAttach()?.gameObject.IsAlive() == true);
        AttachmentSlot body = golem.actor!.GetMainAttach()!;
        int[] played = new int[3];
        // The cases build on each other, so their order counts. First nothing is listed and
        // default 5 plays. Then 5 is both playing and listed, so it is kept although the default
        // is now 7. Last, nothing is listed and the default is 0, so the model ends at 0. That
        // gives 5, 5, 0.
        foreach ((int index, int defaultId, int listed) in new[] { (0, 5, -1), (1, 7, 5), (2, 0, -1) })
        {
            World.RestoreAnimationWhenChangeBody.Clear();
            if (listed >= 0)
                World.RestoreAnimationWhenChangeBody.Add(listed);
            golem.DefaultAnimID = defaultId;
            // Called directly to stand for a finished model load, so the same body can be reported
            // as new three times without changing it.
            golem.OnBodyPartChanged(body, LoaderResult.loadModel);
            played[index] = golem.actor!.ModelAniamtionID;
        }
        Assert.Equal([5, 5, 0], played);
    }

    [Fact]
    public void AMonsterTakesItsNatureFromItsRowsAndNoCommandOnceDead()
    {
        // Two config rows are compared: the golem's HP bar is shown at all times, the fox's on
        // selection or harm.
        Monster golem = NewMonster(id: Golem),
            fox = NewMonster(id: WildFox);
        Assert.Equal((1.5f, eHUD_DisplayFlag.eAlways), (golem.mRadiusForSkillCollision, golem.HUD_HP_DisplayFlag));
        Assert.Equal(eHUD_DisplayFlag.eOnSelect_OnHarm, fox.HUD_HP_DisplayFlag);
        fox.IsSelectable = true;
        // UpdateBuffer works out selectability afresh, so the value set by hand a line earlier is
        // overwritten.
        fox.UpdateBuffer();
        Assert.False(fox.IsSelectable);

        // Death comes first; the hit reaction and the command after it must leave DeadCommand in
        // place as the main command.
        golem.CommandDead(false, false, 0);
        golem.CommandHitReact(false);
        golem.CommandAny(2001, 0);
        Assert.IsType<DeadCommand>(golem.CurrentMainCommand);
        Near.Equal(4f, golem.mDespawnTime);
    }

    [Fact]
    public void AHumanMonsterOfACamplessTypeIsNeutralWhereAMonsterIsHostileAndNeitherWalksByItself()
    {
        Monster wolf = NewMonster();
        HumanMonster bandit = Spawn(
            new GameObject("bandit").AddComponent<HumanMonster>(),
            Bag(eEntityType.TYPE_HUMAN_MONSTER)
        );
        Assert.Equal(
            (EntityDefines.CampHostileValue, EntityDefines.CampNeutralValue, EntityDefines.TeamOthers),
            (wolf.CampValue, bandit.CampValue, bandit.mTeamID)
        );
        Assert.Throws<NotImplementedException>(() => bandit.CommandWalk(Vector3.One, 1));
    }

    [Fact]
    public void AMonsterOnDisplayIsNeutralAndKeepsItsTeamWhereAFightingOneJoinsTheOthers()
    {
        Monster wolf = NewMonster(),
            shown = NewMonster();
        // The type is changed after spawning, when camp and team have already been set, so
        // InitAIProperty has to be run again for the new type to count. Both monsters first get
        // team 7, which makes an overwritten team distinguishable from a kept one.
        shown.EntityType = TYPE_DISPLAY_MONSTER;
        (wolf.mTeamID, shown.mTeamID) = (7, 7);
        wolf.InitAIProperty();
        shown.InitAIProperty();
        Assert.Equal(
            (EntityDefines.CampHostileValue, EntityDefines.TeamOthers, EntityDefines.CampNeutralValue, 7),
            (wolf.CampValue, wolf.mTeamID, shown.CampValue, shown.mTeamID)
        );
    }

    [Fact]
    public void APetKnowsItsIdAndOnlyTheStepThatTheKindsReplaceReadsItsPetId()
    {
        monster_attr bag = Bag(TYPE_PET, id: Golem);
        bag.npc_func = 12;
        PlainPet pet = Spawn(new GameObject("pet").AddComponent<PlainPet>(), bag);
        // For this pet npc_func carries the pet id, so the 12 in the bag comes out as mPetGUID,
        // while the row id becomes mMonsterID.
        Assert.Equal((Golem, 12, 5f), (pet.mMonsterID, pet.mPetGUID, pet.DefaultMoveSpeed));
        // The speed is spoiled to 1 so that the 5 read afterwards must have been set by
        // InitAIProperty and is not left over from spawning.
        pet.Slow();
        pet.InitAIProperty();
        Assert.Equal(5f, pet.DefaultMoveSpeed);

        monster_attr other = Bag(TYPE_PET, id: Golem);
        (other.npc_func, other.owner) = (12, 77);
        // The bag holds the same npc_func of 12, but OtherPet leaves mPetGUID at 0. The monster id
        // is still filled in, so the two are set independently.
        OtherPet others = Spawn<OtherPet>(other);
        Assert.Equal((Golem, 0), (others.mMonsterID, others.mPetGUID));
    }

    [Fact]
    public void TheServersTurnFacesTheWayItSaysAndItsChaseTakesTheTarget()
    {
        Monster wolf = NewMonster(),
            prey = NewMonster(2f);
        int turnBit = 1 << (int)eServerAIStateType.asTurnRound;

        // For a turn the last argument is the direction in degrees. It is brought into the
        // positive range: -90 + 360 = 270.
        wolf.EnterServerAIState((int)eServerAIStateType.asTurnRound, 0, -90);
        Assert.Equal((270f, eCommandTag.eTurn), (wolf.TargetDir, wolf.CurrentMainCommand?.CommandTag));
        Assert.Equal(turnBit, wolf.attribute!.entity_ai_state & turnBit);
        // A turn that the server gives by itself ends the turning command.
        wolf.ChangeDir(10, now: true);
        Assert.Null(wolf.CurrentMainCommand);

        // For a chase the middle argument is the target's handle, which the wolf resolves to the
        // entity itself.
        wolf.EnterServerAIState((int)eServerAIStateType.asChase, prey.Handle, 0);
        Assert.Same(prey, wolf.CurrentTarget);
        wolf.LeaveServerAIState((int)eServerAIStateType.asTurnRound);
        // Masking with turnBit keeps the check to the turning state, whatever other bits the chase
        // may have left in the mask.
        Assert.Equal(0, wolf.attribute.entity_ai_state & turnBit);
    }

    [Fact]
    public void AMonsterWithoutARowIsReportedAndStillLivesAndDies()
    {
        // The message is allowed before spawning because the missing row is reported while the
        // monster is being set up. Its presence is then checked at the end.
        Log.Allow("unable to find monster config id 99");
        Monster monster = NewMonster(id: 99);
        monster.OnRecvDamage(1);
        monster.CommandDead(false, false, 0);
        // Without a row the monster still counts as dead, but no death command runs, unlike the
        // golem with a row, which ends in DeadCommand.
        Assert.True(monster is { IsDead: true, CurrentMainCommand: null });
        Assert.True(Log.Contains("unable to find monster config id 99"));
    }

    [Fact]
    public void ACreatureAnnouncedWithoutABodyStaysAndIsNamedInTheLog()
    {
        foreach (eEntityType type in new[] { TYPE_MONSTER, TYPE_NPC, TYPE_PET, TYPE_HUMAN_MONSTER })
        {
            monster_attr bare = Bag(type);
            // Human monsters are built by their own factory method, so they cannot go through the
            // generic Spawn used for the other types.
            Creature seen =
                type == TYPE_HUMAN_MONSTER
                    ? Spawn(EntityManager.CreateHumanMonster(bare), bare)
                    : Spawn<Creature>(bare);
            // The entry is found by type, id and handle, and then its whole text is compared. The
            // handle keeps the bare creature apart from the dressed one of the same type and id.
            string warning = Log.Expect($"for {type} {Wolf} (handle {bare.handle})").Text;
            Assert.Equal(
                $"unable to find body config 0 for {type} {Wolf} (handle {bare.handle}); it stands without a body",
                warning
            );
            Assert.Same(seen, World.Entities[bare.handle]);

            monster_attr dressed = Bag(type);
            dressed.body = 101;
            Spawn(
                type == TYPE_HUMAN_MONSTER
                    ? EntityManager.CreateHumanMonster(dressed)
                    : EntityManager.CreateNonPlayer(dressed),
                dressed
            );
            // The dressed twin differs by having body 101, and its handle must not turn up in the
            // log.
            Assert.False(Log.Contains($"(handle {dressed.handle})"), $"A {type} with a body was reported.");
        }
    }

    [Fact]
    public void AnUnknownBodyIsLoggedWithTheCreatureThatAskedForIt()
    {
        monster_attr odd = Bag(TYPE_MONSTER);
        odd.body = 99999;
        Spawn<Creature>(odd);
        // Once for the body and once for the capsule that would fit it.
        for (int time = 0; time < 2; time++)
        {
            LogEntry error = Log.Expect("unable to find body config 99999");
            Assert.Equal(
                $"unable to find body config 99999 for {TYPE_MONSTER} {Wolf} (handle {odd.handle})",
                error.Text
            );
            Assert.True(error.IsFailure);
        }
    }

    [Fact]
    public void ABodyFitsTheCapsuleAndTheHitMassAndGetsOneBlobShadowUntilShadowsAreCast()
    {
        bool casting = OptionInterface.EnableEntityShadow;
        OptionInterface.EnableEntityShadow = false;
        try
        {
            monster_attr bag = Bag(TYPE_MONSTER);
            bag.body = 101;
            Monster wolf = Spawn<Monster>(bag);
            // The collider is fetched once and read again after ChangeBody, so the test also
            // requires the existing capsule to be resized rather than replaced.
            var capsule = Assert.IsType<CorvidEngine.Collisions.CapsuleCollider>(wolf.ThisCollider);
            // Body 101 gives a capsule 1.2 high with its centre at half of that, 0.6. The hit mass
            // has the same radius, but its centre sits slightly higher, at 0.7.
            Assert.Equal(
                (new Vector3(0f, 0.6f, 0f), 0.6f, 1.2f, 0.6f, 0.7f),
                (capsule.Center, capsule.Radius, capsule.Height, wolf.HitMassRaduis, wolf.GetLocalHitMassCenter().Y)
            );
            ShadowNode blob = Assert.IsType<ShadowNode>(wolf.mShadowNode);
            Assert.Equal(Vector3.One * 1.3f, blob.Transform.LocalScale);

            // Another body resizes the same blob.
            wolf.ChangeBody(102);
            Assert.Equal(
                (0.95f, 2.8f, 0.95f, 1.9f),
                (capsule.Radius, capsule.Height, wolf.HitMassRaduis, wolf.GetLocalHitMassCenter().Y)
            );
            Assert.Same(blob, wolf.mShadowNode);
            Assert.Equal(Vector3.One * 2.4f, blob.Transform.LocalScale);

            OptionInterface.EnableEntityShadow = true;
            // Switching the option on does not itself remove the blob here; SetupShadow reads the
            // option and drops the node.
            wolf.SetupShadow();
            Assert.Null(wolf.mShadowNode);
        }
        finally
        {
            OptionInterface.EnableEntityShadow = casting;
        }
    }

    [Theory]
    [InlineData("")]
    [InlineData("灰色")]
    [InlineData("#12345")]
    public void ATypeColourThatDoesNotParseLeavesTheNameColourAsItWas(string unparsed)
    {
        Monster wolf = NewMonster();
        // Checks that the row's colour parses and reached the name at spawn, so the failing
        // colours below are compared with a working case.
        Assert.True(Color.TryParseHtml("#ffd9c0", out Color typeColour));
        Assert.Equal(typeColour, wolf.mEntityNameColor);

        // The row is shared by monsters of this type, so its colour is put back in the finally
        // block, even if an assertion fails.
        monstertype row = wolf.typeconfig!;
        string colour = row.color;
        try
        {
            row.color = unparsed;
            // Cyan is neither the type colour nor the white that recycling sets, so finding it
            // after SetHUDName proves that the name colour was not touched.
            wolf.mEntityNameColor = Color.Cyan;
            wolf.SetHUDName("灰狼", false);
            Assert.Equal(Color.Cyan, wolf.mEntityNameColor);

            // A pooled monster does not hand its colour on to the next one.
            wolf.OnRecycle();
            Assert.Equal(Color.White, wolf.mEntityNameColor);
        }
        finally
        {
            row.color = colour;
        }
    }

    [Fact]
    public void DropsAreCountedOncePerLifeAndNotInThePool()
    {
        Assert.Equal(0, DropObject.sDropObjectCount);
        DropObject[] drops = [.. Enumerable.Range(0, 6).Select(_ => Money(0f))];
        Assert.Equal(6, DropObject.sDropObjectCount);
        // One drop leaves and another takes its place, so 6 - 1 + 1 = 6. A pooled drop that failed
        // to count on its second life, or was not subtracted on removal, would break the sum.
        World.RemoveEntity(drops[0].Handle, 0f);
        Money(0f);
        Assert.Equal(6, DropObject.sDropObjectCount);
        World.KillAllEntities();
        Assert.Equal(0, DropObject.sDropObjectCount);
    }

    [Fact]
    public void TheCollectorTakesTheClosestDropThatIsWantedAndFree()
    {
        DropObjectCollector collector = NewPlayer().GameObject.AddComponent<DropObjectCollector>();
        // Disabled so that the component does no picking of its own while time passes; the choices
        // come from the direct calls below.
        collector.Enabled = false;
        // The drops lie at 1, 2 and 4 with a search range of 3, so the last is out of reach. The
        // nearest is reserved for 3 seconds, which leaves the one at 2 as the first choice.
        DropObject reserved = Money(1f, timeout: 3),
            far = Money(2f);
        Money(4f);
        DropObject? Chosen() => collector.ClosestDropObject(out DropObject? drop, 3f) ? drop : null;

        Pass(1.5f);
        // After 1.5 of 3 seconds, 1.5 remain, reported as 2 because part of a second counts as a
        // whole one. IsCanLoot gives the same wait as a negative number.
        Assert.Equal((-2, 2), (reserved.IsCanLoot(), reserved.GetRemainingTime()));
        Assert.Same(far, Chosen());
        // 1.5 + 1.6 = 3.1 seconds have now passed, so the reservation has ended and the nearer
        // drop wins.
        Pass(1.6f);
        Assert.Same(reserved, Chosen());
        collector.IsPickupMoney = false;
        Assert.Null(Chosen());
    }

    [Fact]
    public void AScriptReadsADropsTypeAndTheSecondsLeftOfItsOwnersRight()
    {
        DropObject drop = Give("drop", Money(1f, timeout: 30));
        Step(10f);
        // 30 - 10 leaves 20 seconds, and the script must read the same figure as the C# side.
        Assert.Equal(-20, drop.IsCanLoot());
        Assert.NotEqual(0, drop.DropType);
        Assert.Equal($"20 {drop.DropType}", Show("drop:GetRemainingTime(), drop.DropType"));
        // 31 seconds in all is past the 30 of the reservation; the remaining time stops at 0 and
        // does not go negative.
        Step(21f);
        Assert.Equal("0", Show("drop:GetRemainingTime()"));
    }

    [Fact]
    public void TheCollectorKeepsToItsKindsAndTypesAndAFullBagHoldsBackOnlyItems()
    {
        Items("[7001] = { 0, 3, 2, 0, '铁剑' }");
        DropObjectCollector collector = NewPlayer().GameObject.AddComponent<DropObjectCollector>();
        collector.Enabled = false;
        // The sword lies nearer than the money, so the money can be chosen only when something
        // rules the sword out.
        DropObject sword = Spawn<DropObject>(Bag(TYPE_DROP_ITEM_CLIENT, 1f, id: 7001)),
            money = Money(2f);
        DropObject? Chosen() => collector.ClosestDropObject(out DropObject? drop, 3f) ? drop : null;
        Assert.Equal(2, sword.DropType);

        Assert.Same(sword, Chosen());
        (collector.IsPickupItem, collector.IsPickupMoney) = (false, true);
        Assert.Same(money, Chosen());
        (collector.IsPickupItem, collector.IsPickupMoney) = (true, false);
        Assert.Same(sword, Chosen());
        (collector.IsPickupItem, collector.IsPickupMoney) = (false, false);
        Assert.Null(Chosen());

        (collector.IsPickupItem, collector.IsPickupMoney) = (true, true);
        collector.SetAutoPickupSetting(2, false);
        // Money's own type is switched off as well, yet money is still chosen: the per-type
        // settings filter items, while money answers to IsPickupMoney.
        collector.SetAutoPickupSetting(money.DropType, false);
        Assert.Same(money, Chosen());
        collector.SetAutoPickupSetting(2, true);

        (DropObjectInterface.BagIsMax, DropObjectInterface.IsOutSideLoot) = (true, true);
        // With the bag full, IsCanLoot is 0 for the sword and 1 for the money, so the farther
        // money is chosen.
        Assert.Equal((0, 1), (sword.IsCanLoot(), money.IsCanLoot()));
        Assert.Same(money, Chosen());
    }

    [Fact]
    public void LootFliesOutOfTheNearestMonsterOfItsKindAndWaitsUnseenUntilThen()
    {
        NewMonster(0f);
        NewMonster(20f);
        // The drop is announced at 19 and names the wolf as its source. Of the wolves at 0 and 20
        // the nearer is the one at 20, and the final range of 15 to 25 lies around it.
        monster_attr bag = Bag(TYPE_DROP_ITEM_CLIENT, 19f, id: 0);
        (bag.drop_money_id, bag.drop_monster_id) = (1, Wolf);
        DropObject loot = Spawn<DropObject>(bag);
        // Before it flies out the loot can be neither selected nor hit by collision, which keeps
        // it out of play while unseen.
        Assert.Equal((false, 0), (loot.IsSelectable, loot.Collider2DFlag));

        Pass(1f);
        Assert.True(loot.IsSelectable);
        Assert.InRange(loot.Transform.Position.X, 15f, 25f);
    }

    [Fact]
    public void MoneyShowsItsBigPileFromItsCountOn()
    {
        dropobject_outfit_config coins = new() { effectID = [1020, 1001], count = 100 };
        // The threshold is inclusive: 99 gives the first effect, 100 and 500 the second. With the
        // first argument false the count is ignored, so 500 still gives the first effect.
        Assert.Equal(
            [1020, 1001, 1001, 1020],
            new[] { (true, 99), (true, 100), (true, 500), (false, 500) }.Select(drop =>
                DropObject.BodyEffectOf(coins, drop.Item1, drop.Item2)
            )
        );
    }

    [Fact]
    public void ATrapTravelsItsPathFromWhereTheServerSaysItIs()
    {
        // Each point pairs a position with the share of the distance at which it is reached. Two
        // legs of 5 make up the distance of 10, so the corner is at 0.5.
        var path = new PathInfomation
        {
            distance = 10f,
            points = [new(Vector2.Zero, 0f), new(new(5f, 0f), 0.5f), new(new(5f, 5f), 1f)],
        };
        SavePath(4, path);

        // npc_func names the path, and title says how far along it the trap already is, in
        // hundredths: 400 is 4 units. Path positions are offsets from the announced place, here x
        // = 1.
        monster_attr bag = Bag(TYPE_OBJ, x: 1f);
        (bag.movetype, bag.npc_func, bag.title) = (5, 4, 400);
        var trap = Spawn<SceneTrap>(bag);
        Pass(1f);
        // At 2 units a second the trap has covered 4 + 2 = 6 after one second: 5 along x and 1
        // along z, shifted by the starting x of 1.
        Near.Equal(new Vector3(6f, 0f, 1f), trap.Transform.Position, 0.11f);
        // Three more seconds would reach 12, beyond the length of 10, so the trap stops at the
        // last point and lets go of its path.
        Pass(3f);
        Near.Equal(new Vector3(6f, 0f, 5f), trap.Transform.Position);
        Assert.Null(trap.Path);
    }

    [Fact]
    public void ATrapWhosePathBeginsLateIsOnItsWayFromTheStartAndDrawsThePath()
    {
        // The first point is reached a fifth of the way along: before that the trap runs up to it from behind.
        SavePath(6, new PathInfomation { distance = 10f, points = [new(Vector2.Zero, 0.2f), new(new(8f, 0f), 1f)] });
        monster_attr bag = Bag(TYPE_OBJ, x: 1f);
        (bag.movetype, bag.npc_func, bag.title) = (5, 6, 100);
        var trap = Spawn<SceneTrap>(bag);
        Step();
        // Title 100 means 1 unit covered, while the first point is due at 0.2 * 10 = 2. The trap
        // is therefore 1 unit short of that point, at x = 1 - 1 = 0.
        float first = trap.Transform.Position.X;
        Assert.InRange(first, -0.01f, 0.1f);
        Pass(0.25f);
        Near.Equal(first + 0.5f, trap.Transform.Position.X, 0.05f);

        int before = DebugDraw.Segments.Length;
        trap.DrawPath();
        DebugDraw.Segment[] drawn = [.. DebugDraw.Segments[before..]];
        // One segment joins the two points, and each point adds a circle of CircleSegments
        // segments.
        Assert.Equal(1 + 2 * DebugDraw.CircleSegments, drawn.Length);
        Assert.Single(drawn, segment => segment.Colour == Color.Yellow);
        DebugDraw.Segment line = drawn.Single(segment => segment.Colour == Color.Yellow);
        // The line is laid from the announced place, 1 + 0 to 1 + 8, and not from where the trap
        // has moved to.
        Near.Equal(new Vector3(1f, 0f, 0f), line.From);
        Near.Equal(new Vector3(9f, 0f, 0f), line.To);
        // The rest are the rims of the two points' circles.
        Assert.All(drawn.Where(segment => segment.Colour != Color.Yellow), segment =>
        {
            Assert.Equal(Color.Red, segment.Colour);
            // The circle centres are 8 apart and the radius is 0.5, so the smaller distance is the
            // one to the segment's own centre.
            float fromNearest = MathF.Min(
                Vector3.Distance(segment.From, line.From),
                Vector3.Distance(segment.From, line.To)
            );
            Assert.Equal(0.5f, fromNearest, 3);
        });
    }

    private static void SavePath(int id, PathInfomation path)
    {
        // With the flag off, path data is read from the writable folder instead of the bundle.
        // GetPath must be called before the flag goes back on, so that the file just written is
        // the one loaded.
        ConfigData.DataLoader.s_data_from_bundle = false;
        Directory.CreateDirectory(GamePath.WritablePath + "config/setting");
        PathInfomation.SaveToFile(GamePath.WritablePath + PathInfomation.cDataPath, new() { [id] = path });
        Assert.NotNull(CommonConfigModel.GetPath(id));
        ConfigData.DataLoader.s_data_from_bundle = true;
    }

    [Theory]
    [InlineData(2, 5u, true)]
    [InlineData(2, 6u, false)]
    [InlineData(0, 6u, true)]
    public void ASecretTrapShowsOnlyToItsOwnersTeam(int secrecy, uint ownersTeam, bool shows)
    {
        // The local player is on team 5. With secrecy 2 an owner on team 5 shows the trap and one
        // on team 6 hides it, while secrecy 0 shows it even for team 6.
        NewPlayer().attribute!.teamId = 5;
        monster_attr bag = Bag(TYPE_OBJ);
        (bag.body, bag.entity_ai_state, bag.owner) = (
            1005,
            secrecy,
            NewOtherPlayer(prepare: owner => owner.teamId = ownersTeam).Handle
        );
        Assert.Equal(shows, Spawn<SceneTrap>(bag).GetComponentInChildren<EffectObject>().IsAlive());
    }

    [Fact]
    public void AGlimpsedTrapLetsItsBodyGoAfterASecondAndAPetOwnerShowsItToAll()
    {
        NewPlayer().attribute!.teamId = 5;
        long stranger = NewOtherPlayer(prepare: owner => owner.teamId = 6).Handle;
        long pet = Spawn<Pet>(Bag(TYPE_PLAYER_PET)).Handle;
        SceneTrap Trap(int secrecy, long owner)
        {
            monster_attr bag = Bag(TYPE_OBJ);
            (bag.body, bag.entity_ai_state, bag.owner) = (1005, secrecy, owner);
            return Spawn<SceneTrap>(bag);
        }
        // An effect may remain among the children after it has been let go, so it counts as
        // showing only while it is awake and not dead.
        static bool Shows(SceneTrap trap) =>
            trap.GetComponentsInChildren<EffectObject>().Any(effect => !effect.IsDead && effect.IsAwaken);

        // The first trap has secrecy 1 and an owner on another team, so it is seen briefly. The
        // second has secrecy 2, which would hide it for a stranger's team, but its owner is a pet.
        SceneTrap glimpsed = Trap(1, stranger),
            pets = Trap(2, pet);
        Assert.True(Shows(glimpsed));
        Pass(1.1f);
        Assert.False(Shows(glimpsed));
        Assert.True(Shows(pets));
    }

    [Fact]
    public void APathTrapWithNothingMovedYetStandsWhereItIsAnnounced()
    {
        monster_attr bag = Bag(TYPE_OBJ, x: 2f);
        (bag.movetype, bag.npc_func, bag.title) = (5, 4, 0);
        var trap = Spawn<SceneTrap>(bag);
        Pass(0.5f);
        // A title of 0 leaves the trap without a running path, though it still remembers the path
        // id.
        Assert.Equal((null, 4), (trap.Path, trap.PathID));
        Near.Equal(new Vector3(2f, 0f, 0f), trap.Transform.Position);
    }

    [Fact]
    public void AMapObjectFacesItsWayAtOnce()
    {
        monster_attr bag = Bag(TYPE_TELEPORT);
        (bag.dir, bag.body) = (90, 1005);
        var portal = Spawn<MapObject>(bag);
        // No step is taken after spawning, so the direction must be set during the spawn and not
        // by a gradual turn.
        Near.Equal(90f, portal.Dir);
        Near.Equal(1.25f, portal.BillBoardPosition.Y);
    }

    [Fact]
    public void ACollectableTakesItsDespawnTimeFromItsRowAndNotFromTheServer()
    {
        var herb = Spawn<CollectableCreature>(Bag(TYPE_COLLECTABLE, id: Wolf));
        // The 9 passed as the despawn time is ignored in favour of the row's 0.8. The chest below
        // passes 0 and still gets 1.5.
        Assert.True(herb.DoNormalCommandDead(false, true, false, 9f, 0));
        Near.Equal(0.8f, herb.mDespawnTime);
        var chest = Spawn<CollectableCreature>(Bag(TYPE_COLLECTABLE, id: WildFox));
        Assert.True(chest.DoNormalCommandDead(false, false, false, 0f, 0));
        Near.Equal(1.5f, chest.mDespawnTime);

        // One that is to go at once has no death to play.
        MonsterModel.Instance().GetMonster(Wolf)!.delayRemove = 0;
        var stone = Spawn<CollectableCreature>(Bag(TYPE_COLLECTABLE, id: Wolf));
        Assert.False(stone.DoNormalCommandDead(false, false, false, 9f, 0));
        Assert.Null(stone.RunningMainCommand);
    }

    [Fact]
    public void AMovieCreatureDropsItsFirstTweenAndGoesWhereTheSecondTakesItInTheAir()
    {
        var extra = new GameObject("extra").AddComponent<MovieCreature>();
        extra.StartMoveTween(new Vector3(10f, 0f, 0f), Ease.Linear, 2f, true);
        Pass(1f);
        extra.StartMoveTween(new Vector3(2f, 4f, 0f), Ease.Linear, 2f, true);
        Pass(1f);
        // Halfway through the second tween the height is 2 of 4, while x is already at its target
        // of 2. A straight blend from about 5 would have put x near 3.5.
        Near.Equal(new Vector3(2f, 2f, 0f), extra.Transform.Position, 0.15f);
        Assert.True(extra.IsMoving);
        Pass(1.2f);
        Near.Equal(new Vector3(2f, 4f, 0f), extra.Transform.Position);
        Assert.False(extra.IsMoving);
    }

    [Fact]
    public void AClientDropLiesForASecondAndIsReused()
    {
        PlayerAvatar player = NewPlayer();
        ClientDropObject drop = EntityStaticPrefabs.CreateClientDropObject(42)!;
        float range = OptionInterface.ClientDropObject_random_range;
        // The random scatter is read when the drop is spawned. Setting it to 0 for that call makes
        // the landing place exact, and the option is restored straight after.
        OptionInterface.ClientDropObject_random_range = 0f;
        try
        {
            drop.Spawn(1, 10, player, 5f, 0.5f, 0);
        }
        finally
        {
            OptionInterface.ClientDropObject_random_range = range;
        }
        Assert.Equal((5f, 0.5f), (drop.Transform.Position.X, drop.Transform.Position.Z));
        Pass(0.9f);
        Assert.Equal([drop], ClientDropObject.sAliveClientDropObjects);
        Pass(0.2f);
        Assert.Empty(ClientDropObject.sAliveClientDropObjects);
        // Asking with another id, 0 instead of 42, still returns the same instance, so the expired
        // drop went back to a pool.
        Assert.Same(drop, EntityStaticPrefabs.CreateClientDropObject(0));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATracerHitsOnlyACreatureThatIsStillThereWhenItArrives(bool leaves)
    {
        const int Aura = 1005,
            Marker = 1011;
        Monster wolf = NewMonster(10f);
        Transform start = new GameObject("start").Transform;
        // The target is passed as a weak pointer, so the tracer does not keep the wolf in the
        // world. It may find its target gone on arrival.
        ClientDropObject.ProjectTracer(wolf.ThisWeakPtr, start, DropObjectInterface.EffectMovement, Aura, Marker);
        Pass(0.3f);
        if (leaves)
            World.RemoveEntity(wolf.Handle, 0f);
        Pass(3f);

        // Counts live effects by config id, so released ones that still exist as objects are left
        // out. The marker appears on arrival if the wolf is there.
        int Live(int id) =>
            GameObject.FindAllOfType<EffectObject>().Count(effect => !effect.IsDead && effect.mEffectInfo?.id == id);
        Assert.Equal(leaves ? 0 : 1, Live(Marker));

        ClientDropObject.ProjectTracer(NewMonster(10f).ThisWeakPtr, start, DropObjectInterface.EffectMovement, 99, 0);
        Log.Expect("No Effect Founded 99 In ClientDropObject");
    }

    /// <summary>Lets the scripts answer the item rows, keyed by item id.</summary>
    private void Items(string rows) =>
        Lua.CSharpConfigLookup.SetConfigSource(
            Eval<LuaFunction>(
                $"local items = {{ {rows} }} return function(kind, key) return kind == 0 and items[key] or nil end"
            )
        );

    /// <summary>
    /// Item id 0 with drop_money_id 1 makes the drop money. The timeout is the owner's reservation
    /// in seconds, and 0 leaves the drop free from the start.
    /// </summary>
    private DropObject Money(float x, int timeout = 0)
    {
        monster_attr bag = Bag(TYPE_DROP_ITEM_CLIENT, x, id: 0);
        (bag.drop_money_id, bag.drop_timeout) = (1, timeout);
        return Spawn<DropObject>(bag);
    }

    /// <summary>
    /// Gives Pet the fixed camp it needs to be spawned in a test, and lets the test overwrite the
    /// default speed that InitAIProperty is expected to restore.
    /// </summary>
    private sealed class PlainPet : Pet
    {
        protected override int FixedCamp => EntityDefines.CampNeutralValue;

        public void Slow() => _mDefaultMoveSpeed = 1f;
    }
}
