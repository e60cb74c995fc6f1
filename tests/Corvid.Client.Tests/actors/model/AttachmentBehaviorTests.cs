/*
 * Tests model parts directly, without an actor or any loaded package. The first test sends a part
 * through layer and shadow changes, where each step starts from the state the last one left, so
 * their order matters. The second caches a small node tree, looks up hard points in it, and binds
 * a skin to it through the Bones adapter.
 */
using System.Diagnostics.CodeAnalysis;
using ActorSystem;
using CorvidEngine.Rendering;

namespace Corvid.Client.Tests;

public sealed class AttachmentBehaviorTests : ClientTest
{
    [Fact]
    public void OnlyAModelThatMayCastGoesToTheShadowLayerAndTheOthersStayOut()
    {
        (int caster, int actor) = (SceneDefault.LAYER_SHADOWCAST, SceneDefault.LAYER_ACTOR);
        // If the two layers were equal, the checks below could not tell a caster from the rest.
        Assert.NotEqual(caster, actor);
        var part = new GameObject("part").AddComponent<AttachmentBehavior>();
        var own = part.GameObject.AddComponent<MeshRenderer>();
        var glow = new GameObject("glow").AddComponent<MeshRenderer>();
        glow.Transform.SetParent(part.Transform);
        // Only own is listed, so glow counts as an effect of the part; the null entry must be
        // passed over.
        part.RendererArray = [own, null];

        part.SetRendererLayer(caster);
        Assert.Equal((caster, actor), (own.GameObject.Layer, glow.GameObject.Layer));
        part.mCastShadow = false;
        part.SetRendererLayer(caster);
        Assert.Equal((actor, actor), (own.GameObject.Layer, glow.GameObject.Layer));
        // A layer other than the shadow one is given to both nodes, even with mCastShadow off.
        part.SetRendererLayer(5);
        Assert.Equal((5, 5), (own.GameObject.Layer, glow.GameObject.Layer));

        // A part that may not cast is left as it is; one that may is switched with its layer, its effects are not.
        part.EnableShadow(true, false);
        Assert.Equal((5, true, ShadowCasting.On), (own.GameObject.Layer, own.ReceiveShadows, own.ShadowCasting));
        part.mCastShadow = true;
        part.EnableShadow(false, false);
        Assert.Equal((actor, false, ShadowCasting.Off), (own.GameObject.Layer, own.ReceiveShadows, own.ShadowCasting));
        Assert.Equal((5, ShadowCasting.On), (glow.GameObject.Layer, glow.ShadowCasting));
    }

    [Fact]
    public void TheFirstNodeOfANameIsTheHardPointAndASkinBindsOnlyToAllItsBones()
    {
        var part = new GameObject("part").AddComponent<AttachmentBehavior>();
        var arm = new GameObject("arm");
        arm.Transform.SetParent(part.Transform);
        var deep = new GameObject("hand");
        deep.Transform.SetParent(arm.Transform);
        // This second "hand" is nearer the root, but the one under arm comes first when the tree
        // is walked depth first, and that one must be found.
        new GameObject("hand").Transform.SetParent(part.Transform);
        part.CacheChildTransform();
        Assert.True(part.GetHardPoint("hand", out Transform? hand));
        Assert.Same(deep.Transform, hand);
        Assert.False(part.GetHardPoint("foot", out _));

        var skin = new GameObject("skin").AddComponent<AttachmentSkinBehavior>();
        skin._skinedMeshRender = skin.GameObject.AddComponent<SkinnedMeshRenderer>();
        // The part has an arm but no foot, so nothing may be bound, not even the root bone that
        // does exist.
        skin._boneInfo = new RenderBoneInfo { rootBone = "arm", bones = ["arm", "foot"] };
        var bones = new Bones(part);
        skin.DOBindMeshToBone(bones);
        Assert.Equal(
            (false, null, 0),
            (skin.m_hasBound, skin._skinedMeshRender.RootBone, skin._skinedMeshRender.Bones.Length)
        );

        skin._boneInfo.bones = ["arm", "hand"];
        skin.DOBindMeshToBone(bones);
        Assert.True(skin.m_hasBound);
        Assert.Equal([arm.Transform, deep.Transform], skin._skinedMeshRender.Bones);
    }

    /// <summary>
    /// Passes lookups on to the part's own GetHardPoint and ignores findAll and logError.
    /// </summary>
    private sealed class Bones(AttachmentBehavior model) : IHardPointAccessor
    {
        public bool GetHardPoint(string name, [NotNullWhen(true)] out Transform? node, bool findAll, bool logError) =>
            model.GetHardPoint(name, out node);
    }
}
