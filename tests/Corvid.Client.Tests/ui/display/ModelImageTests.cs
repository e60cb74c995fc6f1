/*
 * Covers the three ways a model reaches the interface: RawImageEx, which shows a model or a live
 * creature through a texture, UI3DModel, which stands on a stage, and the FollowCamera that films
 * them. The constructor makes one image of 64 by 96, and ShowMan brings it to a loaded preview
 * with a texture. Loading takes frames, so tests either wait with StepUntil or act early on
 * purpose to see what is kept. Several numbers depend on the image's first size or on the last
 * SetCamera call.
 */
using ActorSystem;
using ConfigData;
using CorvidEngine.Collisions;
using CorvidEngine.Rendering;
using CorvidEngine.UI;
using GameLogic;

namespace Corvid.Client.Tests;

public sealed class ModelImageTests : ActorTest
{
    private readonly RawImageEx _image;

    public ModelImageTests()
    {
        TypeRegistry.Register(typeof(RawImageEx).Assembly);
        // The size given here matters to the touch test at the end, which measures against 64 by
        // 96 even after the image is resized.
        _image = EngineObject
            .Instantiate(
                TestPackage.Template("""{ "RectTransform": { "SizeDelta": [64, 96] }, "RawImageEx": {} }"""),
                UiKit.CreateCanvas().Transform
            )
            .Transform.Require<RawImageEx>();
    }

    [Fact]
    public void ShowingACreatureTwiceTakesOneUseOfItsCamera()
    {
        Actor live = ActorPreview.CreatePrivate();
        // Remembered before the image moves the creature to the interface layer, because releasing
        // it must restore this value.
        int layer = live.MaskLayer;
        CreaturePtr creature = live.Transform.Require<Creature>().ThisWeakPtr;

        _image.SetTarget(creature, 1f, Vector3.Zero, Vector3.Zero, 0);
        _image.SetTarget(creature, 1f, Vector3.Zero, Vector3.Zero, 0);
        Assert.Equal(SceneDefault.LAYER_3DGUI, live.MaskLayer);
        // One release has to be enough. If the repeated SetTarget had counted as a second use, the
        // camera would still be enabled and the layer still changed.
        _image.SelfDestoryAsset();

        Assert.Equal(layer, live.MaskLayer);
        Assert.False(live.Transform.Require<FollowCamera>("FollowCamera").mCamera.Enabled);
    }

    [Fact]
    public void TwoImagesOfOneCreatureKeepItsCameraUntilBothShowSomethingElse()
    {
        Actor live = ActorPreview.CreatePrivate();
        CreaturePtr creature = live.Transform.Require<Creature>().ThisWeakPtr;
        RawImageEx other = EngineObject
            .Instantiate(_image.GameObject, _image.Transform.Parent)
            .Transform.Require<RawImageEx>();
        _image.SetTarget(creature, 1f, Vector3.Zero, Vector3.Zero, 0);
        other.SetTarget(creature, 1f, Vector3.Zero, Vector3.Zero, 0);
        Camera camera = live.Transform.Require<FollowCamera>("FollowCamera").mCamera;

        // Destroying an image gives up its use of the camera, but the first image still holds one.
        // Only when that image turns to a model does the camera go off.
        EngineObject.DestroyImmediate(other.GameObject);
        Assert.True(camera.Enabled);
        _image.SetTarget(Man, 1f, 0f, 0f, 0f, 0);
        Assert.False(camera.Enabled);
    }

