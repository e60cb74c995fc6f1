/*
 * Checks how players, other players and their shared creature base behave in a simulated world:
 * selection, pooling, worn parts, orbiting ornaments, targeting, commands, camps and the events
 * sent to scripts. A fact usually spawns entities through helpers such as NewPlayer and
 * NewOtherPlayer, changes an attribute or issues a command, and then reads the resulting state.
 * Attribute setters take a last argument that decides whether the change is acted on, so facts
 * pass true to trigger a reaction and false, or a plain field assignment, to prepare a starting
 * value. Models load over several frames, so facts that look at them step the world with StepUntil
 * or Pass first. Events are gathered in lists or Lua tables, which lets one comparison check
 * content, order and count together.
 */
using ActorSystem;
using ConfigData;
using Framework;
using GameCore;
using GameLogic;
using GameState;
using GameState.Command;
using NetWorkUnit;
using SceneEditor;

namespace Corvid.Client.Tests;

public sealed class PlayerKindTests : WorldTest
{
    [Fact]
    public void A_target_of_the_same_kind_takes_the_circle_over_and_one_of_kind_zero_clears_it()
    {
        Creature first = Spawn<Creature>(Bag(eEntityType.TYPE_MONSTER)),
            second = Spawn<Creature>(Bag(eEntityType.TYPE_MONSTER, 2f)),
            plain = Spawn<Creature>(Bag(eEntityType.TYPE_MONSTER, 4f));
        (first.SelectEffectType, second.SelectEffectType, plain.SelectEffectType) = (2, 2, 0);

        // The former target comes first and the new one second. Null stands for no former target,
        // so this call only switches the first circle on. Kind 2 is reported as index 1.
        PlayerAvatarControl.SwapSelectionEffect(null, first.ThisWeakPtr);
        Assert.Equal((true, true, 1), (PlayerAvatarControl.IsSelected(first), first.IsSelected, Circle()));
        // Both monsters are of kind 2, so the index stays 1 while the selected state moves from
        // the first to the second.
        PlayerAvatarControl.SwapSelectionEffect(first.ThisWeakPtr, second.ThisWeakPtr);
        Assert.Equal(
            (false, false, true, true, 1),
            (
                PlayerAvatarControl.IsSelected(first),
                first.IsSelected,
                PlayerAvatarControl.IsSelected(second),
                second.IsSelected,
                Circle()
            )
        );
        // Kind 0 has no circle: the former target is still deselected and the index falls to -1.
        PlayerAvatarControl.SwapSelectionEffect(second.ThisWeakPtr, plain.ThisWeakPtr);
        Assert.Equal((false, false, -1), (PlayerAvatarControl.IsSelected(second), second.IsSelected, Circle()));

        static int Circle() => PlayerAvatarControl.CurrentSelectIndex;
    }

    [Fact]
    public void HitPointsKeepAllTheirBits()
    {
        // The low 32 bits of 1UL << 32 are all zero, so a narrowing to 32 bits anywhere on the way
        // would read as 0 hit points. The ratio is 2^32 / 2^33, exactly 0.5.
        foreach (Avatar avatar in new Avatar[] { NewPlayer(), NewOtherPlayer() })
        {
            (avatar.attribute!.hp, avatar.attribute.maxHP) = (1UL << 32, 1UL << 33);
            Assert.Equal((1UL << 32, 0.5f), (avatar.HP, avatar.HPRatio));
        }
    }

    [Fact]
    public void APooledPlayerInheritsNeitherTheAwakeningNorTheWater()
    {
        OtherPlayer first = NewOtherPlayer();
        NewOtherPlayer();
        // Neither the water nor the awakening is ended before the removal, so the object enters
        // the pool with both and has to lose them before its next life.
        first.ShowSwimState(32);
        first.PlayAwakeCommand(true, 2, 0, 0, 0, 0);
        World.RemoveEntity(first.Handle, 0f);

        OtherPlayer second = Scripted(NewOtherPlayer(prepare: bag => (bag.mount, bag.weapon) = (301, 1)));
        // Proves that the pool handed back the same object; with a fresh one the checks below
        // would say nothing about leftovers.
        Assert.Same(first, second);
        // The weapon from the bag is not worn yet because mount 301 puts it away. It appears in
        // the right hand once the mount is set to 0.
        Assert.Equal([eBodyParts.BODY], Worn(second));
        second.attribute!.SetUInt(actor_def.P_MOUNT, 0, true);
        second.attribute.SetUInt(actor_def.P_WING, 1, true);
        Assert.Equal([eBodyParts.BODY, eBodyParts.HP_RH, eBodyParts.HP_WING], Worn(second));
    }

