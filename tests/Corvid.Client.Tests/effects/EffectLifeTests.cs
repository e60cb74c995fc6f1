/*
 * Tests how effects and warning regions are started, timed, put to sleep, pooled and stopped, with
 * time moved on by hand through the step helpers. A test usually plays an effect, steps frames or
 * seconds to just before and just after a deadline, and compares state on both sides. Effects,
 * warnings and the load queue are reached through shared managers, so counts and handles depend on
 * the order of calls within a test. Pooling runs through many cases: an effect is destroyed so
 * that the next play gets the same object or asset, and the test then looks for state left from
 * the earlier life. Later tests drive the asset controllers directly from small JSON templates,
 * and the last ones go through the script-facing interface and marks.
 */
using CorvidEngine.Animation;
using CorvidEngine.Particles;
using CorvidEngine.Rendering;
using CorvidEngine.UI;
using Framework;
using GameEffects;
using GameLogic;
using GameState.Effect;

namespace Corvid.Client.Tests;

public sealed class EffectLifeTests : EffectTest
{
    /// <summary>
    /// Refused plays must not use up a handle: after three null results the first real effect still
    /// gets 1. The warning fan takes 2 from the same counter, which is why the later lookup and
    /// both log texts name 2.
    /// </summary>
    [Fact]
    public void EffectsAndWarningsShareOneRunOfHandles()
    {
        Assert.Null(Effects.PlayEffect(99));
        Assert.Null(Effects.PlayEffect(NoPackage));
        Assert.Null(GameEffectMgr.CreateAlarmCircle(Vector3.Zero, 1f, 1));
        Assert.True(Log.Contains("Not exit id:40000001"));

        int first = Effects.PlayEffect(Endless)!.Handle;
        EffectObjectBase fan = GameEffectMgr.CreateAlarmFan(Vector3.Zero, 5f, 120, 2)!;
        int[] handles = [first, fan.Handle, Effects.ShowEffect(Endless)!.Handle];
        Assert.Equal([1, 2, 3], handles);

        // A warning region found by its handle cannot move: it says so, and stays as it is.
        Assert.Null(fan.AddAttachMovement(EffectMoveType.eEffectMoveAttach));
        fan.DettachMovement();
        Assert.Equal(LogKind.Error, Log.Expect("AddAttachMovement is not implemented for EffectAlarmRegion 2").Kind);
        Assert.Equal(LogKind.Error, Log.Expect("DettachMovement is not implemented for EffectAlarmRegion 2").Kind);
        Assert.True(Effects.FindEffect(2, out _));
        StepFrames(5);
        // The count is read with no step in between, so stopping has to empty the list within the
        // call, for warnings as well as effects.
        Effects.StopAllEffect();
        Assert.Equal(0, Effects.EffectObjectCount);
    }

    /// <summary>
    /// Three requests for 1041, through two methods and two overloads, must leave a single log
    /// entry. The warning is therefore remembered per id, not per call, and a repeated bad id
    /// cannot flood the log.
    /// </summary>
    [Fact]
    public void AnEffectThatNoRowHasPlaysNothingAndIsToldOnce()
    {
        Assert.Null(Effects.PlayEffect(1041));
        Assert.Null(Effects.ShowEffect(1041));
        Assert.Null(Effects.PlayEffect(1041, 0, Vector3.One));
        // No effect at all, and a row without a package, are not slips of an id.
        Assert.Null(Effects.PlayEffect(0));
        Assert.Null(Effects.PlayEffect(NoPackage));

        LogEntry told = Assert.Single(Log.Entries, entry => entry.Text.Contains("There is no effect"));
        Assert.Equal(
            (LogKind.Warning, "There is no effect 1041 in effectconfig: nothing plays for it."),
            (told.Kind, told.Text)
        );
    }

