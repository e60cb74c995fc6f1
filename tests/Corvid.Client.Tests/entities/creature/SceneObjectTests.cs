/*
 * Exercises a single creature's behaviour through Probe objects: script callbacks, life cycle,
 * name display, turning, tweens, dress, culling, collision sweeps and area lookups. Each test
 * spawns what it needs, changes it, moves time on with Step, StepFrames or StepUntil, and then
 * reads the outcome. That outcome comes from the creature itself, from Heard, which collects
 * announcements, or from ScriptCalls, which lists the calls a script table received. Listen has to
 * come before the change it is meant to record. Tests that cull or punch the model first add an
 * Actor to the creature.
 */
using ActorSystem;
using AStarPathFinder;
using ConfigData;
using CorvidEngine.Collisions;
using CorvidEngine.Tweening;
using Framework;
using GameLogic;
using NetWorkUnit;

namespace Corvid.Client.Tests;

public sealed class SceneObjectTests : CreatureTest
{
    /// <summary>
    /// Follows attribute changes from the bag to the creature. Without a script table the bag's new
    /// speed and hit points have no effect on it; with one, speed is applied at a hundredth of its
    /// value, so 350 becomes 3.5.
    /// </summary>
    [Fact]
    public void ChangesCountOnlyWithAScriptTableAndTheScriptMayTakeThoseItAskedFor()
    {
        Probe wolf = Spawn();
        entity_attr attr = Assert.IsType<monster_attr>(wolf.EntityAttr);
        attr.SetUInt(creature_def.P_SPEED, 100, postEvent: true);
        attr.SetULong(creature_def.P_HP, 150, postEvent: true);
        Assert.Equal(2f, wolf.MoveSpeed);
        AssertHeard();

        Listen(wolf, "OnAttrChange");
        attr.SetUInt(creature_def.P_SPEED, 350, postEvent: true);
        Near.Equal(3.5f, wolf.MoveSpeed);
        Assert.Equal("", ScriptCalls());

        // Speed and hit points are now handed to the script, and with answer at 1 the creature
        // does not apply the new speed itself: MoveSpeed stays 3.5 although the bag says 400.
        // P_MAXHP was not asked for, so changing it makes no script call.
        wolf.InitAttrShouldSendToLua([creature_def.P_SPEED, creature_def.P_HP]);
        Run("answer = 1");
        attr.SetUInt(creature_def.P_SPEED, 400, postEvent: true);
        attr.SetULong(creature_def.P_HP, 90, postEvent: true);
        attr.SetULong(creature_def.P_MAXHP, 300, postEvent: true);
        Near.Equal(3.5f, wolf.MoveSpeed);
        // Each call carries the attribute's index, the new value and the old one; 11 is speed and
        // 8 is hit points.
        Assert.Equal("OnAttrChange 11 400 350, OnAttrChange 8 90 150", ScriptCalls());
        // Hit points are announced whatever the script answers, and the new maximum is announced
        // as a change from 90 to 90.
        AssertHeard("hp 150 to 90", "hp 90 to 90");

        attr.SetInt(creature_def.P_STATE, 0x80000, postEvent: true);
        Assert.Equal((true, false, false), (wolf.IsRestats, wolf.IsKickable, wolf.CanWalk));
    }