    [Fact]
    public void APooledPlayerWithTheLooksOfTheLastLifeStillWearsThem()
    {
        // The low 16 bits carry the hair and the high 16 bits the face: 0x00030005 splits into
        // hair 5 and face 3.
        const uint HairAndFace = 0x00030005;
        OtherPlayer first = NewOtherPlayer(prepare: bag => bag.hair = HairAndFace);
        Assert.Equal((5, 3), (first.BodyMountInfo[(int)eBodyParts.HP_HAIR], first.actor!.CurrentFaceID));
        NewOtherPlayer();
        World.RemoveEntity(first.Handle, 0f);

        // The looks equal those of the last life on purpose. If the old value outlived the removed
        // parts, a comparison of old and new would find no change and leave the player without
        // hair and face.
        OtherPlayer second = NewOtherPlayer(prepare: bag => bag.hair = HairAndFace);
        Assert.Same(first, second);
        Assert.Equal((5, 3), (second.BodyMountInfo[(int)eBodyParts.HP_HAIR], second.actor!.CurrentFaceID));
    }

    [Fact]
    public void OnlyTheMaskShowsAPartThatItHasHidden()
    {
        OtherPlayer player = Scripted(NewOtherPlayer(prepare: bag => (bag.wing, bag.showInfo) = (1, 0x40)));
        // The attachment is null until its slot exists and its model loads later still; the
        // pattern covers both, since null simply does not match.
        StepUntil(() => player.actor!.GetAttachment(eBodyParts.HP_WING) is { IsGameObjectReady: true });
        AttachmentSlot wings = player.actor!.GetAttachment(eBodyParts.HP_WING)!;
        // Passing false asks for the wings to be shown, yet they stay hidden because bit 0x40 of
        // the show mask still hides them. Only the mask going to 0 brings them back.
        player.HideBodyPart(false, "HP_WING");
        Assert.True(wings.isHidden);
        player.attribute!.SetInt(actor_def.P_SHOW_INFO, 0, true);
        Assert.False(wings.isHidden);
    }

    [Fact]
    public void OrnamentsAreReplacedBySlotAndGoWithTheirOwner()
    {
        // Inactive objects are counted too, so an ornament that was merely switched off cannot
        // pass for a destroyed one.
        static int Ornaments() => GameObject.FindAllOfType<FlowObject>(includeInactive: true).Count;
        OtherPlayer player = Scripted(NewOtherPlayer(prepare: bag => bag.gem = 501));
        // Both runes go into the RUNE slot, so the second takes the place of the first. Gem 501
        // brings three ornaments and the slot one, hence 3 + 1.
        foreach (int rune in new[] { 1, 2 })
            player.ChangeFlowObject(eOutfitParts.RUNE, rune, null, FlowObject.FlowMode.eFollow, id =>
                id == 1 ? "actors/glaive.ab" : "actors/shield.ab"
            );
        StepUntil(() => Ornaments() >= 3 + 1);
        // The extra second gives a late load of the replaced rune time to turn up as a fifth
        // object, which the exact count would then catch.
        Pass(1f);
        Assert.Equal(3 + 1, Ornaments());

        // A gem of 0 does not take the ring away: the count drops from 4 to 3 by the cleared rune
        // alone. The ring goes when its owner is removed.
        player.attribute!.SetUInt(actor_def.P_GEM, 0, true);
        player.runeModule.ClearRune();
        Assert.Equal(3, Ornaments());
        World.RemoveEntity(player.Handle, 0f);
        Assert.Equal(0, Ornaments());
    }