    [Fact]
    public void NoModelChangesNothingAndOnlyTheWingTakesZeroForNone()
    {
        const int sword = 4;
        const int wing = 1;
        _image.SetTarget(-1, 1f, 0f, 0f, 0f, 0);
        // Model -1 stops before anything is made: no preview, no texture, and the image object
        // stays inactive.
        Assert.Equal((null, null, false), (_image.Preview, _image.Texture, _image.GameObject.ActiveSelf));

        _image.SetTarget(Man, sword, wing, 1f, 0f, 0f, 0f, 0, -1);
        // Both parts must have finished loading, or the zero requests below would meet pending
        // loads instead of worn parts.
        StepUntil(() =>
            _image.Preview is { } body
            && body.GetAttachment(eBodyParts.HP_RH) is { IsLoading: false }
            && body.GetAttachment(eBodyParts.HP_WING) is { IsLoading: false }
        );
        // Zero for the weapon is ignored and the sword stays; zero for the wing takes it off.
        _image.LoadWeapon(0);
        _image.LoadWing(0);
        StepFrames(2);
        Assert.Equal(
            (sword, 0),
            (
                _image.Preview!.GetAttachmentID(nameof(eBodyParts.HP_RH)),
                _image.Preview.GetAttachmentID(nameof(eBodyParts.HP_WING))
            )
        );
    }

    [Fact]
    public void ADragTurnsThePreviewOnlyWhenTheImageAllowsIt()
    {
        ShowMan();
        Transform root = _image.Preview!.modelRoot;
        var drag = new PointerEvent { Delta = new Vector2(10f, 5f) };
        // IsRotation is off at first, so the drag must leave the model's root unturned.
        _image.OnDrag(drag);
        Assert.Equal(Quaternion.Identity, root.LocalRotation);

        (_image.IsRotation, _image.RotationSpeed) = (true, 2f);
        _image.OnBeginDrag(drag);
        _image.OnDrag(drag);
        _image.OnEndDrag(drag);
        // The turn is the horizontal movement times the speed, negated: 10 * 2 gives -20 degrees
        // about Y. The vertical 5 has no effect.
        Near.Equal(Quaternion.Euler(0f, -20f, 0f), root.LocalRotation);
    }

