/*
 * Follows the models of an Actor from request to display and back to the pool. LoadMainAsset and
 * LoadAttachment either start a load or queue it for FlushLoadQueue; a finished slot reports
 * through its callback, and parts then hang on the hard points of the body. Loads may take frames
 * or, once the assets are in memory, finish within the call, so tests step or wait before they
 * look. Bodies and pieces are pooled and go to later actors, which is why several tests dress a
 * second actor to see what came along.
 */
using ActorSystem;
using CorvidEngine.Animation;
using CorvidEngine.Rendering;
using Loaders;

namespace Corvid.Client.Tests;

public sealed class ActorModelTests : ActorTest
{
    [Fact]
    public void PartsWaitForTheBodyAndTheLastRequestCountsWhetherAssetsComeLateOrAtOnce()
    {
        // In the first round the assets have yet to arrive; in the second they are in memory and
        // both reports come within the flush.
        for (int round = 0; round < 2; round++)
        {
            Actor actor = NewActor();
            List<string> heard = [];
            OnAttachmentSlotLoadFinish note = (slot, result) =>
                heard.Add($"{slot.BodyPartName} {slot.GetID()} {result}");
            actor.SetBodyLoadCallback(note, note);
            // The part is asked for before there is a body. For body and part alike the later
            // request replaces this round's earlier one: Man for Handless, Pair for Sword.
            actor.LoadAttachment(eBodyParts.HP_RH, Sword, queueLoad: false);
            actor.LoadMainAsset(Handless, queueLoad: true);
            actor.LoadMainAsset(Man, queueLoad: true);
            actor.LoadAttachment(eBodyParts.HP_RH, Pair, queueLoad: false);
            StepFrames(5);
            // The body stays in the queue until the flush, and the part, though not queued itself,
            // waits for it.
            Assert.Empty(heard);

            actor.FlushLoadQueue();
            Assert.Equal(round == 1, heard.Count == 2);
            StepUntil(() => heard.Count == 2);
            // Sorted, because the order of the two reports is not part of the rule. The replaced
            // requests are not reported.
            Assert.Equal(["BODY 1 loadModel", "HP_RH 2 loadModel"], heard.Order());
            Assert.Equal("second", actor.GetAttachmentPoint("left")!.GetChild(0).Name);
            Assert.Equal(eRenderBody.eBody, actor.GetMainAttach()!.IsRenderBody);
        }
    }

    [Fact]
    public void ABodyQueuedDuringALoadIsKeptButAnOlderOneIsDropped()
    {
        Actor actor = NewActor();
        actor.LoadMainAsset(Man, queueLoad: false);
        // Queued after the running load began, so it is the newer wish and outlives it.
        actor.LoadMainAsset(Handless, queueLoad: true);
        StepUntil(actor.IsBodyReady);
        actor.FlushLoadQueue();
        Assert.Equal(Handless, actor.GetAttachmentID("BODY"));

        // Here the queued body is the older wish: the direct change to Man that follows drops it,
        // and the flush finds nothing to load.
        actor.LoadMainAsset(Horse, queueLoad: true);
        ChangeBody(actor, Man);
        actor.FlushLoadQueue();
        Assert.Equal(Man, actor.GetAttachmentID("BODY"));
    }

    [Fact]
    public void APartWithoutAHardPointWaitsForALaterBodyAndNeverGoesWithTheOldOne()
    {
        Actor actor = Dressed(Man, Pair);
        Transform second = actor.GetAttachmentPoint("left")!.GetChild(0);
        ChangeBody(actor, Handless);
        // The new body has no left hard point, so the piece is parked under the actor's inactive
        // root.
        Assert.True(second.IsChildOf(actor.modelBuilder.Inactive_Root));
        // A fresh actor in the same body must show body pieces alone; a weapon piece left on the
        // old body would turn up here.
        Assert.All(Dressed().GetComponentsInChildren<AttachmentBehavior>(true), piece =>
            Assert.Equal(eBodyParts.BODY, piece.BodyPartID)
        );

        ChangeBody(actor, Man);
        // Both pieces of the pair return to their own points without a new load request.
        Assert.Same(actor.GetAttachmentPoint("right"), Weapon(actor)!.Parent);
        Assert.Same(actor.GetAttachmentPoint("left"), second.Parent);
    }