    [Fact]
    public void EveryLifeHasItsOwnIdentityStartsCleanAndIsRemovedOnce()
    {
        Probe wolf = Spawn();
        // The second round runs on the same object after a recycle and respawn, so it proves that
        // a reused creature gets a working identity, not just a freshly spawned one.
        for (int life = 0; life < 2; life++)
        {
            (int id, CreaturePtr handle) = (wolf.objectLookupID, wolf.ThisWeakPtr);
            Assert.True(Creature.GetObject(id, out Creature? found) && found == wolf);
            Listen(wolf, "OnRemove", "OnDestroy");
            // From here to the despawn the state is soiled on purpose: whatever is set here has to
            // be gone when the next life begins.
            wolf.SetCurrentTarget(Spawn(), false);
            wolf.Mount(3);
            wolf.OnSelected();
            wolf.IsStealth = true;
            wolf.DOSetUnCull(false);
            wolf.StartSink(1f, Ease.Linear, 1f);
            wolf.SetAttrShouldSendToLua(9999);

            // The despawn and the recycle both end this life, yet the script hears OnRemove and
            // OnDestroy once. Selection outlasts the despawn and is cleared before the checks on
            // the next life.
            wolf.DODespawnSelfImmediate();
            Assert.True(wolf.IsSelected);
            wolf.OnRecycle();
            wolf.OnRespawn();
            BeginLife(wolf);

            Assert.Equal("OnRemove, OnDestroy", ScriptCalls());
            // The object is alive again at this point, so an old ID or weak handle that still
            // resolved would lead its keeper to the wrong life.
            Assert.False(Creature.GetObject(id, out _) || handle.IsVaild);
            Assert.False(wolf.IsMounting() || wolf.IsSelected || wolf.IsStealth || wolf.IsMoving);
            Assert.True(wolf.IsVisible && wolf.mIsOnGround && wolf.CurrentTargetHandle == 0);
            Assert.False(wolf.HasAttrChangeLuaEvent(9999));
        }
    }

    [Fact]
    public void OnlyEnabledCallbacksRunAndAFailingOneDoesNotStopTheCleanUp()
    {
        // An NPC has the same callbacks in its table as a wolf would, but they are not enabled for
        // its type, so recycling it calls nothing.
        Probe npc = Spawn(type: eEntityType.TYPE_NPC);
        Listen(npc, "OnRemove", "OnDestroy");
        npc.OnRecycle();
        Assert.Equal("", ScriptCalls());

        Probe wolf = Spawn();
        // The error is raised in the middle of the recycle. It must end up in the log, and the
        // steps after it must still let go of the bag and the script table.
        wolf.SetLuaTable(Table("{ OnRemove = function() error('broken removal') end }"));
        wolf.OnRecycle();
        Log.Expect("broken removal");
        Assert.Null(wolf.EntityAttr);
        Assert.Null(wolf.GetLuaTable());

        // Another script that fails in another way is logged as well.
        Probe other = Spawn();
        other.SetLuaTable(Table("{ OnRemove = function() error('another broken removal') end }"));
        other.OnRecycle();
        Log.Expect("another broken removal");
    }

    [Fact]
    public void ASecondPauseOfSelectionRestoresWhatTheFirstFound()
    {
        // Sixty steps make a second. By the first check 75 steps have passed since the first
        // pause, which would be over, but 45 since the second, which is not; 20 more take the
        // second past its end. Had the second pause saved the state it found, it would have
        // restored false.
        Probe wolf = Spawn();
        wolf.TemporaryDisableSelection(1f);
        StepFrames(30);
        wolf.TemporaryDisableSelection(1f);
        StepFrames(45);
        Assert.False(wolf.IsSelectable);
        StepFrames(20);
        Assert.True(wolf.IsSelectable);

        wolf.TemporaryDisableSelection(0.1f);
        // Selection is switched off while a pause is running, and the end of that pause must not
        // switch it back on.
        wolf.IsSelectable = false;
        StepFrames(20);
        Assert.False(wolf.IsSelectable);
    }

    /// <summary>
    /// Each row gives a flag, whether the creature was harmed or selected beforehand, and whether
    /// the drop from 200 to 190 then shows the name with a fade. With the two select flags the fade
    /// depends on the creature not being selected: harmed and unselected shows it, harmed and
    /// selected does not.
    /// </summary>
    [Theory]
    [InlineData(eHUD_DisplayFlag.eAlways, true, false, false)]
    [InlineData(eHUD_DisplayFlag.eOnHarm, true, true, true)]
    [InlineData(eHUD_DisplayFlag.eOnHarm, false, false, false)]
    [InlineData(eHUD_DisplayFlag.eOnChangeHP, false, true, true)]
    [InlineData(eHUD_DisplayFlag.eOnSelect_OnHarm, true, false, true)]
    [InlineData(eHUD_DisplayFlag.eOnSelect_OnHarm, true, true, false)]
    [InlineData(eHUD_DisplayFlag.eOnSelect_OnChangeHP, false, false, true)]
    [InlineData(eHUD_DisplayFlag.eDontCare, true, false, false)]
    public void AChangeOfHitPointsShowsTheNameByItsFlag(eHUD_DisplayFlag flag, bool harmed, bool selected, bool shows)
    {
        Probe wolf = Spawn();
        wolf.HUD_Name_DisplayFlag = flag;
        if (selected)
            wolf.OnSelected();
        if (harmed)
            wolf.OnRecvDamage(10);
        wolf.OnHPChange(190, 200);
        Assert.Equal(shows, Heard.Contains("name 狼 fading"));
    }