    /// <summary>
    /// Clearing treats the kinds of resource differently. The UI effect, saved without a release
    /// function, is stopped by its handle, while the prefab entry leaves both its effect and its
    /// release function untouched.
    /// </summary>
    [Fact]
    public void ACreaturesSavedEffectsStopWhenItClearsThemAndItsOtherResourcesStay()
    {
        var saved = new ObjectSaveModule(Spawn());
        EffectObject kept = Effects.PlayEffect(Endless)!,
            other = Effects.PlayEffect(Endless)!;
        List<long> released = [];
        bool Release(long handle)
        {
            released.Add(handle);
            return true;
        }
        // Only the low half of a kept handle names the effect.
        saved.SaveData(CREATURE_RES_TYPE.RES_UIEFFECT, (1L << 32) | (uint)kept.Handle, null);
        saved.SaveData(CREATURE_RES_TYPE.RES_PREFAB, other.Handle, Release);
        // The same function is also registered for the whole kind, so the empty list at the end
        // covers the registered route as well as the one saved with the entry.
        saved.ResgisFuc(CREATURE_RES_TYPE.RES_PREFAB, Release);

        saved.ClearSaveObject();
        // The lambda would add -1 if an entry were still handed out after the clear, so an empty
        // list also rules that out.
        saved.HandleResource(CREATURE_RES_TYPE.RES_PREFAB, UseAllFuc: true, _ => released.Add(-1));

        Assert.Equal((true, false), (kept.IsDead, other.IsDead));
        Assert.Empty(released);
    }

    /// <summary>
    /// Follows one pooled effect through two lives. The row gives 2 seconds; at 2.4 the asset is
    /// already asleep but the effect still exists while it fades, and at 2.6 it is dead, has handle
    /// -1 and has left the count.
    /// </summary>
    [Fact]
    public void ItLivesItsLifetimeThenFadesAndIsReusedAfresh()
    {
        EffectObject effect = PlayLoaded(Timed);
        (EffectPtr pointer, ParticleSystemController asset) = (effect.ThisWeakPtr, effect.ParSysCtrl!);
        Assert.Equal(Vector3.Up, asset.Transform.LocalPosition);
        // A mark on the object itself, read again after reuse, where it must be null.
        effect.userID = "marked";

        StepSeconds(2.4f);
        Assert.False(asset.IsAwake);
        Assert.False(effect.IsDead);
        StepSeconds(0.2f);
        Assert.Equal((true, -1, 0), (effect.IsDead, effect.Handle, Effects.EffectObjectCount));

        // Both the effect object and its asset must be the same instances, otherwise the checks
        // below would say nothing about resetting. The asset is there with no step after the play
        // because the pool already holds it.
        Assert.Same(effect, Effects.PlayEffect(Timed, eventType: eParticleLifeEndEvent.eNone));
        Assert.Same(asset, effect.ParSysCtrl);
        // The weak pointer taken in the first life must stay invalid although the same object is
        // alive again. Code that kept it cannot reach the new user by mistake.
        Assert.Equal((false, true, null), (pointer.IsVaild, effect.ThisWeakPtr.IsVaild, effect.userID));
        // Under eNone the row's 2 seconds are not imposed on the asset, and its Lifetime reads 1.
        Assert.Equal(1f, asset.Lifetime);
    }