    [Fact]
    public void AModelAfterACreatureIsShownAtOnce()
    {
        ShowMan();
        _image.SetTarget(ActorPreview.CreatePrivate().Transform.Require<Creature>().ThisWeakPtr, 1f, 0f, 0f, 0f, 0);
        // Showing a creature only deactivates the model's preview, so the body survives and can be
        // shown again without a wait.
        Assert.False(_image.Preview!.GameObject.ActiveSelf);
        _image.SetTarget(Man, 1f, 0f, 0f, 0f, 0);
        Assert.True(_image.Preview.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheNextModelWieldsTheWeaponThatTheDestroyedOneHeld()
    {
        const int sword = 4;
        ShowMan();
        _image.LoadWeapon(sword);
        StepUntil(() => _image.Preview!.GetAttachment(eBodyParts.HP_RH) is { IsLoading: false });

        // The preview and its sword go away here. The same weapon asked of the next preview must
        // load again; if the image took it as already worn, the last wait would never be met.
        _image.SelfDestoryAsset();
        ShowMan();
        _image.LoadWeapon(sword);
        StepUntil(() => _image.Preview!.GetAttachment(eBodyParts.HP_RH) is { IsLoading: false });
    }

    [Fact]
    public void AWeaponAskedForWhileTheBodyLoadsWaitsAndOnlyTheLastRequestCounts()
    {
        const int sword = 4;
        _image.SetTarget(Man, 1f, 0f, 0f, 0f, 0);
        _image.LoadWeapon(sword);
        // While the body loads, only the latest request is kept, so zero cancels the waiting
        // sword. This differs from zero on a loaded body, which leaves the weapon alone.
        _image.LoadWeapon(0);
        Assert.False(_image.Preview!.IsBodyReady());
        StepUntil(() => _image.Preview.IsBodyReady() && _image.Texture is not null);
        // The extra frames would let a sword that was wrongly kept show up.
        StepFrames(3);
        Assert.Null(_image.Preview.GetAttachment(eBodyParts.HP_RH));

        _image.LoadWeapon(sword);
        StepUntil(() => _image.Preview.GetAttachment(eBodyParts.HP_RH) is { IsLoading: false });
    }

    [Fact]
    public void TheTextureKeepsTheFirstWholeSizeAndTheSameModelIsShownAgainWithoutReloading()
    {
        _image.RectTransform.SizeDelta = new Vector2(300.7f, 200.2f);
        ShowMan();
        var texture = Assert.IsType<RenderTexture>(_image.Texture);
        // The size is cut to whole pixels, so 300.7 by 200.2 becomes 300 by 200.
        Assert.Equal((300, 200, 24), (texture.Width, texture.Height, texture.DepthBits));

        _image.RectTransform.SizeDelta = new Vector2(500f, 500f);
        _image.SetTarget(Man, 2f, 0f, 0f, 0f, Wave);
        // No wait comes before this check: the same model must keep its loaded body. The texture
        // keeps its first size although the image is now 500 by 500, while the new camera size of
        // 2 is taken.
        Assert.True(_image.Preview!.IsBodyReady());
        Assert.Same(texture, _image.Texture);
        Assert.Equal(2f, _image.mfollowCamera!.mCamera.OrthographicSize);
    }

    [Fact]
    public void AStageModelIsSizedAndPlacedByItsBodyRow()
    {
        // The row is changed before the model is created, since scale, place and capsule are
        // worked out from it.
        charModelInfo man = ActorModelBuilder.GetBodyConfig(Man)!;
        (man.ModelNomalize, man.UIBodyOffset, man.Bounds) = (2f, 0.25f, [0f, 50f, 0f, 30f]);
        UI3DModel model = UI3DModel.create(Man, 4f, 1.5f);
        StepUntil(() => model._collider is not null);
        var capsule = Assert.IsType<CapsuleCollider>(model._collider);
        // The scale is the stage's 1.5 times the row's 2, which is 3. The x position is the one
        // passed in, and the height is the row's offset of 0.25.
        Assert.Equal(
            (Vector3.One * 3f, new Vector3(4f, 0.25f, 0f)),
            (model.Transform.LocalScale, model.Transform.Position)
        );
        Near.Equal(0.6f, capsule.Radius);
        Near.Equal(1f, capsule.Center.Y);

        // Without a normalisation the scale is the stage's own; without four bounds there is no capsule.
        UI3DModel plain = UI3DModel.create(Handless, 0f, 1.5f);
        Actor body = plain.Transform.Require<Actor>();
        // The body has to be ready before a missing collider means anything, since the capsule of
        // the first model also had to be waited for.
        StepUntil(() => body.IsBodyReady());
        Assert.Equal((Vector3.One * 1.5f, null), (plain.Transform.LocalScale, plain._collider));
    }

    // The hair attribute holds the face in its third byte; a weapon whose row names no left hand goes in the right.
    [Fact]
    public void AStageModelTakesItsFaceFromTheHairAttributeAndItsWeaponInTheRightHand()
    {
        UI3DModel model = UI3DModel.create(Man, 0f, 1f);
        model.LoadHair(0x002B0000);
        Actor actor = model.Transform.Require<Actor>();
        StepUntil(() => actor.IsBodyReady());
        // Shifting 0x002B0000 right by 16 bits leaves 0x2B.
        Assert.Equal(0x2B, actor.CurrentFaceID);

        model.SwitchWeapon(2, Sword);
        StepUntil(() => actor.GetAttachment(eBodyParts.HP_RH) is { IsLoading: false });
        Assert.Equal(
            (Sword, 0),
            (actor.GetAttachmentID(nameof(eBodyParts.HP_RH)), actor.GetAttachmentID(nameof(eBodyParts.HP_LH)))
        );

        // The stage model turns its own transform by the negated horizontal movement, one degree
        // per unit and without a speed factor: 30 gives -30.
        model.OnDrag(new Vector2(30f, 5f));
        Near.Equal(Quaternion.Euler(0f, -30f, 0f), model.Transform.Rotation);
    }

    /// <summary>
    /// Waits for body and texture together, since callers go on to use both. They rely on the
    /// preview being active when this returns.
    /// </summary>
    private void ShowMan()
    {
        _image.SetTarget(Man, 1f, 0f, 0f, 0f, 0);
        StepUntil(() => _image.Preview is { } body && body.IsBodyReady() && _image.Texture is not null);
        Assert.True(_image.Preview!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The distance is held between 1 and 10: 25 becomes 10, 0 becomes 1 and 4 stays.
    /// </summary>
    [Theory]
    [InlineData(25f, 10f)]
    [InlineData(0f, 1f)]
    [InlineData(4f, 4f)]
    public void TheCameraStandsWithinItsDistancesFacingTheFigure(float z, float distance)
    {
        var camera = new GameObject("camera").AddComponent<FollowCamera>();
        camera.Transform.SetParent(new GameObject("figure").Transform, keepWorldPose: false);
        camera.SetCamera(2f, new Vector3(1f, 0.5f, z), Vector3.Zero, null);
        // The x offset is negated because the camera is turned by 180 degrees to look back at the
        // figure.
        Near.Equal(new Vector3(-1f, 0.5f, distance), camera.Transform.LocalPosition);
        Near.Equal(Quaternion.Euler(0f, 180f, 0f), camera.Transform.LocalRotation);
        // The threshold is 0.2 times the size, here 0.4. Without a node to follow, follow mode
        // stays off.
        Assert.Equal((2f, 0.4f, false), (camera.mCamera.OrthographicSize, camera._floatThreshold, camera.FollowMode));
    }

    [Theory]
    [InlineData("{}", false)]
    [InlineData("""{ "allowHDR": true }""", true)]
    public void TheCameraIsSetUpForTheInterfaceLayerAndInTheRangeItsTemplateAllows(string settings, bool highRange)
    {
        Camera camera = EngineObject
            .Instantiate(TestPackage.Template($$"""{ "FollowCamera": {{settings}} }"""))
            .Transform.Require<FollowCamera>()
            .mCamera;
        // The background is fully transparent and the mask has just the bit of the interface
        // layer. High range is off unless the template asks for it.
        Assert.Equal(
            (true, CameraClear.Color, new Color(0f, 0f, 0f, 0f), 30f, 1 << SceneDefault.LAYER_3DGUI, highRange),
            (
                camera.Orthographic,
                camera.Clear,
                camera.BackgroundColor,
                camera.FarClip,
                camera.CullingMask.Value,
                camera.AllowHDR
            )
        );
    }

    [Fact]
    public void TheCameraFollowsItsNodeOnlyPastTheThreshold()
    {
        var figure = new GameObject("figure");
        var node = new GameObject("node");
        node.Transform.SetParent(figure.Transform, keepWorldPose: false);
        node.Transform.LocalPosition = Vector3.Up;
        var camera = new GameObject("camera").AddComponent<FollowCamera>();
        camera.Transform.SetParent(figure.Transform, keepWorldPose: false);
        camera.SetCamera(1f, new Vector3(0f, 0f, 2f), Vector3.Zero, node.Transform);
        // The node's height of 1 is added to the offset, so the camera stands at (0, 1, 2).
        Near.Equal(new Vector3(0f, 1f, 2f), camera.Transform.LocalPosition);
        Assert.True(camera.FollowMode);

        // Squared 0.16 is within 0.2 times the size; a further step takes it to 0.64 and the camera catches up whole.
        node.Transform.LocalPosition = new Vector3(0f, 1.4f, 0f);
        StepFrames(1);
        Near.Equal(new Vector3(0f, 1f, 2f), camera.Transform.LocalPosition);
        // Movement is measured from where the camera last caught up, 1, and not from the previous
        // frame's 1.4: 0.8 squared is 0.64.
        node.Transform.LocalPosition = new Vector3(0f, 1.8f, 0f);
        StepFrames(1);
        Near.Equal(new Vector3(0f, 1.8f, 2f), camera.Transform.LocalPosition);

        // The figure walking carries the camera along; that is no movement of the node.
        figure.Transform.Position = new Vector3(5f, 0f, 0f);
        StepFrames(1);
        Near.Equal(new Vector3(0f, 1.8f, 2f), camera.Transform.LocalPosition);

        // This overload takes no node, so it ends following and sets only the size and the turn
        // about Y.
        camera.SetCamera(3f, 30f);
        Assert.Equal((false, 30f, 3f), (camera.FollowMode, camera.RotationY, camera.mCamera.OrthographicSize));
    }

    [Fact]
    public void TheTestViewShowsTheLastViewOnEveryLayerAndNothingWithoutACamera()
    {
        var camera = new GameObject("camera").AddComponent<FollowCamera>();
        camera.Transform.SetParent(new GameObject("figure").Transform, keepWorldPose: false);
        camera.SetCamera(2f, new Vector3(1f, 0.5f, 4f), Vector3.Zero, null);
        // Position and size are disturbed by hand, so the values checked next can only come from
        // what SetCamera stored.
        camera.Transform.LocalPosition = Vector3.Zero;
        camera.mCamera.OrthographicSize = 7f;

        camera.PreView();
        Near.Equal(new Vector3(-1f, 0.5f, 4f), camera.Transform.LocalPosition);
        // A mask of -1 has every bit set, so each layer is drawn.
        Assert.Equal((2f, -1), (camera.mCamera.OrthographicSize, camera.mCamera.CullingMask.Value));

        // Destroyed at once, so that PreView meets a missing camera. It must neither add a new one
        // nor move the object.
        EngineObject.DestroyImmediate(camera.mCamera);
        camera.Transform.LocalPosition = Vector3.Zero;
        camera.PreView();
        Assert.Null(camera.GameObject.GetComponent<Camera>());
        Assert.Equal(Vector3.Zero, camera.Transform.LocalPosition);
    }

    /// <summary>
    /// An angle past a full turn is brought back by 360 before clamping: 400 gives 40 and -500
    /// gives -140. Exactly -360 is not reduced and passes through when the limits allow it.
    /// </summary>
    [Theory]
    [InlineData(400f, -90f, 90f, 40f)]
    [InlineData(-500f, -180f, 180f, -140f)]
    [InlineData(200f, -90f, 90f, 90f)]
    [InlineData(-360f, -400f, 400f, -360f)]
    public void AnglesAreBroughtIntoATurnThenClamped(float angle, float min, float max, float expected) =>
        Assert.Equal(expected, FollowCamera.ClampAngle(angle, min, max));

    /// <summary>
    /// The offset is divided by the first size and added to the pivot: 16 / 64 and 24 / 96 are both
    /// 0.25, and from a pivot of 1 the negated offsets give 0.75. The pivot (0.25, 0.5) gives zero,
    /// and so does a touch beyond the left edge, although its vertical part is in range.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 16f, 24f, 0.25f, 0.25f)]
    [InlineData(0.5f, 0.5f, 0f, 0f, 0.5f, 0.5f)]
    [InlineData(1f, 1f, -16f, -24f, 0.75f, 0.75f)]
    [InlineData(0.25f, 0.5f, 16f, 24f, 0f, 0f)]
    [InlineData(0f, 0f, -16f, 24f, 0f, 0f)]
    public void ATouchIsMeasuredFromThePivotAgainstTheFirstSize(
        float pivotX,
        float pivotY,
        float dx,
        float dy,
        float u,
        float v
    )
    {
        _image.RectTransform.Pivot = new Vector2(pivotX, pivotY);
        // The image is made ten times larger to show that this size is not the divisor: 16 / 640
        // would give 0.025.
        _image.RectTransform.SizeDelta = new Vector2(640f, 960f);
        Assert.Equal(
            new Vector2(u, v),
            _image.GetViewPointOnTouch(new Vector2(10f + dx, 20f + dy), new Vector2(10f, 20f))
        );
    }
}
