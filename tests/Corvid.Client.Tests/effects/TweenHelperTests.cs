/*
 * Checks tweens and shader warm-up on small scenes by stepping a known number of frames and
 * comparing transforms or shader names. Some tests call TweenHelper directly, others let a
 * TweenBuilder, built from a JSON template, make its tweens from records. Those tests first
 * register the assembly of each component type that their template names. Where a value is read in
 * the middle of a tween, linear easing makes it simple to work out, and a tolerance covers frame
 * rounding.
 */
using Common;
using CorvidEngine.Rendering;
using CorvidEngine.Tweening;
using CorvidEngine.UI;
using CSGUI;

namespace Corvid.Client.Tests;

public sealed class TweenHelperTests : ClientTest
{
    [Fact]
    public void AMoveStartsAtItsAnchoredPositionAndIsControlledByItsId()
    {
        Assert.Null(TweenHelper.DOMove(null, Vector3.Zero, Vector3.One, 1f));
        var grid = new GameObject();
        bool done = false;
        // Half way through one second the expected position is (20, 10, 0). The z of 5 is not
        // blended to 2.5, because an anchored position has only x and y.
        TweenHelper move = TweenHelper.DOMove(grid, new Vector3(10f, 20f, 5f), new Vector3(30f, 0f, 0f), 1f)!;
        move.SetEase(Ease.Linear);
        move.Tween!.SetId("grid");
        StepFrames(30);
        Near.Equal(new Vector3(20f, 10f, 0f), grid.GetComponent<RectTransform>()!.LocalPosition, 0.01f);

        // Only an id counts, not a target that happens to be the same text.
        Tweens.Value(0f, 1f, 1f, _ => { }).SetTarget("badge");
        // The callback is set on the tween with the id "grid" only. "other" matches nothing, and
        // "badge" is a target and not an id, so both report false and a null callback does no harm
        // there.
        Assert.Equal(
            (true, false, false),
            (
                TweenHelper.SetOnComplete("grid", () => done = true),
                TweenHelper.SetOnComplete("other", null),
                TweenHelper.SetOnComplete("badge", null)
            )
        );
        // Completes within the call: the callback has run and the id is no longer tweening, with
        // no frame stepped.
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
        // The call itself moves nothing yet; the slide to the offset given in SetMovePos takes
        // place over the next frames and must be over within 0.2 s.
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
        // The small start scale is set by the call, before any frame, so the badge is never shown
        // at full size first.
        Assert.Equal(Vector3.One * 0.01f, badge.LocalScale);
        StepFrames((int)(0.5f / FrameTime));
        Assert.Equal(1, started);
        // Half way from 0.01 to 2 is about 1; the range leaves room for the delay of a few frames.
        // Another 0.6 s passes the end, where the scale must be exactly 2.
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
        // The second round catches a builder that goes on from where it stopped: the move is
        // relative, so without a rewind it would end at 4 and not at 2.
        for (int activation = 0; activation < 2; activation++)
        {
            icon.SetActive(true);
            StepFrames(60);
            // After one second the scale has had its 0.5 s delay and half of its way from 1 to 3.
            // The move is speed based, so its duration of 2 means two units a second, of the 8 it
            // has to go.
            Near.Equal(Vector3.One * 2f, icon.Transform.LocalScale, 0.05f);
            Near.Equal(Vector3.Right * 2f, icon.Transform.LocalPosition, 0.05f);
            icon.SetActive(false);
        }

        // Destroying the object must take its tweens along, leaving none in the shared list.
        EngineObject.DestroyImmediate(icon);
        Assert.Equal(0, Tweens.All.Count);
    }

    // The gear starts at a yaw of 10 under a parent pitched by 90, so its own up and the world's differ.
    [Theory]
    [InlineData("eLocal", false, false)]
    [InlineData("eWorld", true, false)]
    [InlineData("eBlendLocal", false, true)]
    [InlineData("eBlendWorld", true, true)]
    public void ABuilderTurnsItsObjectByTheKindOfEachRecord(string kind, bool world, bool by)
    {
        TypeRegistry.Register(typeof(TweenBuilder).Assembly);
        string record = $$"""{ "value": [0, 45, 0], "transformType": "{{kind}}" }""";
        GameObject root = EngineObject.Instantiate(
            TestPackage.Template(
                $$"""
                { "rotation": [90, 0, 0],
                  "/Gear": { "rotation": [0, 10, 0], "TweenBuilder": { "mTweenRotation": [{{record}}] } } }
                """
            )
        );
        Transform gear = root.Transform.Find("Gear")!;
        Quaternion parent = root.Transform.Rotation;
        Quaternion turn = Quaternion.Euler(new Vector3(0f, 45f, 0f));
        Quaternion start = gear.Rotation;
        // The side of the product decides the axes: a turn on the right is about the gear's own
        // axes, one on the left about the world's. For eLocal the yaw of 10 is replaced by 45,
        // while for eBlendLocal they add up to 55 under the parent.
        Quaternion expected = (world, by) switch
        {
            (false, false) => parent * turn,
            (true, false) => turn,
            (false, true) => start * turn,
            _ => turn * start,
        };

        StepFrames((int)(1.1f / FrameTime));
        // Forward and up together fix the whole orientation, and avoid comparing quaternions,
        // where q and -q mean the same rotation.
        Near.Equal(expected * Vector3.Forward, gear.Forward, 0.01f);
        Near.Equal(expected * Vector3.Up, gear.Up, 0.01f);
    }

