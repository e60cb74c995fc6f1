/*
 * Checks what an Actor carries besides its parts: hung effects, download placeholders, faces, a
 * remembered layer, the animator controller and the follow camera. Effects come from
 * GameEffectMgr, which the constructor provides and loads before a test plays one. It hands out
 * pooled objects under handles, so the tests compare both objects and handles to tell a running
 * effect from a reused object. Actors are built and re-dressed through the helpers of ActorTest,
 * and frames are stepped where an effect needs time to end.
 */
using ActorSystem;
using Charactors;
using ConfigData;
using GameEffects;

namespace Corvid.Client.Tests;

public sealed class ActorEffectTests : ActorTest
{
    public ActorEffectTests()
    {
        // A manager that already exists is kept, but the configs are loaded for each test.
        if (!GameEffectMgr.hasInstance)
            new GameObject("effects").AddComponent<GameEffectMgr>();
        GameEffectMgr.Instance.LoadConfigs();
    }

    [Fact]
    public void ARowsEffectsHangOnItsModelAndGoWithIt()
    {
        Actor actor = Dressed(Glowing);
        // The row has one effect on the actor itself and one on its left hard point. The names are
        // sorted, so the order in the hierarchy does not matter.
        Assert.Equal(
            ["actor", "left"],
            actor.GetComponentsInChildren<EffectObject>().Select(effect => effect.Transform.Parent!.Name).Order()
        );

        ChangeBody(actor, Man);
        // The effects are counted a frame after the change, so they need not vanish within the
        // call.
        Step();
        Assert.Empty(actor.GetComponentsInChildren<EffectObject>());
    }

    [Fact]
    public void AHungEffectPlaysOnceAndItsEndLeavesAlonePooledObjectsThatOthersReuse()
    {
        Transform point = new GameObject("point").Transform;
        var hung = new HangEffect { _effectID = 1, _hangPosition = point };
        hung.PlayEffect(0);
        // The slot is already playing, so this call adds no second object.
        hung.PlayEffect(0);
        EffectObject held = Assert.Single(point.GetComponentsInChildren<EffectObject>());
        Assert.Same(held, hung._effectObj);
        // Marks the effect dead at once and lets go of the reference, which is what allows a new
        // PlayEffect below.
        hung.DestroyEffect();
        Assert.True(held.IsDead);
        Assert.Null(hung._effectObj);

        // Its effect runs out of lifetime, and the pooled object plays for another caller.
        hung.PlayEffect(0);
        StepFrames(2);
        // Passes the effect's lifetime; by the end of the next step its object is back in the
        // pool, as the reuse below proves.
        Step(10f);
        Step();
        EffectObject other = GameEffectMgr.Instance.PlayEffect(1)!;
        Assert.Same(held, other);
        // The hung effect is over, but its former object now plays for someone else. Ending it by
        // object alone would kill that other effect.
        hung.DestroyEffect();
        Assert.False(other.IsDead);
        Assert.True(GameEffectMgr.Instance.FindEffect(other.Handle, out _));
    }

    [Fact]
    public void ADownloadPlaceholderOfTheSlotsLayerShowsOnceAndGoesWithTheLoad()
    {
        const int sceneLayer = 5;
        var row = new charModelInfo
        {
            AssetbundleName = "man.ab",
            guiPlaceHolder = [99],
            scenePlaceHolder = [1],
        };
        var shown = new AttachmentSlot(null, null, eBodyParts.BODY, "BODY", true, sceneLayer, 1, false)
        {
            attachmentConfig = row,
        };
        shown.OnShowDownloadEffect(true);
        int handle = shown.m_loadingEffectHandle;
        // A repeated call keeps the handle and starts no second effect.
        shown.OnShowDownloadEffect(true);
        Assert.True(GameEffectMgr.Instance.FindEffect(handle, out _));
        Assert.Equal((handle, 1), (shown.m_loadingEffectHandle, GameObject.FindAllOfType<EffectObject>().Count()));
        // Dropping the load ends the placeholder and puts the handle back to 0, the value for
        // none.
        shown.DestroyLoaded();
        Assert.Equal((0, false), (shown.m_loadingEffectHandle, GameEffectMgr.Instance.FindEffect(handle, out _)));

        // In an interface layer it takes the interface's placeholder, which here is no effect at all.
        var previewed = new AttachmentSlot(
            null,
            null,
            eBodyParts.BODY,
            "BODY",
            true,
            SceneDefault.LAYER_3DGUI,
            1,
            false
        )
        {
            attachmentConfig = row,
        };
        // The layer picks the list: guiPlaceHolder holds 99, for which the handle stays 0, while
        // the scene layer above took 1.
        previewed.OnShowDownloadEffect(true);
        Assert.Equal(0, previewed.m_loadingEffectHandle);
    }