    [Fact]
    public void ARuneOfARowFollowsItsHardPointInItsModeAndComesFromThePackageOfItsEffect()
    {
        static List<FlowObject> Flows() => GameObject.FindAllOfType<FlowObject>(includeInactive: true);
        // The sample has no runes; 1001 is its casting effect.
        ActorModelBuilder.s_runeconfig!.GetData()[7] = new runeconfig
        {
            id = 7,
            appearance = 1001,
            hpName = "HP_LH",
            flowMode = (int)FlowObject.FlowMode.eRotateAround,
        };
        OtherPlayer player = Scripted(NewOtherPlayer());
        // The rune is compared with a hard point of the actor further down, so the body has to be
        // ready before the rune is put on.
        StepUntil(() => player.actor!.IsBodyReady());
        // The name is found in two steps: rune 7 gives appearance 1001, and that effect gives the
        // package.
        Assert.Equal("fx/cast.ab", player.runeModule.GetAbName(7));

        player.ChangeRune(7);
        StepUntil(() => Flows().Count == 1);
        FlowObject rune = Flows()[0];
        Assert.Equal(FlowObject.FlowMode.eRotateAround, rune.Mode);
        Assert.Same(player.actor!.GetAttachmentPoint("HP_LH"), rune.TargetTransform);
        Assert.Equal("fx/cast.ab(Clone)", rune.GameObject.Name);

        // Rune 0 removes the current one within the call, as no frame is stepped before the check.
        player.ChangeRune(0);
        Assert.Empty(Flows());
    }

    [Fact]
    public void ATreasureRingIsSpacedEvenlyAndTheSameIdKeepsIt()
    {
        static List<FlowObject> Ring() => GameObject.FindAllOfType<FlowObject>(includeInactive: true);
        OtherPlayer player = Scripted(NewOtherPlayer());
        player.attribute!.SetUInt(actor_def.P_GEM, 501, true);
        StepUntil(() => Ring().Count == 3);
        // Three ornaments share the circle at 360 / 3 = 120 degrees. The angles are sorted first
        // so that the order in which objects are found does not matter.
        Assert.Equal([0f, 120f, 240f], Ring().Select(flow => flow.firstAngle).Order());

        List<FlowObject> ring = Ring();
        // Id 501 is already in place, so the call must keep the existing ring. Comparing with the
        // list taken beforehand would expose a rebuilt ring even if it again had three ornaments.
        player.ChangeFlowObject(eOutfitParts.FABAO, 501, null, FlowObject.FlowMode.eFollow, null);
        player.SetFlowActive(false);
        Assert.Equal(ring, Ring());
        Assert.All(ring, flow => Assert.False(flow.GameObject.ActiveSelf));
    }

    [Fact]
    public void ALoadOfAReplacedOrnamentIsIgnoredAndAFlagIsModel1001()
    {
        static List<FlowObject> Flows() => GameObject.FindAllOfType<FlowObject>(includeInactive: true);
        OtherPlayer player = Scripted(NewOtherPlayer());
        player.ChangeFlowObject(eOutfitParts.RUNE, 2, null, FlowObject.FlowMode.eFollow, _ => "actors/shield.ab");
        StepUntil(() => Flows().Count == 1);
        // The slot is waiting for the shield, so a loaded object named glaive is dropped. "Shield"
        // is accepted despite its capital letter, which takes the count from 1 to 2.
        player.OnFlowObjectLoaded((int)eOutfitParts.RUNE, new GameObject("glaive"));
        player.OnFlowObjectLoaded((int)eOutfitParts.RUNE, new GameObject("Shield"));
        Assert.Equal(2, Flows().Count);

        // The sample has no flag model.
        player.ShowFlag(1 << 22);
        // With no model to look at, the logged id is what shows which model the flag asked for.
        Log.Expect("LoadMainAsset No Config Defined :1001");
        player.ShowFlag(0);
    }

