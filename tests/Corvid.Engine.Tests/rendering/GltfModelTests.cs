using CorvidEngine.Animation;

namespace Corvid.Engine.Tests.Rendering;

public sealed class GltfModelTests : EngineTest
{
    [Fact]
    public void OutsideStripBends()
    {
        ResourcePackage package = TestPackage.Open(
            "strip.ab",
            ("simple_skin.gltf", File.ReadAllBytes(Path.Combine(OutsideArt.Models, "simple_skin/simple_skin.gltf")))
        );
        GameObject strip = EngineObject.Instantiate(package.Load<GameObject>("simple_skin")!);
        AnimationClip clip = package.Load<AnimationClip>("simple_skin#clip0")!;
        Assert.Equal("Node0/Node1/Node2", string.Join(",", clip.Tracks.Select(track => track.Path)));
        var player = strip.AddComponent<ClipPlayer>();
        player.DefaultClip = clip;
        player.Play();
        Transform bone = strip.GetComponentsInChildren<Transform>().Single(each => each.Name == "Node2");
        Step();
        Quaternion before = bone.LocalRotation;
        Step(1f);
        Assert.True(Quaternion.Angle(before, bone.LocalRotation) > 10f, $"{before} {bone.LocalRotation}");
    }
}
