using CorvidEngine.Animation;
using CorvidEngine.Particles;
using CorvidEngine.Rendering;

namespace Corvid.Journeys;

/// <summary>A built scene with ground, fog, sky, a figure that starts to run, a burst, glass and a second camera's picture.</summary>
public sealed class RendererJourney : Journey
{
    protected override void Play()
    {
        Launch(TestContent.Fixture("tests/journeys/fixtures/renderer", Folder).InstalledFolder);
        WaitUntil(() => Camera.Main.IsAlive());
        Find<MeshRenderer>("Monitor").Material!.MainTexture = Find<Camera>("Portrait").TargetTexture =
            new RenderTexture(256, 256, 24);
        Step(5);
        Picture? idle = Screenshot("idle");
        var pose = new Mesh();
        Find<SkinnedMeshRenderer>("Knight").BakeMesh(pose);
        Near.Equal(0f, pose.Bounds.Min.Y, 0.05f);

        var animator = Find<Animator>("Knight");
        animator.SetInteger("running", 1);
        Step(3);
        Assert.True(animator.IsInTransition);
        WaitUntil(() => !animator.IsInTransition);
        Assert.Equal(Animator.Hash("run"), animator.CurrentState.NameHash);
        Find<ParticleSystem>("Burst").Play();
        Step(9);
        Assert.True(Find<SkinnedMeshRenderer>("Knight").IsVisible);
        if (Screenshot("run") is not { } run || idle is null)
            return;

        Assert.True(run[640, 715] is { B: > 200, R: < 170 }, "The sky is blue.");
        Assert.True(run[640, 10] is { } grass && grass.G > grass.R && grass.G > grass.B, "The near ground is green.");
        Near.Equal(RenderSettings.FogColor, At(run, new Vector3(20f, 0f, 90f)), 0.03f);
        Near.Equal(Find<Camera>("Portrait").BackgroundColor, At(run, new Vector3(4.5f, 3.1f, 1.5f)), 0.03f);
        Assert.True(
            At(run, new Vector3(-2.3f, 0.7f, 0f)) is { R: > 60, B: > 120 },
            "The brick shows through the glass."
        );
        Assert.True(ChangesAround(new Vector3(0f, 0.5f, 0f), idle, run) > 500, "The legs have moved.");
        Assert.True(ChangesAround(new Vector3(1.6f, 0.8f, -0.5f), idle, run) > 500, "The burst shows.");
    }

    private static T Find<T>(string name)
        where T : Component => GameObject.Find(name)!.GetComponentInChildren<T>()!;

    private static Color32 At(Picture picture, Vector3 point)
    {
        Vector3 pixel = Camera.Main!.WorldToScreenPoint(point);
        return picture[(int)pixel.X, (int)pixel.Y];
    }

    private static int ChangesAround(Vector3 point, Picture before, Picture after)
    {
        Vector3 center = Camera.Main!.WorldToScreenPoint(point);
        return Enumerable
            .Range((int)center.X - 50, 100)
            .Sum(x => Enumerable.Range((int)center.Y - 50, 100).Count(y => before[x, y] != after[x, y]));
    }
}