    /// <summary>
    /// Measures managed bytes on this thread, so the pools are filled beforehand and one full play
    /// and stop of Hit is rehearsed. The cost of a single EffectPtr is taken as the yardstick, and
    /// a warm play must cost exactly that.
    /// </summary>
    [Fact]
    public void AnEffectFromAWarmPoolGetsItsAssetWithoutGarbage()
    {
        EffectObject first = PlayLoaded(Hit);
        EffectObject second = PlayLoaded(OtherHit);
        Effects.StopEffect(first.Handle);
        Effects.StopEffect(second.Handle);
        StepFrames(2);
        Effects.StopEffect(Effects.PlayEffect(Hit)!.Handle);
        StepFrames(2);

        // Each life has a weak handle of its own; nothing else is made.
        long before = GC.GetAllocatedBytesForCurrentThread();
        _ = new EffectPtr();
        long handle = GC.GetAllocatedBytesForCurrentThread() - before;

        before = GC.GetAllocatedBytesForCurrentThread();
        EffectObject again = Effects.PlayEffect(Hit)!;
        // The byte count is read while the arguments are evaluated, before the assertion runs, so
        // the assertion's own allocations stay out of it. Anything added between the two readings
        // would break the equality.
        Assert.Equal(handle, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.NotNull(again.ParSysCtrl);
        Assert.True(again.ThisWeakPtr.IsVaild);
    }

    /// <summary>
    /// The row's lifetime is 2 seconds and runs from SetCurrentLifetime, not from the arrival of
    /// the asset. Arriving 0.5 late leaves 1.5; arriving 1.95 late leaves 0.05, which is too little
    /// to show, so the effect ends without an asset.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1.5f)]
    [InlineData(1.95f, null)]
    public void ALateAssetGetsWhatIsLeftOfTheLifetime(float late, float? left)
    {
        PlayLoaded(Endless).DestroyEffect();
        // Allocation, lifetime and loading are done by hand here so that a chosen delay can be put
        // between them, which a normal play does not allow.
        EffectInfo row = Effects.AllocEffectObject(Timed, isPoolable: true, out EffectObject? effect)!;
        effect!.particleLifeEndEventType = eParticleLifeEndEvent.eDestroy;
        effect.SetCurrentLifetime(row.lifetime);
        StepSeconds(late);
        // With the limit off, LoadEffect serves the effect within the call instead of leaving it
        // for a later frame, so the result can be checked without a step that would shift the
        // remaining time.
        GameEffectQueueManager.Instance.isLimit = false;
        GameEffectQueueManager.Instance.LoadEffect(effect, false, GameEffectMgr.poolname, row, true, default);

        Assert.Equal(left is null, effect.IsDead);
        Near.Equal(left ?? 0f, effect.ParSysCtrl.OrNull()?.Lifetime ?? 0f);
    }

    /// <summary>
    /// Two ways for an asset to become useless: its effect went to sleep before it was loaded, or
    /// it has no controller. Neither may leave an object behind in the scene, hence the searches
    /// for stray controllers and animators.
    /// </summary>
    [Fact]
    public void AnAssetThatComesTooLateOrHasNoControllerShowsNothing()
    {
        Effects.PlayEffect(Endless)!.RequestSleep(detaching: true);
        Assert.Equal(0, Effects.EffectObjectCount);
        Effects.PlayEffect(NoController);
        StepUntil(() => Effects.EffectObjectCount == 0);

        // After the first attempt has ended, a second play of the same effect is refused outright
        // with null.
        Assert.Null(Effects.PlayEffect(NoController));
        Assert.Empty(GameObject.FindAllOfType<ParticleSystemController>());
        Assert.Empty(GameObject.FindAllOfType<Animator>());
    }

    /// <summary>
    /// The sleep begun on the first effect is still pending when that effect is destroyed and its
    /// asset goes back to the pool. If the pending end were not dropped, it would fire on the
    /// second effect within the second stepped here.
    /// </summary>
    [Fact]
    public void ASleepCutShortByAStopDoesNotEndTheAssetsNextUser()
    {
        EffectObject first = PlayLoaded(Endless);
        first.RequestSleep(detaching: false);
        first.DestroyEffect();
        EffectObject second = PlayLoaded(Endless);
        StepSeconds(1f);
        Assert.False(second.IsDead);
    }

    /// <summary>
    /// With eCustom the end of the lifetime puts the effect to sleep and reports it, but leaves it
    /// alive for its owner to wake or destroy.
    /// </summary>
    [Fact]
    public void ACustomEndCallsBackOnceAndCanBeWokenAgain()
    {
        int calls = 0;
        EffectObject effect = PlayLoaded(Endless, eParticleLifeEndEvent.eCustom);
        effect.destroyHandler = _ => calls++;
        StepSeconds(1.6f);
        Assert.Equal((1, false), (calls, effect.IsDead));

        effect.RequestWakeup();
        Assert.True(effect.ParSysCtrl!.IsAwake);
        StepSeconds(1.6f);
        // The count stays at 1 after the second sleep: the handler is spent by its first call, so
        // an owner that wants to hear of the next end has to set it again.
        Assert.Equal((1, false, false), (calls, effect.IsDead, effect.IsAwaken));
    }

    /// <summary>
    /// The second round is the point: a finished delay must not leave a flag behind that makes the
    /// next RequestSleepDelay do nothing. Without detaching, the effect sleeps but stays alive and
    /// can be woken.
    /// </summary>
    [Fact]
    public void AWokenEffectCanBeGivenADelayedSleepAgain()
    {
        EffectObject effect = PlayLoaded(Endless, eParticleLifeEndEvent.eCustom);
        for (int round = 0; round < 2; round++)
        {
            effect.RequestWakeup();
            effect.RequestSleepDelay(0.2f, detaching: false);
            Assert.True(effect.IsAwaken);
            StepSeconds(0.5f);
            Assert.Equal((false, false), (effect.IsAwaken, effect.IsDead));
        }
    }

    /// <summary>
    /// Covers the delay before an asset shows and the delay before it sleeps.
    /// </summary>
    [Fact]
    public void DelaysHoldTheStartAndTheSleepBack()
    {
        EffectObject effect = PlayLoaded(Delayed);
        GameObject? loaded = null;
        // The asset is already loaded when the action is set, so setting it must call it at once;
        // the next line would otherwise find null.
        effect.onAssetLoadFinishAction = asset => loaded = asset;
        Assert.False(loaded!.ActiveSelf);
        effect.RequestSleepDelay(1f, detaching: true);
        // A second, shorter request does not bring the sleep forward. The asset still shows at 0.6
        // seconds, and the effect is dead by 1.1, in step with the first request of 1 second.
        effect.RequestSleepDelay(0.1f, detaching: true);

        StepSeconds(0.6f);
        Assert.True(loaded.ActiveSelf);
        StepSeconds(0.5f);
        Assert.True(effect.IsDead);
    }

    /// <summary>
    /// Six effects wait and the fifth is destroyed first. Frame one spawns two, frame two makes
    /// four, frame three drops the ended one and spawns the sixth for a total of five, and frame
    /// four adds nothing.
    /// </summary>
    [Fact]
    public void TheQueueSpawnsTwoAFrameAndDropsAnEffectThatEndedWhileItWaited()
    {
        PlayLoaded(Endless).DestroyEffect();
        var queued = new List<EffectObject>();
        for (int count = 0; count < 6; count++)
        {
            EffectInfo row = Effects.AllocEffectObject(Endless, isPoolable: true, out EffectObject? effect)!;
            GameEffectQueueManager.Instance.LoadEffect(effect!, false, GameEffectMgr.poolname, row, true, default);
            queued.Add(effect!);
        }
        // Ended while still queued: it must neither spawn nor use up one of the two places in its
        // frame. The queue has to be empty after the remaining five.
        queued[4].DestroyEffect();

        foreach (int expected in (int[])[2, 4, 5, 5])
        {
            Step();
            Assert.Equal(expected, GameObject.FindAllOfType<ParticleSystemController>().Count);
        }
        Assert.False(GameEffectQueueManager.Instance.isQueueLoad);
    }

    /// <summary>
    /// All three effects share one name. The ended first is passed over, the second is handed out
    /// and removed, and only the third still belongs to the holder when it is destroyed, so the
    /// second outlives it.
    /// </summary>
    [Fact]
    public void AHolderSkipsEndedEffectsAndStopsTheRestWhenDestroyed()
    {
        var holder = new GameObject().AddComponent<GameEffectHolder>();
        EffectObject[] effects = [PlayLoaded(Endless), PlayLoaded(Endless), PlayLoaded(Endless)];
        Array.ForEach(effects, effect => holder.AddEffect(effect.Handle, "glow"));
        effects[0].DestroyEffect();
        Assert.True(holder.GetEffect("glow", out EffectObjectBase? found, remove: true));
        Assert.Same(effects[1], found);

        EngineObject.DestroyImmediate(holder);
        Assert.Equal([effects[1]], Live(Endless));
    }

    /// <summary>
    /// DeleteEffect acts on one effect of the name per call. With no delay the entry goes at once
    /// and the next lookup gives the second effect; with a delay the entry stays, even after the
    /// effect has fallen asleep.
    /// </summary>
    [Fact]
    public void AHolderForgetsAnEffectThatItPutsToSleepAtOnceButKeepsOneItPutsToSleepLater()
    {
        var holder = new GameObject().AddComponent<GameEffectHolder>();
        EffectObject[] effects = [PlayLoaded(Endless), PlayLoaded(Endless)];
        Array.ForEach(effects, effect => holder.AddEffect(effect.Handle, "glow"));

        holder.DeleteEffect("glow", 0f);
        Assert.False(effects[0].IsAwaken);
        Assert.True(holder.GetEffect("glow", out EffectObjectBase? found, remove: false));
        Assert.Same(effects[1], found);

        holder.DeleteEffect("glow", 1f);
        StepSeconds(1.1f);
        Assert.False(effects[1].IsAwaken);
        Assert.True(holder.GetEffect("glow", out found, remove: false));
        Assert.Same(effects[1], found);
    }

    /// <summary>
    /// Size, speed and end time are set before the model has loaded and must be carried over to it.
    /// The region stands 0.1 above the requested height, 2.1 instead of 2.
    /// </summary>
    [Fact]
    public void AWarningIsSizedAndTimedAndThenForgotten()
    {
        EffectAlarmRegion region = GameEffectMgr.CreateAlarmRect(new Vector3(1f, 2f, 3f), 3f, 7f, 1)!;
        region.SetSpeedValue(2f);
        region.RequestSleepDelay(0.5f, detaching: true);
        Near.Equal(new Vector3(3f, 1f, 2f), region.Transform.LocalScale);
        Near.Equal(new Vector3(1f, 2.1f, 3f), region.Transform.Position);

        // Waits for the model with frames of zero length, so the 0.5 second delay is not eaten up
        // by loading and the checks at 0.4 and 0.6 fall on either side of it.
        StepUntil(() => region.Transform.ChildCount > 0, secondsEach: 0f);
        StepSeconds(0.4f);
        Assert.Equal(2f, region.GetComponentInChildren<Animator>()!.Speed);
        Assert.Same(region, EffectAlarmRegion.FindActiveAlarm(1));
        StepSeconds(0.2f);
        Assert.Null(EffectAlarmRegion.FindActiveAlarm(1));
        Assert.Equal(0, Effects.EffectObjectCount);
    }

    /// <summary>
    /// The list belongs to the shared manager, and each timer removes its own entry from it.
    /// Putting one timer in twice shows whether it removes one entry or all of them.
    /// </summary>
    [Fact]
    public void AWarningTimerDropsItselfThirtySecondsAfterItIsSwitchedOnAndStartsAgainWhenSwitchedOnAgain()
    {
        List<AlarmRegionController> listed = AlarmRegionManager.Instance().mControllers;
        var timed = new GameObject("Timed").AddComponent<AlarmRegionController>();
        var paused = new GameObject("Paused").AddComponent<AlarmRegionController>();
        listed.AddRange([timed, paused, timed]);

        StepSeconds(10f);
        // Switched off after 10 of its 30 seconds. It keeps its place in the list, and the time
        // already waited is not counted later.
        paused.GameObject.SetActive(false);
        StepSeconds(19.9f);
        Assert.Equal([timed, paused, timed], listed);

        // Only the first entry goes; a switched-off timer has stopped waiting.
        StepSeconds(0.2f);
        Assert.Equal([paused, timed], listed);
        // Another 30 seconds change nothing: the running timer fires once per switch-on, so its
        // second entry remains.
        StepSeconds(30f);
        Assert.Equal([paused, timed], listed);

        paused.GameObject.SetActive(true);
        // Sleep does not cancel the wait. The entry goes between 29.9 and 30.1 seconds after the
        // switch-on, a full new period.
        paused.Sleep();
        StepSeconds(29.9f);
        Assert.Equal([paused, timed], listed);
        StepSeconds(0.2f);
        Assert.Equal([timed], listed);
    }

    /// <summary>
    /// Waking cancels a pending sleep, so at 0.3 seconds the marker is still awake although 0.2 was
    /// asked for.
    /// </summary>
    [Fact]
    public void AMarkerSleepsAfterItsDelayUnlessItIsWoken()
    {
        GameObject template = TestPackage.Template(
            """
            { "ParticleSystemLifeController": { "Loop": true }, "MeshRenderer": {}, "SingletonEffectController": {} }
            """
        );
        var marker = EngineObject.Instantiate(template).GetComponent<SingletonEffectController>()!;
        var renderer = marker.GetComponent<MeshRenderer>()!;
        marker.DelayGotoSleep(0.2f);
        marker.Wakeup();
        StepSeconds(0.3f);
        Assert.Equal(eEffectState.eAwaken, marker.mIsAwaken);

        marker.DelayGotoSleep(0.2f);
        // The first pending delay wins: asking for 5 seconds while 0.2 is running does not
        // postpone the sleep, and the marker is asleep at 0.3 with its renderer switched off.
        marker.DelayGotoSleep(5f);
        StepSeconds(0.3f);
        Assert.Equal((eEffectState.eSleeping, false), (marker.mIsAwaken, renderer.Enabled));
        marker.Wakeup();
        Assert.True(renderer.Enabled);
    }

    /// <summary>
    /// The behaviour sits on the outer state, so it hears of both inner ones. Entering loop shows
    /// the Loop child; Sleep leads to end, which shows End and stops Loop.
    /// </summary>
    [Fact]
    public void AnAnimatorControllerShowsAChildForEachState()
    {
        GameObject root = EngineObject.Instantiate(
            TestPackage.Template(
                """
                { "Animator": { "Controller": { "class": "AnimatorStateMachine", "Parameters": [["bEnd", "Bool"]], "States": [
                    { "Name": "all", "Behaviours": [{ "class": "EffectStateMachineBehaviour" }], "States": [
                      { "Name": "loop", "Transitions": [{ "To": "end", "When": "bEnd" }] }, { "Name": "end" }] }] } },
                  "ParticleSystemAnimatorController": { "mAnimator": ".", "LoopEffect": "./Loop", "EndEffect": "./End", "EffectToStopWhenEndStart": "./Loop" },
                  "/Loop": { "ParticleSystemLifeController": { "Loop": true } },
                  "/End": { "ParticleSystemLifeController": {} } }
                """
            )
        );
        var controller = root.GetComponent<ParticleSystemController>()!;
        controller.SleepHandler = _ => { };
        // Joins the names of the active children, so a Loop that failed to stop would give
        // "LoopEnd" and not pass as "End".
        string Shown() =>
            string.Concat(
                root.Transform.Children.ToArray()
                    .Where(child => child.GameObject.ActiveSelf)
                    .Select(child => child.Name)
            );

        // The second life shows that waking takes the animator back to loop, rather than leaving
        // it in end with bEnd still set.
        for (int life = 0; life < 2; life++)
        {
            root.SetActive(false);
            controller.Wakeup(isRespawn: false);
            StepFrames(2);
            Assert.Equal("Loop", Shown());
            controller.Sleep();
            StepFrames(2);
            Assert.Equal("End", Shown());
            StepSeconds(0.6f);
            Assert.Equal("", Shown());
        }
    }

    /// <summary>
    /// Sleep takes 0.5 seconds and the arrow hides after 0.2 of them, so at 0.3 it is gone while
    /// the handler has not yet been called. With a Lifetime of 0 the controller does not end by
    /// itself.
    /// </summary>
    [Fact]
    public void AnArrowHidesPartWayThroughItsSleepAndAWakeBringsItBack()
    {
        GameObject root = EngineObject.Instantiate(
            TestPackage.Template(
                """
                { "ParticleSystemArrowController": { "Lifetime": 0, "SleepDelay": 0.5, "mDelayHideArrowTime": 0.2, "mArrow": "./Arrow" },
                  "/Arrow": {} }
                """
            )
        );
        var controller = root.GetComponent<ParticleSystemController>()!;
        GameObject arrow = root.Transform.Find("Arrow")!.GameObject;
        int slept = 0;
        controller.SleepHandler = _ => slept++;
        controller.Wakeup(isRespawn: false);
        controller.Sleep();
        StepSeconds(0.3f);
        Assert.Equal((false, 0), (arrow.ActiveSelf, slept));

        // Waking in the middle of the sleep must cancel the rest of it. A full second later the
        // arrow is back and the handler is still uncalled.
        controller.Wakeup(isRespawn: false);
        StepSeconds(1f);
        Assert.Equal((true, true, 0), (arrow.ActiveSelf, controller.IsAwake, slept));
        controller.Sleep();
        StepSeconds(0.6f);
        Assert.Equal((false, 1), (arrow.ActiveSelf, slept));
    }

    /// <summary>
    /// In the first case the longest system counts with its start delay: 1.5 + 0.2 is 1.7, and 0.1
    /// is added to give 1.8. One looping system makes the whole loop and leaves just the 0.1,
    /// ignoring the 3 seconds beside it. With no systems it loops with 0. The template's 9 is
    /// overwritten each time.
    /// </summary>
    [Theory]
    [InlineData(
        "[{ \"Loop\": false, \"Duration\": 1 }, { \"Loop\": false, \"Duration\": 1.5, \"StartDelay\": 0.2 }]",
        false,
        1.8f
    )]
    [InlineData("[{ \"Loop\": false, \"Duration\": 3 }, { \"Loop\": true }]", true, 0.1f)]
    [InlineData("[]", true, 0f)]
    public void ALifetimeIsWorkedOutFromTheSystemsBelow(string systems, bool loop, float lifetime)
    {
        string children = string.Concat(
            System
                .Text.Json.JsonDocument.Parse(systems)
                .RootElement.EnumerateArray()
                .Select((system, index) => $", \"/S{index}\": {{ \"ParticleSystem\": {system.GetRawText()} }}")
        );
        GameObject root = EngineObject.Instantiate(
            TestPackage.Template($"{{ \"ParticleSystemLifeController\": {{ \"Lifetime\": 9 }}{children} }}")
        );
        var controller = root.GetComponent<ParticleSystemController>()!;
        controller.DoInitEditor();
        Assert.Equal(loop, controller.Loop);
        Near.Equal(lifetime, controller.Lifetime);
    }

    /// <summary>
    /// Emission here comes from movement alone, 2 particles a metre, and world space with zero
    /// speed keeps each particle where it was born. The first 2 metres leave four, half a metre
    /// apart; the next 2, travelled while paused, leave none.
    /// </summary>
    [Fact]
    public void AFaderStopsItsTrackOfParticlesWhilePaused()
    {
        GameObject root = EngineObject.Instantiate(
            TestPackage.Template(
                """
                { "ParticleSystemLifeFader": { "StopEmission": ["."] },
                  "ParticleSystem": { "Rate": 0, "RatePerMetre": 2, "Speed": 0, "WorldSpace": true } }
                """
            )
        );
        var system = root.GetComponent<ParticleSystem>()!;
        Step();
        root.Transform.Position = Vector3.Right * 2f;
        Step();
        root.GetComponent<ParticleSystemController>()!.Pause();
        root.Transform.Position = Vector3.Right * 4f;
        Step();
        Assert.Equal([2f, 1.5f, 1f, 0.5f], system.Particles.ToArray().Select(particle => particle.Position.X));
    }

    /// <summary>
    /// Runs the interface from script: failures, following a creature, placing in a panel, and
    /// stopping by mark. The two failing calls answer differently, 0 from the world call and -1
    /// from the marked one.
    /// </summary>
    [Fact]
    public void ScriptsPlayPlaceAndStopEffects()
    {
        Creature creature = Give("creature", Spawn(x: 3f));
        Transform panel = Give("panel", new GameObject().Transform);
        Run("Fx = CS.EffectInterface");
        Assert.Equal("0", Show("Fx.PlayEffect_World(99, Vector3(0, 0, 0), Vector3(0, 0, 0))"));
        Assert.Equal("-1", Show("Fx.PlayEffect_UIEXByMark('', 2, panel, 'Default', 7)"));
        Run(
            """
            child = Fx.PlayEffect_Creature_Transform(creature, 6, 0, true, '', false)
            Fx.PlayEffect_Creature_Transform(creature, 7, 0, false, 'HP_NONE', true)
            Fx.PlayEffect_UIEXByMark('bag', 2, panel, 'Default', 7)
            Fx.PlayEffect_UIByMark('bag', 2, panel, 3)
            """
        );
        StepUntil(() => GameObject.FindAllOfType<ParticleSystemController>().Count == 4);
        Assert.Equal(7, Live(Endless)[0].GetComponentInChildren<Renderer>()!.SortingOrder);
        Assert.Equal(
            (panel, Vector3.One * 3f),
            (Live(Endless)[1].Transform.Parent, Live(Endless)[1].Transform.LocalScale)
        );

        creature.Transform.Position = Vector3.Right * 5f;
        // The mark 'map' was not used, and must not keep 'bag' from being stopped. SleepEffect
        // lets go of the creature, so the child effect stays at 5 when the creature goes on to 9;
        // the effect played without following stands at 3, where it started.
        Run("Fx.StopEffectByMarkList({ 'map', 'bag' }) Fx.SleepEffect(child)");
        creature.Transform.Position = Vector3.Right * 9f;
        Assert.Empty(Live(Endless));
        Assert.Equal((5f, 3f), (Live(Hit)[0].Transform.Position.X, Live(OtherHit)[0].Transform.Position.X));
    }

    // However a panel sorted it, the pooled asset draws among the world's effects at its next use as its template has it.
    [Theory]
    [InlineData("sorted")]
    [InlineData("sorted and scaled")]
    [InlineData("in the hierarchy")]
    public void AnEffectPlayedInAPanelComesBackToTheWorldSortedAsItsTemplate(string how)
    {
        var root = new GameObject("interface");
        Canvas canvas = root.AddComponent<Canvas>();
        (canvas.SortingOrder, canvas.SortingLayerName) = (500, "UI");
        SortOrderedRenderAgent.SetRoot(root);
        Transform panel = new GameObject("panel").Transform;
        panel.SetParent(root.Transform);
        int handle = how switch
        {
            "sorted" => EffectInterface.PlayEffect_UIEX(Endless, panel, "UI", 500),
            "sorted and scaled" => EffectInterface.PlayEffect_UI_Scale_EX(Endless, panel, 2f, "UI", 500),
            _ => EffectInterface.PlayEffect_UI(Endless, panel, 1f),
        };
        Assert.True(Effects.FindEffect(handle, out EffectObjectBase? played));
        // Frames of zero length let the asset load without using up any of the effect's time.
        StepUntil(() => ((EffectObject)played!).ParSysCtrl is not null, secondsEach: 0f);
        StepFrames(2);
        ParticleSystemController asset = ((EffectObject)played!).ParSysCtrl!;
        Renderer renderer = asset.GetComponentInChildren<Renderer>()!;
        Assert.Equal("UI", renderer.SortingLayerName);
        Assert.True(renderer.SortingOrder >= 500);

        played.DestroyEffect();
        EffectObject again = PlayLoaded(Endless);
        StepFrames(2);
        // Without this the sorting check could pass on a fresh asset that no panel had ever
        // touched.
        Assert.Same(asset, again.ParSysCtrl);
        Assert.Equal((SortingLayers.Default, 0), (renderer.SortingLayerName, renderer.SortingOrder));
    }

    /// <summary>
    /// The two numbers become X and Z, with height 0 where the grid gives none. For layers, a later
    /// value replaces the earlier one, and a layer that was not set reads 0.
    /// </summary>
    [Fact]
    public void AWorldEffectOffTheGridStandsAtHeightZeroAndALayerWithoutAnEffectHasNone()
    {
        EffectInterface.PlayEffect_WorldXZ(Endless, 2f, 3f, new Vector3(0f, 90f, 0f));
        StepUntil(() => Live(Endless).Count == 1);
        Assert.Equal(new Vector3(2f, 0f, 3f), Live(Endless)[0].Transform.Position);

        EffectInterface.SetDowloadEffectOfLayer(3, 7);
        EffectInterface.SetDowloadEffectOfLayer(3, 9);
        Assert.Equal((9, 0), (EffectInterface.GetDowloadEffectOfLayer(3), EffectInterface.GetDowloadEffectOfLayer(4)));
    }

    /// <summary>
    /// Asking for a mark leaves out handles whose effects have ended, and returns the rest in the
    /// order they were added.
    /// </summary>
    [Fact]
    public void AMarkKeepsOnlyItsLiveEffectsAndStopsThemTogether()
    {
        EffectObject first = PlayLoaded(Endless);
        Effects.AddEffectToMask("bag", first.Handle);
        Effects.StopEffect(first.Handle);
        StepSeconds(1f);
        EffectObject second = PlayLoaded(Endless);
        EffectObject third = PlayLoaded(Endless);
        Effects.AddEffectToMask("bag", second.Handle);
        Effects.AddEffectToMask("bag", third.Handle);
        Assert.Equal([second.Handle, third.Handle], Effects.CheckIsContain("bag"));

        (int secondHandle, int thirdHandle) = (second.Handle, third.Handle);
        Effects.StoryEffectByMask("bag");
        StepSeconds(1f);
        Assert.False(Effects.FindEffect(secondHandle, out _) || Effects.FindEffect(thirdHandle, out _));
        Assert.Empty(Effects.CheckIsContain("bag"));
    }
}