    [Fact]
    public void ADeathThatATeleportHasSwallowedDoesNotOutlastTheRevival()
    {
        PlayerAvatar player = Scripted(NewPlayer());
        player.CommandTeleport(5f, 5f, 0, 6, -1, false);
        player.attribute!.SetULong(actor_def.P_HP, 0, true);
        // The teleport is already the main command and stays so; the death does not replace it.
        player.CommandDead(false, false, 0);
        Assert.IsType<TeleportCommand>(player.CurrentMainCommand);

        // If the swallowed death were remembered, the player would still count as dead here
        // although its hit points are back at 50.
        player.attribute.SetULong(actor_def.P_HP, 50, true);
        Assert.False(player.IsDead);
    }

    [Fact]
    public void CyclingVisitsTheEnemiesInTurnAndThePreferredOneIsDroppedWhenFar()
    {
        PlayerAvatar player = NewPlayer();
        // With nobody around, the search reports failure, which Next below turns into null.
        Assert.False(player.TargetNextEnemy(-1, 2));
        Monster wolf = NewMonster(2f),
            golem = NewMonster(5f, Golem),
            fox = NewMonster(1f, WildFox);
        NewMonster(30f);
        Creature? Next() =>
            player.TargetNextEnemy(-1, ActorEasyCollider2D.SortBySwitchPriority) ? player.CurrentTarget : null;
        // Two of the four monsters are passed over: the fox, though nearest, is no enemy, and the
        // last one at 30 is too far. The third call wraps round to the golem.
        Assert.Equal([golem, wolf, golem], new[] { Next(), Next(), Next() });
        Assert.Equal(1, player.AILockMode);

        player.SetCurrentTarget(fox, postMessage: true);
        Assert.Same(golem, player.CurrentTarget);
        // The limit includes its own edge: at 20 the golem is still preferred, at 20.1 it is not.
        golem.SetLocationXZ(20f, 0f);
        Assert.Same(golem, player.GetPreferredTarget());
        golem.SetLocationXZ(20.1f, 0f);
        Assert.Null(player.GetPreferredTarget());

        // The remembered handle of a creature is reset to 0 when the target changes. A negative
        // value such as -7 survives a switch to another creature, but clearing the target resets
        // that as well.
        player.LastAttackedTargetHandle = golem.Handle;
        player.SetCurrentTarget(wolf, postMessage: false);
        Assert.Equal(0, player.LastAttackedTargetHandle);
        player.LastAttackedTargetHandle = -7;
        player.SetCurrentTarget(golem, postMessage: false);
        Assert.Equal(-7, player.LastAttackedTargetHandle);
        player.SetCurrentTarget(null, postMessage: false);
        Assert.Equal(0, player.LastAttackedTargetHandle);
    }

    [Fact]
    public void ScriptsAskWhoIsInRangeAndSwitchTheAI()
    {
        Give("player", NewPlayer());
        NewMonster(8f, Golem);
        Give("hostile", EntityDefines.CampHostileValue);
        // The result is the id of the monster found, or 0 for none. Of two negative ranges the one
        // closer to zero reaches farther: with the golem at 8, -4 misses it and -3.9 finds it.
        Assert.Equal(0, Eval<int>("player:HasEnemyInRange(hostile, -4, true)"));
        Assert.Equal(Golem, Eval<int>("player:HasEnemyInRange(hostile, -3.9, true)"));
        // A range of 20 covers the golem, so the 0 comes from the id list, which does not contain
        // it.
        Assert.Equal(0, Eval<int>("player:HasSpecifiedEntityInRange(hostile, {1, 3}, 20, true)"));
        Assert.Equal(1, Eval<int>("player:StartNormalAttack()"));
    }

    [Fact]
    public void AStandPointSortsTheMonstersIntoCamps()
    {
        PlayerAvatar player = Scripted(NewPlayer());
        Monster[] monsters = [NewMonster(), NewMonster(), NewMonster(id: WildFox)];
        Assert.Equal([true, true, false], monsters.Select(player.IsEnemy));

        // Sharing stand point 3 turns the first monster into a friend, while the fox, neutral
        // until now, becomes an enemy. The player's value starts at 0 so that the setter sees a
        // real change to 3.
        monsters[0].attribute!.standPoint = 3;
        player.attribute!.standPoint = 0;
        player.attribute.SetInt(actor_def.P_STAND_POINT, 3, true);
        Assert.Equal([false, true, true], monsters.Select(player.IsEnemy));
        // The constant has bit 31 set and does not fit a positive int, so the cast compiles only
        // inside unchecked.
        Assert.Equal(unchecked((int)0x80100000), player.Collider2DFlag);
    }