    [Fact]
    public void ANewBodyRebindsSkinnedPartsAndDropsComponentsAndWhatItsRowNames()
    {
        Actor actor = Dressed(Bare, Cloak);
        // Waits for two children on the back point, since the row's component can arrive after the
        // body.
        StepUntil(() => actor.GetAttachmentPoint("back")!.ChildCount == 2);
        ChangeBody(actor, Handless);
        Assert.Equal(0, actor.GetAttachmentID("COMMON_0"));
        // The cloak survives the change, but its root bone must belong to the new body; the old
        // bone goes away with the old body.
        Assert.Same(actor.GetAttachmentPoint("back"), Weapon(actor)!.GetComponent<SkinnedMeshRenderer>()!.RootBone);

        ChangeBody(actor, Man);
        // The row of this body names the weapon's slot as one to clear, so the part goes although
        // it fitted the body before.
        ChangeBody(actor, Dropper);
        Assert.Null(Weapon(actor));
    }

    [Fact]
    public void ARowOfTheSamePackageLoadsWhatDiffersAndANewSkinGetsTheMaterial()
    {
        Actor actor = Dressed(Skinned);
        GameObject? body = actor.mainAsset;
        // Both rows share a package, so the body object stays and just mesh and material are
        // loaded.
        ChangeBody(actor, OtherSkin);
        Assert.Same(body, actor.mainAsset);
        Assert.Equal(LoaderResult.loadMesh | LoaderResult.loadMaterial, actor.GetMainAttach()!.loaderResult);
        // The new skin replaces the old one rather than joining it, and it wears the newly loaded
        // material.
        Assert.Equal(
            Color.Red,
            Assert.Single(actor.GetComponentsInChildren<SkinnedMeshRenderer>()).SharedMaterial!.Color
        );

        ChangeBody(actor, Man);
        Assert.Empty(actor.GetComponentsInChildren<SkinnedMeshRenderer>());
        Assert.IsType<MeshRenderer>(Assert.Single(Dressed().GetMainAttach()!.attachmentBehavior!.RendererArray));
    }

    [Fact]
    public void AComponentStillOnItsWayDoesNotArriveOnTheNextBody()
    {
        // Loads this body once in advance, so that the later change to it does not wait for its
        // asset while the component is still on its way.
        Dressed(Handless);
        Actor actor = NewActor();
        actor.LoadMainAsset(Bare, queueLoad: false);
        StepUntil(actor.IsBodyReady);
        // The slot already has its id but no object yet, which is the moment the change must
        // handle.
        Assert.Equal((true, 1), (actor.GetAttachment(eBodyParts.COMMON) is null, actor.GetAttachmentID("COMMON_0")));

        ChangeBody(actor, Handless);
        // Gives the late component time to arrive; it must find its slot cleared and must not
        // attach itself.
        StepFrames(5);
        Assert.Equal((0, 0), (actor.GetAttachmentID("COMMON_0"), actor.GetAttachmentPoint("back")!.ChildCount));
    }

    [Fact]
    public void ALoadInErrorIsIgnoredAndANewMaterialKeepsThePartAsItWas()
    {
        Actor actor = Dressed(Man, Sword);
        List<string> heard = [];
        actor.SetBodyLoadCallback(
            (_, result) => heard.Add($"BODY {result}"),
            (slot, result) => heard.Add($"{slot.BodyPartName} {result}")
        );
        AttachmentSlot sword = actor.GetAttachment(eBodyParts.HP_RH)!;

        // An error is looked at first: a slot in error is not reported, even while it still counts as loading.
        foreach (AttachmentSlot slot in (AttachmentSlot[])[actor.GetMainAttach()!, sword])
        {
            (slot.HasError, slot.mIsLoading) = (true, true);
            // Calls the callback by hand, with the very result that would otherwise be reported.
            slot.FinishCallback!(slot, LoaderResult.loadModel);
            (slot.HasError, slot.mIsLoading) = (false, false);
        }
        Assert.Empty(heard);

        // Only a new model has its group and part filled in.
        sword.attachmentBehavior!.BodyPartID = eBodyParts.UNKNOWN;
        sword.FinishCallback!(sword, LoaderResult.loadMaterial);
        Assert.Equal(eBodyParts.UNKNOWN, sword.attachmentBehavior.BodyPartID);
        sword.FinishCallback!(sword, LoaderResult.loadModel);
        Assert.Equal(eBodyParts.HP_RH, sword.attachmentBehavior.BodyPartID);
        Assert.Equal(["HP_RH loadMaterial", "HP_RH loadModel"], heard);
    }

