using Common;
using CorvidEngine.Rendering;
using CorvidEngine.Tweening;
using CorvidEngine.UI;

namespace Corvid.Client.Tests;

public sealed class TweenHelperTests : ClientTest
{
    [Fact]
    public void AMoveStartsAtItsAnchoredPositionAndIsControlledByItsId()
    {
        Assert.Null(TweenHelper.DOMove(null, Vector3.Zero, Vector3.One, 1f));
        var grid = new GameObject();
        bool done = false;
        TweenHelper move = TweenHelper.DOMove(grid, new Vector3(10f, 20f, 5f), new Vector3(30f, 0f, 0f), 1f)!;
        move.SetEase(Ease.Linear);
        move.Tween!.SetId("grid");
        StepFrames(30);
        Near.Equal(new Vector3(20f, 10f, 0f), grid.GetComponent<RectTransform>()!.LocalPosition, 0.01f);

        Assert.Equal(
            (true, false),
            (TweenHelper.SetOnComplete("grid", () => done = true), TweenHelper.SetOnComplete("other", null))
        );
        TweenHelper.Complete("grid");
        Assert.Equal((true, false), (done, TweenHelper.IsTweening("grid")));
    }

    [Fact]
    public void AGridSlidesOutOfSightAndBackInAFewFrames()
    {
        GridLayout grid = new GameObject("Grid").AddComponent<RectTransform>().GameObject.AddComponent<GridLayout>();
        LayoutEx layout = new GameObject("Layout").AddComponent<LayoutEx>();
        layout.InitGrid(grid, new GameObject("Cell"));
        layout.SetMovePos(0f, -100f);

        layout.ShowGrid(false);
        Assert.Equal(Vector3.Zero, grid.Transform.LocalPosition);
        StepFrames((int)(0.2f / FrameTime));
        Near.Equal(new Vector3(0f, -100f, 0f), grid.Transform.LocalPosition, 0.01f);
        layout.ShowGrid(true);
        StepFrames((int)(0.2f / FrameTime));
        Near.Equal(Vector3.Zero, grid.Transform.LocalPosition, 0.01f);
    }

    [Fact]
    public void APopGrowsFromNextToNothing()
    {
        RectTransform badge = new GameObject("Badge").AddComponent<RectTransform>();
        int started = 0;
        TweenHelper.DoScale(badge.GameObject, Vector3.One * 2f, 1f, () => started++)!.SetEase(Ease.Linear);
        Assert.Equal(Vector3.One * 0.01f, badge.LocalScale);
        StepFrames((int)(0.5f / FrameTime));
        Assert.Equal(1, started);
        Assert.InRange(badge.LocalScale.X, 0.8f, 1.2f);
        StepFrames((int)(0.6f / FrameTime));
        Assert.Equal(Vector3.One * 2f, badge.LocalScale);
    }

    [Fact]
    public void ABuilderPlaysFromTheStartAtEachActivation()
    {
        TypeRegistry.Register(typeof(TweenBuilder).Assembly);
        GameObject icon = EngineObject.Instantiate(
            TestPackage.Template(
                """
                { "TweenBuilder": {
                    "mTweenScale": [{ "delay": 0.5, "easeType": "Linear", "value": 3, "transformType": "eWorld" }],
                    "mTweenMove": [{ "duration": 2, "speedBased": true, "easeType": "Linear", "value": [8, 0, 0], "transformType": "eBlendLocal" }] } }
                """
            )
        );
        for (int activation = 0; activation < 2; activation++)
        {
            icon.SetActive(true);
            StepFrames(60);
            Near.Equal(Vector3.One * 2f, icon.Transform.LocalScale, 0.05f);
            Near.Equal(Vector3.Right * 2f, icon.Transform.LocalPosition, 0.05f);
            icon.SetActive(false);
        }

        EngineObject.DestroyImmediate(icon);
        Assert.Equal(0, Tweens.All.Count);
    }