    [Fact]
    public void ABuilderTakesNamedSharedSettingsAndRestartsThemWhenAskedTo()
    {
        TypeRegistry.Register(typeof(TweenBuilder).Assembly);
        TypeRegistry.Register(typeof(SlotPrefabCollection).Assembly);
        // The collection comes first, so that the shared settings "pop" can be found when the
        // builder below is made.
        EngineObject.Instantiate(
            TestPackage.Template(
                """
                { "SlotPrefabCollection": { "mTweenInfo": [{ "name": "pop", "mTweenScale": [
                    { "easeType": "Linear", "value": 3 }, { "delay": 1, "duration": 0.5, "easeType": "Linear", "value": 5 }] }] } }
                """
            )
        );
        GameObject icon = EngineObject.Instantiate(
            TestPackage.Template(
                """
                { "TweenBuilder": { "sharedTweenID": "pop", "PlayMode": "eRestart", "AutoPlay": false,
                    "mTweenScale": [{ "value": 9 }] } }
                """
            )
        );
        TweenBuilder builder = icon.GetComponent<TweenBuilder>()!;
        Assert.Same(SlotPrefabCollection.Instance!.GetTweenInfo("pop")!.mTweenScale, builder.mTweenScale);
        // Two tweens for the two shared records; the builder's own record with the value 9 is not
        // used.
        Assert.Equal(2, builder.PlayingTweener.Count);

        // Played by hand: the first grows it to 3 in a second, then the second to 5.
        builder.Restart();
        // The second record ends at 1.5 s, a delay of 1 and a duration of 0.5, so 1.6 s passes the
        // end of both.
        StepFrames((int)(1.6f / FrameTime));
        Near.Equal(Vector3.One * 5f, icon.Transform.LocalScale, 0.05f);
        // Rewinding goes from the last to the first, so the first's start value is what it shows.
        builder.DORewind();
        Near.Equal(Vector3.One, icon.Transform.LocalScale, 0.001f);
        builder.Restart();
        // Rounded and not cut off, since this reads a value in mid-tween: half of the way from 1
        // to 3, while the second record still waits out its delay.
        StepFrames((int)MathF.Round(0.5f / FrameTime));
        Near.Equal(Vector3.One * 2f, icon.Transform.LocalScale, 0.05f);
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
        // The dead tween's place stays in the list as null, so the builder no longer holds an
        // object that may be handed to someone else.
        Assert.Equal([null], builder.PlayingTweener);
        // The killed tween can be reused only after a frame has passed; then the next tween made
        // is the very same object.
        StepFrames(1);
        Transform other = new GameObject("other").Transform;
        Tweener reused = other.TweenScale(2f, 1f);
        Assert.Same(built, reused);
        // Rewinding on disable leaves alone what its tween has become.
        icon.SetActive(false);
        Assert.True(reused.IsPlaying);

        // Sends the tween back to the cache once more, this time to show that clearing the cache
        // makes the next tween a new object.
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
        // The first two shaders are set within the call, which leaves the material on the second.
        // The third follows in the next frames, then the callback, and the component removes
        // itself. The order of names relies on the dictionary giving its entries as they were
        // added.
        Assert.Equal(("Corvid/Unlit", 0), (material.ShaderName, finished));
        StepFrames(2);
        Assert.Equal(("Corvid/Additive", 1, false), (material.ShaderName, finished, preloader.IsAlive()));

        // A count below one still goes through the shaders, one a frame, and finishes.
        renderer = Primitives.Create(PrimitiveType.Quad, material = new Material("Corvid/Unlit"));
        var slow = new GameObject().AddComponent<ShaderPreloadManager>();
        (slow.mRenderer, slow.countForFrame) = (renderer, 0);
        slow.Preload(names[..2].ToDictionary(name => name, name => Shader.Find(name)!), () => finished++);
        // The material starts as Unlit, so Lit shows that one shader was set at once even with a
        // count of 0. The counter still stands at 1 from the first preloader.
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
        // Lit is both the first and the last shader of this material, so this check in between
        // proves that the Lit seen after the forced finish was set anew.
        Assert.Equal(("Corvid/Unlit", 0), (material.ShaderName, finished));
        preloader.FroceToLoadFinish();
        Assert.Equal(("Corvid/Lit", 1), (material.ShaderName, finished));
        // Further frames must not call back a second time after the forced finish.
        StepFrames(3);
        Assert.Equal((1, false), (finished, preloader.IsAlive()));

        var empty = new GameObject().AddComponent<ShaderPreloadManager>();
        // With nothing to warm up, and no renderer set, the preloader still calls back and removes
        // itself, so a caller waiting for it is not left hanging.
        empty.Preload(new Dictionary<string, Shader>(), () => finished++);
        StepFrames(1);
        Assert.Equal((2, false), (finished, empty.IsAlive()));
    }
}