    [Fact]
    public void RenderersSwitchedOffBeforeTheBodyStayOffOnAPartHiddenOrShownBeforeIt()
    {
        Actor actor = NewActor();
        // Touches the part's visibility before the part exists; showing it must not switch its
        // renderer on later.
        actor.HideAttachmentPoint(false, "HP_RH");
        actor.SetRendererEnable(false);
        ChangeBody(actor, Man);
        Wear(actor, Sword);
        // Inactive objects are included, and the two renderers are those of the body and the
        // sword.
        Assert.Equal(
            [false, false],
            actor.GetComponentsInChildren<Renderer>(true).Select(renderer => renderer.Enabled)
        );
    }

    [Fact]
    public void ACancelledOrFailedLoadLeavesWhatWasShown()
    {
        Actor actor = Dressed();
        actor.LoadAttachment(eBodyParts.HP_RH, Sword, queueLoad: false);
        // Cancels the load while it is under way. Dressing another actor with the same sword then
        // waits until that asset has arrived, so a late arrival on this actor would show.
        actor.RemoveAttachment("HP_RH");
        Wear(Dressed(), Sword);
        Assert.Null(Weapon(actor));

        // The missing package is logged as an error, which is expected here.
        Log.Allow("nowhere.ab");
        actor.SetBodyLoadCallback((_, _) => Assert.Fail("A failed load is not reported as done."), null);
        ChangeBody(actor, Missing);
        Assert.True(actor.GetMainAttach()!.HasError);
        // The slot is in error but keeps the id of the body still shown, and parts can be put on
        // it afterwards.
        Assert.Equal(Man, actor.GetAttachmentID("BODY"));
        Wear(actor, Pair);
    }

    [Fact]
    public void APartHiddenWhileItLoadsStaysHiddenAndHoldsNoPose()
    {
        Actor actor = Dressed();
        actor.HideAttachmentPoint(true, "HP_RH");
        Wear(actor, Sword);
        // A hidden weapon does not set the holding pose: it is 0 until the part is shown, then 2.
        Assert.Equal((false, 0), (Weapon(actor)!.GameObject.ActiveSelf, PoseOf(actor)));
        actor.HideAttachmentPoint(false, "HP_RH");
        Assert.Equal((true, 2), (Weapon(actor)!.GameObject.ActiveSelf, PoseOf(actor)));
    }

    [Fact]
    public void ARecycledActorAndItsPooledBodyStartClean()
    {
        Actor actor = Dressed(Man, Sword);
        GameObject? body = actor.mainAsset;
        // Leaves a speed of 3, a stopped animator and switched-off renderers behind, so that
        // anything carried over would be seen after the respawn.
        actor.RunAnimator(1, false, 3f);
        actor.StopAnimator();
        actor.SetRendererEnable(false);
        actor.OnRecycle();
        Assert.Null(actor.mainAsset);
        Step();

        actor.OnRespawn();
        // Asked for before there is a body; the state is kept and played once the body arrives.
        actor.SetAnimator(1, leaving: false);
        ChangeBody(actor, Man);
        Assert.Same(body, actor.mainAsset);
        AssertState("run", actor);
        // Pose 0 shows that the sword is gone, and speed 1 that neither the 3 nor the stop stayed
        // with the pooled body.
        Assert.Equal((0, 1f), (PoseOf(actor), actor.BodyAnimator!.Speed));
        Assert.True(Assert.Single(actor.GetComponentsInChildren<Renderer>()).Enabled);
    }

    [Fact]
    public void ADestroyedActorGivesItsPiecesBack()
    {
        Actor actor = Dressed(Man, Sword);
        (GameObject? body, Transform? sword) = (actor.mainAsset, Weapon(actor));
        EngineObject.Destroy(actor.GameObject);
        // Destroy takes effect at the end of the frame, so the pieces are back in the pool only
        // after this step.
        Step();
        Actor next = Dressed(Man, Sword);
        Assert.Same(body, next.mainAsset);
        Assert.Same(sword, Weapon(next));
    }