    [Fact]
    public void ClearingTheCollectingBitEndsTheGatheringAndTellsTheScriptsOnce()
    {
        const int Collecting = 1 << 3,
            Battle = 1 << 5;
        PlayerAvatar player = NewPlayer();
        // The heard table is a Lua global so that the Eval at the end can read it. Only the event
        // id is kept; the first parameter is the table itself.
        player.SetLuaTable(Table("heard = {} return { OnEntityEvent = function(_, id) heard[#heard + 1] = id end }"));
        player.attribute!.SetInt(actor_def.P_STATE, Collecting, true);
        player.CommandCollection(99);
        Assert.IsType<CollectCommand>(player.CurrentMainCommand);

        // Other bits coming and going leave the gathering alone.
        player.attribute.SetInt(actor_def.P_STATE, Collecting | Battle, true);
        Assert.IsType<CollectCommand>(player.CurrentMainCommand);
        player.attribute.SetInt(actor_def.P_STATE, Battle, true);
        Assert.Null(player.CurrentMainCommand);
        // The collecting bit is already gone, so dropping the battle bit must send nothing more. A
        // repeated event would make the text "4, 4" instead of "4".
        player.attribute.SetInt(actor_def.P_STATE, 0, true);
        Assert.Equal("4", Eval<string>("return table.concat(heard, ', ')"));
    }

    [Fact]
    public void RelievingAnAttackClearsTheWholeChainOnce()
    {
        List<string> heard = [];
        MsgDispatcher.AddEventListener(GlobalEventType.MAIN_PLAYER_ATTACKED, args => heard.Add($"by {args![0]}"));
        MsgDispatcher.AddEventListener(GlobalEventType.ATTACK_RELATION_RELIEVE, _ => heard.Add("over"));
        Avatar victim = NewPlayer(),
            first = NewOtherPlayer(),
            second = NewOtherPlayer();
        victim.SetAggressor(first);
        victim.SetAggressor(second);
        // The second aggressor was not announced because the victim was already under attack.
        // Removing the first one ends the relation with a single "over", although two had joined.
        World.RemoveEntity(first.Handle, 0f);

        Assert.Equal(["by 2", "over"], heard);
        Assert.Null(first.BeAttackeder);
    }

    [Fact]
    public void AttributeTextsComeOneAtATime()
    {
        PlayerAvatar player = NewPlayer();
        List<string> shown = [];
        player.AttributeTextDue += shown.Add;
        // Assigned directly so that it only sets the starting point: the texts show differences,
        // 25 - 10 = +15 and then 20 - 25 = -5. The second waits in line until 0.6 seconds have
        // passed.
        player.attribute!.attack = 10;
        player.attribute.SetUInt(actor_def.P_ATTACK, 25, true);
        player.attribute.SetUInt(actor_def.P_ATTACK, 20, true);
        Assert.Equal(["攻击 +15"], shown);
        Pass(0.6f);
        Assert.Equal(["攻击 +15", "攻击 -5"], shown);
    }

    [Fact]
    public void AnAttributeTextWhoseRowDoesNotFitShowsTheBareNameAndTheNextTextsStillCome()
    {
        PlayerAvatar player = NewPlayer();
        List<string> shown = [];
        player.AttributeTextDue += shown.Add;
        // Placeholder {2} has no matching argument, so formatting a rise fails and the bare name
        // is shown. The drop from 30 to 20 uses another text of the row and still reads -10.
        CommonConfigModel.GetEntity_attr_desc(actor_def.P_ATTACK)!.up_desc = "{0} +{2}";
        player.attribute!.attack = 10;
        player.attribute.SetUInt(actor_def.P_ATTACK, 25, true);
        player.attribute.SetUInt(actor_def.P_ATTACK, 30, true);
        player.attribute.SetUInt(actor_def.P_ATTACK, 20, true);
        Pass(1.2f);
        Assert.Equal(["攻击", "攻击", "攻击 -10"], shown);
        // Expect takes the matching entry out of the log, so finding no further up_desc entry
        // proves that two failing texts were reported once.
        Log.Expect($"entity_attr_desc row {actor_def.P_ATTACK} up_desc");
        Assert.False(Log.Contains("up_desc"));
    }