    [Fact]
    public void AnEntityWithoutFlagsOfItsOwnFollowsTheGlobalDefaults()
    {
        Probe wolf = Spawn();
        // eDontCare defers to the flag in HUDInterface, so the same creature shows nothing at
        // first and fades its name in once the global flag is eOnChangeHP.
        wolf.HUD_Name_DisplayFlag = eHUD_DisplayFlag.eDontCare;
        wolf.OnHPChange(190, 200);
        Assert.DoesNotContain("name 狼 fading", Heard);

        HUDInterface.HUD_Name_DisplayFlag = eHUD_DisplayFlag.eOnChangeHP;
        wolf.OnHPChange(180, 190);
        Assert.Contains("name 狼 fading", Heard);

        // Emptied because the fade heard above would otherwise fail the check below, where the
        // creature's own eNever has to win over the global flag.
        Heard.Clear();
        wolf.HUD_Name_DisplayFlag = eHUD_DisplayFlag.eNever;
        wolf.OnHPChange(170, 180);
        Assert.DoesNotContain("name 狼 fading", Heard);
    }

    [Fact]
    public void AnEntitysOwnFlagsHoldUntilTheScriptsOverrideItsType()
    {
        Probe wolf = Spawn();
        wolf.EntityID = 7;
        wolf.RefreshHUDDisplay(fadeout: false);
        Assert.Equal(eHUD_DisplayFlag.eOnHarm, wolf.HUD_HP_DisplayFlag);
        AssertHeard("name 狼");

        // The override for type 1 beats the flags the creature took for itself: the same refresh
        // that sent its name now sends an empty one.
        HUDInterface.ChangeHUDOption(1, hpFlag: 1, nameFlag: 1, overriding: true);
        wolf.RefreshHUDDisplay(fadeout: false);
        AssertHeard("name ");
    }

    [Fact]
    public void ItTurnsByTheShorterArcThoughItsEstimateDoesNotWrap()
    {
        Probe wolf = Spawn();
        wolf.ChangeDir(10, now: true);
        // The returned time is the plain difference over the speed, (350 - 10) / 100 = 3.4
        // seconds, although the turn itself takes the short way of 20 degrees.
        Near.Equal(3.4f, wolf.TurnTo(350f, 100f));
        Step(0.05f);
        // After 0.05 seconds at 100 degrees a second it has gone from 10 down to 5, which shows
        // the direction; the 15 steps that follow are enough for the other 15 degrees through
        // zero.
        Near.Equal(5f, wolf.Dir, 0.01f);
        StepFrames(15);
        Near.Equal(350f, wolf.Dir, 1f);

        // The point lies at 90 degrees, reversing adds 180 and the offset another 10, which makes
        // 280.
        wolf.FaceToXZNowWithOffset(5f, 0f, offset: 10f, reverse: true);
        Near.Equal(280f, wolf.TargetDir);
        // With SupportDIR off, a request to face 0 degrees leaves the direction at 280.
        wolf.SupportDIR = false;
        wolf.FaceToXZNow(0f, 5f);
        Near.Equal(280f, wolf.Dir, 0.01f);
    }