    [Fact]
    public void ABuilderLetsGoOfItsTweensWhenTheyDieSinceTheyAreRecycled()
    {
        TypeRegistry.Register(typeof(TweenBuilder).Assembly);
        GameObject icon = EngineObject.Instantiate(
            TestPackage.Template("""{ "TweenBuilder": { "mTweenScale": [{ "value": 3 }] } }""")
        );
        icon.SetActive(true);
        TweenBuilder builder = icon.GetComponent<TweenBuilder>()!;
        Tweener built = builder.PlayingTweener[0]!;
        Assert.True(built.IsRecyclable);

        TweenHelper.KillAll();
        Assert.Equal([null], builder.PlayingTweener);
        StepFrames(1);
        Transform other = new GameObject("other").Transform;
        Tweener reused = other.TweenScale(2f, 1f);
        Assert.Same(built, reused);
        // Rewinding on disable leaves alone what its tween has become.
        icon.SetActive(false);
        Assert.True(reused.IsPlaying);

        reused.SetRecyclable().Kill();
        StepFrames(1);
        TweenHelper.ClearCachedTweens();
        Assert.NotSame(reused, other.TweenScale(1f, 1f));
    }

    [Fact]
    public void ShadersAreWarmedAFewInEachFrame()
    {
        MeshRenderer renderer = Primitives.Create(PrimitiveType.Quad, new Material("Corvid/Lit"));
        Material material = renderer.SharedMaterial!;
        var preloader = renderer.GameObject.AddComponent<ShaderPreloadManager>();
        (preloader.mRenderer, preloader.countForFrame) = (renderer, 2);
        string[] names = ["Corvid/Lit", "Corvid/Unlit", "Corvid/Additive"];
        int finished = 0;

        preloader.Preload(names.ToDictionary(name => name, name => Shader.Find(name)!), () => finished++);
        Assert.Equal(("Corvid/Unlit", 0), (material.ShaderName, finished));
        StepFrames(2);
        Assert.Equal(("Corvid/Additive", 1, false), (material.ShaderName, finished, preloader.IsAlive()));

        // A count below one still goes through the shaders, one a frame, and finishes.
        renderer = Primitives.Create(PrimitiveType.Quad, material = new Material("Corvid/Unlit"));
        var slow = new GameObject().AddComponent<ShaderPreloadManager>();
        (slow.mRenderer, slow.countForFrame) = (renderer, 0);
        slow.Preload(names[..2].ToDictionary(name => name, name => Shader.Find(name)!), () => finished++);
        Assert.Equal(("Corvid/Lit", 1), (material.ShaderName, finished));
        StepFrames(2);
        Assert.Equal(("Corvid/Unlit", 2, false), (material.ShaderName, finished, slow.IsAlive()));
    }

    [Fact]
    public void AForcedFinishSetsEveryShaderAgainAndCallsBackOnce()
    {
        MeshRenderer renderer = Primitives.Create(PrimitiveType.Quad, new Material("Corvid/Lit"));
        Material material = renderer.SharedMaterial!;
        var preloader = renderer.GameObject.AddComponent<ShaderPreloadManager>();
        preloader.mRenderer = renderer;
        string[] names = ["Corvid/Unlit", "Corvid/Additive", "Corvid/Lit"];
        int finished = 0;

        preloader.Preload(names.ToDictionary(name => name, name => Shader.Find(name)!), () => finished++);
        Assert.Equal(("Corvid/Unlit", 0), (material.ShaderName, finished));
        preloader.FroceToLoadFinish();
        Assert.Equal(("Corvid/Lit", 1), (material.ShaderName, finished));
        StepFrames(3);
        Assert.Equal((1, false), (finished, preloader.IsAlive()));

        var empty = new GameObject().AddComponent<ShaderPreloadManager>();
        empty.Preload(new Dictionary<string, Shader>(), () => finished++);
        StepFrames(1);
        Assert.Equal((2, false), (finished, empty.IsAlive()));
    }
}