    [Fact]
    public void APlayerActorKeepsEachBodyWithItsParts()
    {
        var actor = new GameObject("player").AddComponent<PlayerActor>();
        Transform root = actor.Transform.Find("modelRoot")!;
        // A player has no builder until its first body is loaded.
        Assert.Null(root.GetComponent<ActorModelBuilder>());
        ChangeBody(actor, Man);
        Assert.Same(actor.modelBuilder, Assert.Single(root.GetComponents<ActorModelBuilder>()));
        Wear(actor, Sword);
        GameObject man = actor.mainAsset!;
        ChangeBody(actor, Horse);
        // The former body is switched off and kept, not given back to the pool.
        Assert.False(man.ActiveSelf);

        // No frame is stepped: the kept body returns within the call, and its sword with it. The
        // two renderers are theirs, as the horse is now inactive.
        actor.LoadMainAsset(Man, queueLoad: false);
        Assert.Same(man, actor.bodyAsset);
        Assert.Equal(2, actor.GetComponentsInChildren<Renderer>().Length);
    }

    [Fact]
    public void WingsShowAndHideByTurnsUntilTheirControlIsSwitchedOff()
    {
        // The control takes its show and hide times from this config, so it is loaded before
        // SetWing.
        ActorModelBuilder.LoadWingShowConfig();
        Actor actor = Dressed(Man, Sword);
        actor.LoadAttachment(eBodyParts.HP_WING, 1, queueLoad: false);
        GameObject wings = actor.GetAttachment(eBodyParts.HP_WING)!.gameObject!;
        var control = actor.GameObject.AddComponent<ActorWingCtrl>();
        control.SetWing(1, actor.modelBuilder);
        // The steps add up, since the elements are worked out from left to right: shown at 0.9 s,
        // hidden at 1.2 s, shown again at 1.8 s.
        Assert.Equal([true, false, true], [ShownAfter(9), ShownAfter(3), ShownAfter(6)]);
        control.SetEnable(false);
        // One more second passes without a change, as the switched-off control no longer takes
        // turns.
        Assert.True(ShownAfter(10));

        bool ShownAfter(int tenths)
        {
            StepFrames(tenths, 0.1f);
            return wings.ActiveSelf;
        }
    }

    [Fact]
    public void APieceCannotBePreloaded()
    {
        var slot = new AttachmentSlot(null, null, eBodyParts.BODY, "PreLoad", false, 0, 1, false);
        Assert.Throws<NotImplementedException>(() => slot.PreLoad(ActorModelBuilder.s_bodyConfig!.Get(Man)!));
        Assert.Throws<NotImplementedException>(slot.DonePreload);
        Assert.False(slot.DoneLoad());

        var group = new AssetPreloadGroup();
        // An id without a config is logged and skipped; a known id gets as far as the piece's
        // PreLoad and throws.
        group.PreloadModel([99]);
        Log.Expect("PreloadModel No Config Defined body 99");
        Assert.Throws<NotImplementedException>(() => group.PreloadModel([Bare]));
        group.ReleasePreload();
    }

    [Fact]
    public void TheSlotCacheForgetsATemplateEightReleasesAfterItsLastUse()
    {
        var cache = new GameObject().AddComponent<AttachmentSlotCacheManager>();
        // Template 0 sees nine releases after its own and is forgotten. Template 1 is fetched once
        // more after its release and then sees eight, template 2 sees seven, and both are still
        // found.
        for (int index = 0; index < 10; index++)
        {
            cache.AddPrefab($"{index}", cache.GameObject);
            cache.Remove($"{index}");
            if (index == 1)
                cache.GetPrefab("1", out _);
        }
        Assert.Equal([false, true, true], ((string[])["0", "1", "2"]).Select(name => cache.GetPrefab(name, out _)));
    }

    [Fact]
    public void APartWithItsOwnAnimatorPlaysWhatTheBodyPlays()
    {
        // The row of a part that brings its own Animator, worn in the weapon slot.
        const int saddle = 5;
        Actor actor = Dressed(Man, saddle);
        Animator part = Weapon(actor)!.GetComponent<Animator>()!;

        // Both ways of changing the state, RunAnimator and SetAnimator, must reach the part as
        // well as the body, or the two would drift apart.
        actor.RunAnimator(1, false, 1f);
        AssertState("run", actor);
        Assert.Equal(Animator.Hash("run"), part.CurrentState.NameHash);

        actor.SetAnimator(0, leaving: false);
        AssertState("idle", actor);
        Assert.Equal(Animator.Hash("idle"), part.CurrentState.NameHash);
    }
}