    [Fact]
    public void ATweenFollowsTheGroundAndSnapsOnlyFromAfar()
    {
        // The ground rises by 0.5 for each unit of x. Cells are listed two per column, and cell /
        // 2 is an integer division, so cells 8 and 9 both have x = 4 and a height of 2.
        IEnumerable<ASNodeInfo> slope = Enumerable
            .Range(0, 20)
            .Select(cell => new ASNodeInfo
            {
                x = cell / 2,
                z = cell % 2,
                y = cell / 2 * 0.5f,
            });
        GridMap
            .Instance()
            .initASNodeInfoList(
                new ASNodeInfoList
                {
                    numCol = 10,
                    numRow = 2,
                    nodeArray = [.. slope],
                }
            );
        Probe wolf = Spawn();
        wolf.StartMoveTween(new Vector3(4f, 0f, 0f), Ease.Linear, 2f, isOnGround: true);
        // Sixty steps are half of the two seconds: x is 2, and the height of 1 comes from the
        // ground, since the tween's own target has a height of 0.
        StepFrames(60);
        Near.Equal(new Vector3(2f, 1f, 0f), wolf.GetPosition3D(), 0.05f);
        wolf.EndMoveTween(snapToTarget: true);
        Near.Equal(new Vector3(4f, 2f, 0f), wolf.GetPosition3D());

        // This target is 0.7 away when the tween is ended, too near for the snap, so x stays at 4.
        // The last position in this test depends on that.
        wolf.StartMoveTween(new Vector3(4.7f, 0f, 0f), Ease.Linear, 2f, isOnGround: true);
        wolf.EndMoveTween(snapToTarget: true);
        // A jump to the place where the creature already stands starts no movement.
        wolf.StartJumpTween(wolf.GetPosition3D(), 1f, 1, Ease.Linear, 2f, forceGround: false);
        Assert.False(wolf.IsMoving);

        // Sinking by 1.5 takes the height from 2 to 0.5. Putting the creature on the ground
        // afterwards must not lift it back to the slope.
        wolf.StartSink(1.5f, Ease.Linear, 3f);
        StepUntil(() => !wolf.IsMoving);
        wolf.SetOnGround(true);
        Assert.False(wolf.DetectGround());
        Near.Equal(new Vector3(4f, 0.5f, 0f), wolf.GetPosition3D());
    }

    [Fact]
    public void AMoveTweenKilledElsewhereIsLetGoOfBeforeItIsRecycled()
    {
        Probe wolf = Spawn();
        wolf.StartMoveTween(new Vector3(4f, 0f, 0f), Ease.Linear, 2f, isOnGround: true);
        // Kills the tween from outside the creature, which has to notice that its own reference is
        // dead.
        Tweens.Kill(wolf.Transform);
        Assert.False(wolf.HasMoveTween);
        StepFrames(1);

        // The step before this gives the killed tween time to be recycled, so the new one may be
        // the same object. If the creature still held the old reference, StopMovement would kill a
        // stranger's tween.
        Tweener reused = new GameObject("other").Transform.TweenLocalMove(Vector3.One, 1f);
        wolf.StopMovement();
        Assert.True(reused.IsActive);
    }

    [Fact]
    public void ARiderTakesOffWhatItChangesAndLostHairComesBack()
    {
        Probe rider = Spawn();
        rider.ChangeBodyPart(eBodyParts.HP_LH, 1);
        rider.ChangeWing(7);
        // One number packs three IDs: 0x0005 in the low half is the hair, 0x03 above it the face
        // and 0x02 at the top the hat.
        rider.UpdateHair(0x02030005);
        Assert.Equal((5, 3, 2), (rider.mHairID, rider.mFaceID, rider.mHatID));
        rider.UpdateHair(0x02030006);
        Assert.Equal((6, 3, 2), (rider.mHairID, rider.mFaceID, rider.mHatID));

        rider.Mount(3);
        rider.ChangeBodyPart(eBodyParts.HP_LH, 2);
        rider.ChangeWing(7);
        // Key 2 holds the hair. While mounted, changing the hand part or the wing takes it off,
        // even when the wing's ID is the same as before, so the untouched hair is what remains;
        // updating the hair removes that too.
        Assert.Equal(new Dictionary<int, int> { [2] = 6 }, rider.BodyMountInfo);
        rider.UpdateHair(6);
        Assert.Empty(rider.BodyMountInfo);
        rider.UnMount(true);

        rider.SetOutfitInVisible([(int)eBodyParts.HP_HAIR], refresh: false);
        rider.UpdateHair(5);
        Assert.DoesNotContain(2, rider.BodyMountInfo);
        rider.SetOutfitInVisible(null, refresh: false);
        // The same hair ID is sent twice, first while hair is hidden and then after the list is
        // cleared. The second call must put the hair back and not dismiss it as unchanged.
        rider.UpdateHair(5);
        Assert.Equal(5, rider.BodyMountInfo[2]);
    }

