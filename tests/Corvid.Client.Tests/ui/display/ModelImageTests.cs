using ActorSystem;
using ConfigData;
using CorvidEngine.Collisions;
using CorvidEngine.UI;
using GameLogic;

namespace Corvid.Client.Tests;

public sealed class ModelImageTests : ActorTest
{
    private readonly RawImageEx _image;

    public ModelImageTests()
    {
        TypeRegistry.Register(typeof(RawImageEx).Assembly);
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
        int layer = live.MaskLayer;
        CreaturePtr creature = live.Transform.Require<Creature>().ThisWeakPtr;

        _image.SetTarget(creature, 1f, Vector3.Zero, Vector3.Zero, 0);
        _image.SetTarget(creature, 1f, Vector3.Zero, Vector3.Zero, 0);
        Assert.Equal(SceneDefault.LAYER_3DGUI, live.MaskLayer);
        _image.SelfDestoryAsset();

        Assert.Equal(layer, live.MaskLayer);
        Assert.False(live.Transform.Require<FollowCamera>("FollowCamera").mCamera.Enabled);
    }

    [Fact]
    public void AModelAfterACreatureIsShownAtOnce()
    {
        ShowMan();
        _image.SetTarget(ActorPreview.CreatePrivate().Transform.Require<Creature>().ThisWeakPtr, 1f, 0f, 0f, 0f, 0);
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

        _image.SelfDestoryAsset();
        ShowMan();
        _image.LoadWeapon(sword);
        StepUntil(() => _image.Preview!.GetAttachment(eBodyParts.HP_RH) is { IsLoading: false });
    }

    [Fact]
    public void AStageModelIsSizedAndPlacedByItsBodyRow()
    {
        charModelInfo man = ActorModelBuilder.GetBodyConfig(Man)!;
        (man.ModelNomalize, man.UIBodyOffset, man.Bounds) = (2f, 0.25f, [0f, 50f, 0f, 30f]);
        UI3DModel model = UI3DModel.create(Man, 4f, 1.5f);
        StepUntil(() => model._collider is not null);
        var capsule = Assert.IsType<CapsuleCollider>(model._collider);
        Assert.Equal(
            (Vector3.One * 3f, new Vector3(4f, 0.25f, 0f)),
            (model.Transform.LocalScale, model.Transform.Position)
        );
        Near.Equal(0.6f, capsule.Radius);
        Near.Equal(1f, capsule.Center.Y);

        // Without a normalisation the scale is the stage's own; without four bounds there is no capsule.
        UI3DModel plain = UI3DModel.create(Handless, 0f, 1.5f);
        Actor body = plain.Transform.Require<Actor>();
        StepUntil(() => body.IsBodyReady());
        Assert.Equal((Vector3.One * 1.5f, null), (plain.Transform.LocalScale, plain._collider));
    }

    private void ShowMan()
    {
        _image.SetTarget(Man, 1f, 0f, 0f, 0f, 0);
        StepUntil(() => _image.Preview is { } body && body.IsBodyReady() && _image.Texture is not null);
        Assert.True(_image.Preview!.GameObject.ActiveSelf);
    }
}