    [Fact]
    public void WaterAndRidingPutTheSwordAwayAndABoatOrAPlainDismountGivesItBack()
    {
        List<object?[]> fights = [];
        MsgDispatcher.AddEventListener(GlobalEventType.EVENT_FIGHT_CHANGE, args => fights.Add(args!));
        OtherPlayer player = Scripted(NewOtherPlayer(prepare: bag => bag.weapon = 1));
        (int Mount, int Pose, bool Armed) Look() =>
            (player.mMountID, player.CurrentAnimationPose, player.BodyMountInfo.ContainsKey((int)eBodyParts.HP_RH));
        Assert.Equal((0, 0, true), Look());

        // The sample has no boats.
        Log.Allow("No Config Defined :24117");
        // These bits put the player into a boat, which counts as mount 24117 with pose 400.
        // Leaving it returns the sword.
        player.ShowSwimState(4 + 16);
        Assert.Equal((24117, 400, false), Look());
        player.ShowSwimState(0);
        Assert.Equal((0, 0, true), Look());
        // With 32 in place of 16 the player swims: no mount, pose 500. Unlike the boat, this does
        // not return the sword afterwards, so the weapon has to be set again below.
        player.ShowSwimState(4 + 32);
        Assert.Equal((0, 500, false), Look());
        player.ShowSwimState(0);
        Assert.Equal((0, 0, false), Look());

        player.attribute!.SetUInt(actor_def.P_WEAPON, 1, true);
        // Changing straight from one mount to another must keep the sword away; only the change to
        // 0 is a dismount and gives it back.
        player.attribute.SetUInt(actor_def.P_MOUNT, 401, true);
        player.attribute.SetUInt(actor_def.P_MOUNT, 301, true);
        Assert.Equal((301, 0, false), Look());
        player.attribute.SetUInt(actor_def.P_MOUNT, 0, true);
        Assert.Equal((0, 0, true), Look());

        // With false the value is stored without an event. The next call therefore yields the only
        // event, carrying the handle, the new value 120 and the old value 100.
        player.attribute.SetUInt(actor_def.P_FIGHT_VALUE, 100, false);
        player.attribute.SetUInt(actor_def.P_FIGHT_VALUE, 120, true);
        Assert.Equal([player.Handle, 120u, 100u], Assert.Single(fights));
    }

    [Fact]
    public void TheScriptsHearOfARegionOnlyWhenTheHeroStepsIntoAnother()
    {
        // The map is one row of four cells, so the region changes from 1 to 2 at x = 2. Of the
        // positions walked below only the step from 1.5 to 2.1 crosses it.
        SceneModel_M3
            .Instance()
            .InitAreaRegion(
                new SEAreaRegionData
                {
                    sceneWidth = 4,
                    sceneHeight = 1,
                    regionIdxs = [1, 1, 2, 2],
                }
            );
        PlayerAvatar player = NewPlayer();
        player.SetLuaTable(
            Table(
                "regions = {} return { OnEntityEvent = function(_, id, old, new) "
                    + "regions[#regions + 1] = id .. ':' .. old .. '>' .. new end }"
            )
        );
        foreach (float x in new[] { 0.2f, 0.9f, 1.5f, 2.1f, 3.9f })
        {
            player.SetLocationXZ(x, 0.5f);
            StepFrames(2);
        }
        Assert.Equal("3:1>2", Eval<string>("return table.concat(regions, ', ')"));

        // A map that sets its triggers up again has the region told afresh, though the hero stands still.
        player.DirtyRegionDate();
        StepFrames(2);
        Assert.Equal("3:1>2, 3:-1>2", Eval<string>("return table.concat(regions, ', ')"));
    }