    [Fact]
    public void CullingFadesThenLocksTheCreatureHidden()
    {
        Probe wolf = Spawn();
        wolf.actor = wolf.GameObject.AddComponent<Actor>();
        wolf.SetCull(true, blockByLastCull: true, isImmediate: false);
        StepFrames(30);
        // The fade is still running after 30 steps, so the creature is visible. With
        // blockByLastCull the call to show it again is refused and the hiding goes on.
        wolf.SetCull(false, blockByLastCull: true, isImmediate: false);
        Assert.True(wolf.IsCulled && wolf.IsVisible);
        StepFrames(20);
        // By now the fade is over, and asking for visibility does not undo a cull: the model root
        // stays inactive.
        wolf.IsVisible = true;
        Assert.False(wolf.IsVisible || wolf.ModelRoot.GameObject.ActiveSelf);

        wolf.IsCulled = false;
        wolf.SetCull(true, blockByLastCull: true, isImmediate: false);
        // Without blockByLastCull the same reversal is accepted.
        wolf.SetCull(false, blockByLastCull: false, isImmediate: false);
        StepFrames(60);
        wolf.IsStealth = true;
        // A creature in stealth refuses to be culled, so both properties keep their values.
        wolf.IsCulled = true;
        Assert.True(wolf.IsVisible && !wolf.IsCulled);
    }

    [Fact]
    public void CullingAgainMakesNoGarbageAndAFadeOutsHideStopsWhenTheCreatureIsSwitchedOff()
    {
        Probe wolf = Spawn();
        wolf.actor = wolf.GameObject.AddComponent<Actor>();
        void OutAndIn()
        {
            wolf.SetCull(true, blockByLastCull: true, isImmediate: false);
            StepFrames(60);
            Assert.False(wolf.IsVisible);
            wolf.SetCull(false, blockByLastCull: true, isImmediate: false);
            StepFrames(60);
        }
        // Two rounds run before the measurement so that one-time allocations, such as first-use
        // caches, are not counted. The third round must then allocate nothing on this thread.
        OutAndIn();
        OutAndIn();
        long before = GC.GetAllocatedBytesForCurrentThread();
        OutAndIn();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        wolf.SetCull(true, blockByLastCull: true, isImmediate: false);
        // Switching the object off during the fade cancels the hide that was due at its end. The
        // creature stays marked as culled but remains visible after it is switched on again.
        wolf.GameObject.SetActive(false);
        wolf.GameObject.SetActive(true);
        StepFrames(60);
        Assert.True(wolf.IsCulled && wolf.IsVisible);
    }

    [Fact]
    public void SweepsStopShortOfOthersAndLeaveItsOwnCapsuleAsItWas()
    {
        (Probe runner, Probe near, Probe far) = (Spawn(), Spawn(3f), Spawn(8f));
        (float x, float z) = (-1f, -1f);
        // A free path returns true and leaves x and z as the caller set them, which is why they
        // start at -1.
        Assert.True(runner.RayCastForward(Vector3.Left, 10f, ref x, ref z) && x == -1f);
        Assert.True(runner.RayCastForward(Vector3.Right, 10f, ref x, ref z));
        Near.Equal(1.572f, x, 0.01f);
        // The result lies beyond near at 3 and short of far at 8, so the sweep is ended by the
        // named target and not by the creature in between.
        Assert.True(runner.RayCastForwardButTarget(far.Handle, Vector3.Right, 10f, ref x, ref z));
        Near.Equal(6.509f, x, 0.01f);
        // The two radii add up to 1, as the test of reach below shows: 3.8 is 0.8 from near and
        // touches it, while 5 is 2 away from it and 3 from far.
        Assert.Same(near, runner.RayCastPosition(new Vector3(3.8f, 0f, 0f)));
        Assert.Null(runner.RayCastPosition(new Vector3(5f, 0f, 0f)));
        Assert.True(runner.ThisCollider is { Enabled: true });

        // Now near overlaps the runner, so a sweep fails even towards the free side, and the
        // escape leads directly away from near.
        near.SetLocationXZ(0.5f, 0f);
        runner.SetSelectable(false);
        Assert.False(runner.RayCastForward(Vector3.Left, 10f, ref x, ref z));
        Assert.True(runner.GetEscapePos(out Vector3 escape, 2f));
        Near.Equal(new Vector3(-2f, 0f, 0f), escape);
        // The runner's capsule was disabled before these sweeps and has to be disabled after them,
        // just as it stayed enabled above.
        Assert.True(runner.ThisCollider is { Enabled: false });
    }