    /// <summary>
    /// A known point is used as it is, an unknown name falls back to the model root, and an empty
    /// one to the actor itself.
    /// </summary>
    [Theory]
    [InlineData("right", "right")]
    [InlineData("tail", "modelRoot")]
    [InlineData("", "actor")]
    public void AnEffectHangsOnItsHardPointOrOnWhatStandsInForIt(string point, string parent)
    {
        int handle = Dressed().PlayEffect(point, 1, attach: true);
        Assert.True(GameEffectMgr.Instance.FindEffect(handle, out EffectObjectBase? effect));
        Assert.Equal(parent, effect.Transform.Parent!.Name);
    }

    [Fact]
    public void AFaceCountsFromOneAndIsPlayedAgainOnANewBody()
    {
        Actor actor = NewActor();
        // Without a body an actor does not count as idle.
        Assert.False(actor.IsAnimationIdle);
        ChangeBody(actor, Man);
        Assert.True(actor.IsAnimationIdle);
        ExpressionPlay face = actor.mainAsset!.AddComponent<ExpressionPlay>();
        // Faces are numbered from 1, the index from 0 and as text, so 3 becomes "2".
        actor.ChangeFace(3);
        Assert.Equal("2", face.index);

        // A mark set by hand shows whether the face is written again: neither the same face nor 0
        // touches it.
        face.index = "7";
        actor.ChangeFace(3);
        actor.ChangeFace(0);
        Assert.Equal("7", face.index);

        ChangeBody(actor, Handless);
        ChangeBody(actor, Man);
        // Face 0 did not clear the remembered 3, and the new body gets it applied: the index is
        // "2", not the "7" set by hand.
        Assert.Equal((3, "2"), (actor.CurrentFaceID, actor.mainAsset!.GetComponentInChildren<ExpressionPlay>()?.index));

        // A body that a display-only creature made itself has faces as well.
        Actor shown = NewActor();
        var own = new GameObject("own");
        ExpressionPlay ownFace = own.AddComponent<ExpressionPlay>();
        // Hands over a finished body without any load, and ChangeFace must find the faces on it
        // too.
        shown.SetMainAsset(own);
        shown.ChangeFace(2);
        Assert.Equal("1", ownFace.index);
    }

    [Fact]
    public void AShadowLayerIsOnlyRememberedSoTheSameLayerIsNotAppliedAgain()
    {
        Actor actor = Dressed();
        GameObject body = actor.mainAsset!;
        // Leaves the shadow layer as the remembered one.
        actor.EnableShadow(true, false);
        const int untouched = 3;
        // A layer set behind the actor's back. It survives the call for the remembered layer, and
        // only a different layer overwrites it.
        body.Layer = untouched;
        actor.SetLayerMask(SceneDefault.LAYER_SHADOWCAST);
        Assert.Equal(untouched, body.Layer);

        actor.SetLayerMask(SceneDefault.LAYER_3DGUI);
        Assert.Equal(SceneDefault.LAYER_3DGUI, body.Layer);
    }

    [Fact]
    public void AnOverrideControllerFailsForItsCallerAndLeavesTheAnimator()
    {
        // With no body there is no animator to change, and the call returns quietly. With one it
        // throws, before the controller is touched.
        NewActor().SetAnimatorOverrideController(1);
        Actor actor = Dressed();
        var controller = actor.BodyAnimator!.Controller;
        Assert.Throws<NotImplementedException>(() => actor.SetAnimatorOverrideController(1));
        Assert.Same(controller, actor.BodyAnimator.Controller);
    }

    [Fact]
    public void TheFollowCameraDrawsIntoTheNewestImageUntilItsLastImageLeaves()
    {
        Actor actor = Dressed();
        var first = new CorvidEngine.Rendering.RenderTexture(8, 8);
        var second = new CorvidEngine.Rendering.RenderTexture(8, 8);
        FollowCamera camera = actor.SetFollowCameraRenderTexture(first);
        actor.SetFollowCameraRenderTexture(second);

        // Taking away the newest image returns the camera to the one before it, still switched on.
        actor.DisableFollowCamera(second);
        Assert.Same(first, camera.mCamera.TargetTexture);
        Assert.True(camera.mCamera.Enabled);

        // Without an argument the remaining image goes, which switches the camera off and clears
        // the mask layer. The repeated call changes nothing.
        actor.DisableFollowCamera();
        actor.DisableFollowCamera();
        Assert.False(camera.mCamera.Enabled);
        Assert.Equal(0, actor.MaskLayer);

        // The camera was only switched off, so the same one comes back and the mask layer is set
        // again.
        Assert.Same(camera, actor.SetFollowCameraRenderTexture(second));
        Assert.True(camera.mCamera.Enabled);
        Assert.Equal(SceneDefault.LAYER_3DGUI, actor.MaskLayer);
    }
}