    [Fact]
    public void DuringATeleportThePlayerTakesOnlyTheTeleportAndOtherPlayersTakeAnything()
    {
        PlayerAvatar player = NewPlayer();
        OtherPlayer other = NewOtherPlayer();
        foreach (Creature creature in new Creature[] { player, other })
            creature.SetAbnormalCondition(eAbnormalConditions.eTeleported, true, false);

        // The same condition is set on both, so the difference comes from the kind of creature.
        // The main player refuses an ordinary command but still takes the teleport itself.
        Assert.False(player.RunCommand(new Hold(player)));
        Assert.True(other.RunCommand(new Hold(other)));
        Assert.Null(player.CurrentMainCommand);
        Assert.IsType<Hold>(other.CurrentMainCommand);
        player.CommandTeleport(5f, 5f, 0, 6, -1, false);
        Assert.IsType<TeleportCommand>(player.CurrentMainCommand);
    }

    [Fact]
    public void DuringAStoryThePlayerTakesNoCommandNotEvenATeleportAndItsArrowStaysHidden()
    {
        PlayerAvatar player = NewPlayer();
        GameObject arrow = Assert.IsType<GameObject>(player.DirectionArrow);
        // Hidden beforehand, so that the check during the story can tell a refused request from an
        // arrow that was visible anyway.
        player.ShowDirectionArrow(false);
        StorySystem.Instance.SetStoryState(StorySystem.eStoryState.eRunning);

        player.ShowDirectionArrow(true);
        Assert.False(arrow.ActiveSelf);
        Assert.False(player.RunCommand(new Hold(player)));
        player.CommandTeleport(5f, 5f, 0, 6, -1, false);
        Assert.Null(player.CurrentMainCommand);

        // Ending the story lifts both restrictions; the same two requests now succeed, which shows
        // that the story state alone had blocked them.
        StorySystem.Instance.SetStoryState(StorySystem.eStoryState.eNone);
        player.ShowDirectionArrow(true);
        Assert.True(arrow.ActiveSelf);
        Assert.True(player.RunCommand(new Hold(player)));
    }

    [Fact]
    public void ASkillThatCannotBeUsedIsExplainedOnlyWhenThePlayerIsDeadDisabledOrChangingWeapons()
    {
        List<object?> warnings = [];
        MsgDispatcher.AddEventListener(GlobalEventType.SYSTEM_WARNING_MSG, args => warnings.Add(args?[0]));
        PlayerAvatar player = NewPlayer();
        // A running command of priority 5 blocks the skill without a message, and so does a
        // teleport.
        player.RunCommand(new Hold(player, priority: 5));
        Assert.False(player.CommandCondition());
        Assert.Empty(warnings);

        player.StopMainCommand();
        player.SetAbnormalCondition(eAbnormalConditions.eTeleported, true, false);
        Assert.False(player.CommandCondition());
        Assert.Empty(warnings);
        player.SetAbnormalCondition(eAbnormalConditions.eTeleported, false, false);
        // With both obstacles gone a skill is possible, so the refusals that follow stem from the
        // conditions set there.
        Assert.True(player.CommandCondition());

        // One cause is undone before the next is set, so the three warnings match changing
        // weapons, having no hit points and being in a cut scene, in that order.
        player.SetAbnormalCondition(eAbnormalConditions.eChanging, true, false);
        Assert.False(player.CommandCondition());
        player.SetAbnormalCondition(eAbnormalConditions.eChanging, false, false);
        player.attribute!.hp = 0;
        Assert.False(player.CommandCondition());
        player.attribute.hp = 100;
        player.SetAbnormalCondition(eAbnormalConditions.eCutScene, true, false);
        Assert.False(player.CommandCondition());
        Assert.Equal(["请先更换武器", "重伤时无法施放技能", "现在无法施放技能"], warnings);
    }