    [Fact]
    public void AHitWobblesTheModelOnceAndNotWhileItIsPushedFarAlready()
    {
        Probe wolf = Spawn();
        wolf.actor = wolf.GameObject.AddComponent<Actor>();
        Probe hitter = Spawn(0f, -3f);
        Transform root = wolf.ModelRoot;
        // Punches the model and returns its offset three steps later, while a wobble would still
        // be under way.
        Vector3 Wobble()
        {
            wolf.TweenPunch(hitter);
            StepFrames(3);
            return root.LocalPosition;
        }

        Assert.Equal(Vector3.Zero, Wobble());
        wolf.mSupportTweenPunch = true;
        Assert.True(Wobble() is { Y: 0f } pushed && pushed.Magnitude > 0f);
        StepFrames(30);
        Assert.Equal(Vector3.Zero, root.LocalPosition);

        // An offset of 1.5 counts as pushed far already, so the punch is ignored and the model
        // stays exactly where it is.
        root.LocalPosition = new Vector3(1.5f, 0.2f, 0f);
        Assert.Equal(new Vector3(1.5f, 0.2f, 0f), Wobble());
    }

    [Fact]
    public void EffectsAreShownAsRecordedAndAreasHaveTheAttributesOfTheirRows()
    {
        Probe wolf = Spawn(0.5f, 0.5f);
        wolf.SetChangeEffect(5, 9);
        wolf.SetChangeEffect(6, 10);
        // A replacement of -1 removes the entry for 5, and an effect without an entry is returned
        // as itself. Passing -1 for both clears the rest.
        wolf.SetChangeEffect(5, -1);
        Assert.Equal([5, 10, 7], new[] { 5, 6, 7 }.Select(wolf.GetChangeEffect));
        wolf.SetChangeEffect(-1, -1);
        Assert.Equal(6, wolf.GetChangeEffect(6));

        GameState
            .SceneModel_M3.Instance()
            .InitAreaRegion(
                new SceneEditor.SEAreaRegionData
                {
                    sceneWidth = 3,
                    sceneHeight = 1,
                    regionIdxs = [0, 2, 9],
                }
            );
        // Tests area types 0, 3, 4 and 5 at the creature's place. The three cells lie along x, so
        // 0.5, 1.5 and 2.5 read region 0, 2 and 9.
        bool[] Areas() => [.. new[] { 0, 3, 4, 5 }.Select(type => wolf.IsAreaType((eAreaAttribute)type))];
        Assert.Equal([true, false, false, false], Areas());
        wolf.SetLocationXZ(1.5f, 0.5f);
        Assert.Equal([false, true, false, true], Areas());
        wolf.SetLocationXZ(2.5f, 0.5f);
        Assert.Equal([false, false, false, false], Areas());
        // A place outside the three cells gives the same answer as region 0.
        wolf.SetLocationXZ(5f, 0.5f);
        Assert.Equal([true, false, false, false], Areas());
    }

    [Fact]
    public void ReachIsMeasuredBetweenTheCollisionRadii()
    {
        (Probe walker, Probe target) = (Spawn(), Spawn(3f));
        // The centres are 3 apart and the radii add up to 1, which leaves 2 to walk. A reach of
        // 3.5 covers that already, so the answer is then -1.
        Near.Equal(2f, target.GetNearestPosition(walker, 0f, out Vector3 place));
        Near.Equal(new Vector3(2f, 0f, 0f), place);
        Assert.Equal(-1f, target.GetNearestPosition(walker, 3.5f, out _));

        CapsuleCollider capsule = target.InitCharacterController();
        // Laid along X the capsule is 2 long and 1 thick, and the collision radius is read anew
        // from that pose.
        capsule.Axis = CapsuleAxis.X;
        Assert.Equal(1.25f, target.CollisionRadius);
        Near.Equal(new Vector3(2f, 1f, 1f), capsule.Bounds.Size);
    }
}
