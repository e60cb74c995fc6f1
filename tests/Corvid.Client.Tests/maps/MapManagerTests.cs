/*
 * Checks on the furnished map 1 how objects load and unload around a moving bound, how obstacles
 * and ground followers behave, and what scripts can ask of the map. The constructor lays out the
 * content and loads map 1, so each test starts inside a loaded map. Tests move the bound through
 * Maps or a reporter component and then step frames, because objects come and go over frames and
 * not within the call.
 */
using CorvidEngine.Collisions;
using CorvidEngine.Navigation;
using CorvidEngine.Rendering;
using SceneMap;

namespace Corvid.Client.Tests.Maps;

public sealed class MapManagerTests : MapTest
{
    /// <summary>
    /// Far and Brook stand at x 10 with radius 3 and the bound has radius 5, so they meet below a
    /// distance of 8. 17.9 is 7.9 away and counts as inside; 18 is exactly 8 away and does not. The
    /// height of 50 must not matter.
    /// </summary>
    private static readonly Vector3 JustInside = new(17.9f, 50f, 0f);
    private static readonly Vector3 AtTheEdge = new(18f, 0f, 0f);

    public MapManagerTests()
    {
        UseMaps();
        Load(1);
    }

    [Fact]
    public void AFarObjectComesAndGoesWithTheBoundUntilItIsKilled()
    {
        MoveBound(AtTheEdge);
        Assert.False(Shows("Far"));
        MoveBound(JustInside);
        GameObject copy = GameObject.Find("Far")!;
        Assert.False(Shows("Brook"));

        MoveBound(AtTheEdge);
        Maps.CheckKillSceneObj();
        Assert.False(copy.ActiveSelf);
        MoveBound(JustInside);
        Assert.Same(copy, GameObject.Find("Far"));

        MoveBound(AtTheEdge);
        // 120 frames of 0.25 s make 30 seconds out of the bound, after which the kill check
        // destroys the copy it spared above.
        StepFrames(120, 0.25f);
        Maps.CheckKillSceneObj();
        Step();
        Maps.CheckKillSceneObj();
        MoveBound(JustInside);
        Assert.Equal((true, false), (copy.IsDestroyed, Shows("Far")));
    }

    [Fact]
    public void AReporterLeftAtItsDefaultsBringsBackWhatThePlayerWalkedAwayFrom()
    {
        Transform walker = new GameObject("Walker").Transform;
        walker.Position = JustInside;
        VisibleBoundReporter reporter = new GameObject("Reporter").AddComponent<VisibleBoundReporter>();
        (reporter.Target, reporter.Radius) = (walker, 5f);
        StepUntil(() => Shows("Far"));
        GameObject copy = GameObject.Find("Far")!;

        walker.Position = AtTheEdge;
        // These 60 seconds are twice the absence that ends in a kill in the test above, yet the
        // same copy must survive.
        StepFrames(240, 0.25f);
        Assert.False(Shows("Far"));
        walker.Position = JustInside;
        StepFrames(45);
        Assert.Equal((false, true), (copy.IsDestroyed, Shows("Far")));
    }

    [Fact]
    public void ASoundThatStaysOffDestroysItselfAndIsLoadedAgain()
    {
        Maps.UpdateAudioObj(JustInside, 5f);
        StepUntil(() => Shows("Brook"));
        GameObject first = GameObject.Find("Brook")!;
        // Each turn leaves the sound out of reach for that many seconds, at four frames a second.
        // Two absences of 8 survive although they add up to 16, so coming back restarts the count;
        // 11 in one go is too long.
        foreach (int seconds in (int[])[8, 8, 11])
        {
            Assert.False(first.IsDestroyed);
            Maps.UpdateAudioObj(AtTheEdge, 5f);
            StepFrames(seconds * 4, 0.25f);
            Maps.UpdateAudioObj(JustInside, 5f);
        }

        Assert.True(first.IsDestroyed);
        StepUntil(() => Shows("Brook"));
    }

    [Fact]
    public void TheShownSelectionOfObstaclesCarriesOverToTheNextMap()
    {
        Maps.ShowSelectiveObstacle(3, 1);
        Assert.Equal((false, true), (Blocks("Ours"), Blocks("Theirs")));
        Maps.HideSelectiveObstacle(3, 1);
        Assert.Equal((true, false), (Blocks("Ours"), Blocks("Theirs")));
        // The last call before this reload was the hide, yet the new map must come up as the show
        // call left the old one.
        Load(1);
        Assert.Equal((false, true), (Blocks("Ours"), Blocks("Theirs")));

        static bool Blocks(string name) => GameObject.Find(name)!.GetComponent<NavObstacle>()!.Enabled;
    }

    [Fact]
    public void AGroundFollowerStaysPutWhereThereIsNoGround()
    {
        GroundDetection follower = new GameObject().AddComponent<GroundDetection>();
        (follower.detectPos, follower.offset) = (true, Vector3.Up);
        // At x 5 the ground height 2 plus the offset 1 gives 3; x 50 has no ground below, so the
        // starting height 9 stays.
        foreach ((float x, float y) in new[] { (5f, 3f), (50f, 9f) })
        {
            follower.Transform.Position = new Vector3(x, 9f, 5f);
            StepFrames(3);
            Near.Equal(new Vector3(x, y, 5f), follower.Transform.Position);
        }
    }

    [Fact]
    public void AGroundFollowerTiltsWithTheSlopeBelowIt()
    {
        var slope = new GameObject("Slope") { Layer = Layers.NameToLayer("NavMeshLayer") };
        slope.AddComponent<BoxCollider>().Size = new Vector3(20f, 1f, 20f);
        (slope.Transform.Position, slope.Transform.Rotation) = (new(50f, 0f, 50f), Quaternion.Euler(0f, 0f, 30f));
        GroundDetection follower = new GameObject().AddComponent<GroundDetection>();
        follower.detectNormal = true;
        follower.Transform.Position = new Vector3(50f, 9f, 50f);

        StepFrames(3);
        Assert.Equal(0f, Vector3.Angle(slope.Transform.Up, follower.Transform.Up), 0.01f);
        Assert.Equal(new Vector3(50f, 9f, 50f), follower.Transform.Position);
    }

    [Fact]
    public void ScriptsQueryTheMapAndPutItToSleep()
    {
        Assert.Equal(
            "true true false 1",
            Eval<string>(
                """
                local map = CS.MapHelper
                return string.format("%s %s %s %d", map.CanMove(5, 5, 0.1), map.CanMove("two", Vector3(3, 0, 3)), map.CanMove(Vector3(5, 9, 5), 1), map.GetAreaIDWithIndex(1, 1))
                """
            )
        );

        Run("CS.MapHelper.SetRealWorldActive(false)");
        Assert.Equal(
            (false, false, true),
            (Shows("ThisMapOnly"), Helpers.MapHelper.CanMove(5f, 5f, 1f), Shader.IsKeywordEnabled("_HIGH"))
        );
        Run("CS.MapHelper.SetRealWorldActive(true)");
        Assert.Equal(
            (true, true, false),
            (Shows("ThisMapOnly"), Helpers.MapHelper.CanMove(5f, 5f, 1f), Shader.IsKeywordEnabled("_HIGH"))
        );
    }

    /// <summary>
    /// Steps a fixed 45 frames instead of waiting for an object, so that callers can also assert
    /// that something did not appear.
    /// </summary>
    private void MoveBound(Vector3 center)
    {
        Maps.SetSceneLayerDirty(center, 5f);
        StepFrames(45);
    }
}