    [Fact]
    public void AHeldBackWalkWaitsForTheMainCommandAndAStartedAIDropsIt()
    {
        PlayerAvatar player = NewPlayer();
        player.RunCommand(new Hold(player));
        // The walk stays queued while Hold runs and is taken up in the first step after the main
        // command stops.
        player.mTailCommand = new TailCommand(eCommandType.eWalkCommand, new Vector3(4f, 0f, 0f));
        Pass(0.2f);
        Assert.NotNull(player.mTailCommand);
        player.StopMainCommand();
        Step();
        Assert.Null(player.mTailCommand);

        player.RunCommand(new Hold(player));
        player.mTailCommand = new TailCommand(eCommandType.eWalkCommand, Vector3.Zero);
        // Hold is still running here, so the queued walk cannot have been started; StartAI itself
        // discards it.
        player.StartAI("start", 0);
        Assert.Null(player.mTailCommand);
    }

    [Fact]
    public void AnotherPlayerIsSelectableAgainOnceRevivedWithItsPlateBackInPlace()
    {
        OtherPlayer other = Scripted(NewOtherPlayer());
        other.mBillBoardOffset = Vector3.Up;
        other.attribute!.SetULong(actor_def.P_HP, 0, true);
        other.CommandDead(false, false, 0);
        other.SetSelectable(false);
        Assert.False(other.ThisCollider!.Enabled);

        // Reviving undoes the disabled collider and the shifted plate on its own: the hit points
        // are still 0 at this point.
        other.CommandRelive();
        Assert.True(other.ThisCollider.Enabled);
        Assert.Equal(Vector3.Zero, other.mBillBoardOffset);
    }

    [Fact]
    public void JoiningTheTeamOfThePlayerMakesOnlyThatOtherPlayerNeutralAndItsPkModeMattersNot()
    {
        NewPlayer().attribute!.SetUInt(actor_def.P_TEAM_ID, 3, false);
        OtherPlayer joining = Scripted(NewOtherPlayer(prepare: bag => bag.teamId = 0)),
            stranger = Scripted(NewOtherPlayer(prepare: bag => bag.pkMode = 0));
        // In team mode a player outside the hero's team is a foe, which gives both others the same
        // camp before one of them joins team 3.
        PKModeControl.MainPlayerChangePkMode(ePKMode.fpTeam);
        Assert.Equal(EntityDefines.CampPlayerFoeValue, joining.CampValue);

        joining.attribute!.SetUInt(actor_def.P_TEAM_ID, 3, true);
        Assert.Equal(
            (EntityDefines.CampNeutralValue, EntityDefines.CampPlayerFoeValue),
            (joining.CampValue, stranger.CampValue)
        );
        // The collider flag combines the camp bits with one bit for the entity type, so it has to
        // be rebuilt when the camp changes.
        Assert.Equal(
            EntityDefines.CampNeutralValue | (1 << (int)eEntityType.TYPE_OTHER_PLAYER),
            joining.Collider2DFlag
        );

        // The camp is set by hand to a value that a recalculation would overwrite; finding it
        // still 0 shows that the other player's mode triggers none.
        stranger.SetCampValue(0);
        stranger.attribute!.SetUInt(actor_def.P_PK_MOD, (uint)ePKMode.fpPK, true);
        Assert.Equal(0, stranger.CampValue);
    }

    /// <summary>A main command that runs until it is stopped.</summary>
    private sealed class Hold : Command
    {
        /// <summary>
        /// Binding in the constructor makes the command ready for RunCommand at once. The priority
        /// matters only to facts that check whether it holds off something else.
        /// </summary>
        public Hold(Creature creature, int priority = 0)
            : base(eCommandType.eAnyCommand) => Bind(creature, priority);

        public override void Despawn() { }

        /// <summary>
        /// Never reporting an end keeps the command in place, so facts decide with StopMainCommand
        /// when it is over.
        /// </summary>
        protected override eCommandState OnUpdate() => eCommandState.eRunning;
    }

    /// <summary>
    /// The keys are sorted by their number, so expected lists must name the parts in enum order,
    /// whatever order they were put on in.
    /// </summary>
    private static IEnumerable<eBodyParts> Worn(Avatar avatar) =>
        avatar.BodyMountInfo.Keys.Order().Select(part => (eBodyParts)part);
}
