using ActionSystem;
using ActorSystem;
using Corvid.SampleServer;
using CorvidEngine.Inputs;
using CorvidEngine.Rendering;
using CorvidEngine.UI;
using CSGUI.UIMapSystem;
using Framework;

namespace Corvid.Journeys;

/// <summary>The player finds the way by the maps, looks at the hero in the character window and meets the golem's banner.</summary>
public sealed class DisplayJourney : SampleJourney
{
    protected override void Play()
    {
        EnterWorld();
        FollowOnTheMiniMap();
        WalkByTheAreaMap();
        LookAtTheHero();
        MeetTheGolem();
    }

    private static T One<T>()
        where T : Component => Assert.Single(GameObject.FindAllOfType<T>());

    private static Vector2 Arrow(UIMapContainerBase map) => map.Require(map.myPlayerSign).AnchoredPosition;

    private static int RoadPoints(UIMapContainerBase map) =>
        map.Require(map.roadPointParent).Children.ToArray().Count(point => point.GameObject.ActiveSelf);

    /// <summary>Where a place of the world lies on the screen, on a map.</summary>
    private static Vector2 OnScreen(UIMapContainerBase map, Vector2 place)
    {
        RectTransform area = map.Require(map.mapContainer);
        return RectUtility.WorldToScreenPoint(
            area.GetComponentInParent<Canvas>().OrNull()?.EventCamera,
            area.TransformPoint(map.ToMap(place))
        );
    }

    private void FollowOnTheMiniMap()
    {
        UIMiniMapContainer map = One<UIMiniMapContainer>();
        StepSeconds(0.2f);
        Assert.InRange(Vector2.Distance(Arrow(map), map.ToMap(HeroPlace)), 0f, 0.5f);

        Vector2 start = Arrow(map);
        HoldKeys(1f, Key.W);
        StepSeconds(0.3f);
        Assert.InRange(Vector2.Distance(Arrow(map), map.ToMap(HeroPlace)), 0f, 0.5f);
        Assert.True(Arrow(map).Y - start.Y > 4f, $"The arrow went from {start} to {Arrow(map)}.");

        // A click on the mini map walks there, under a flag.
        Vector2 well = new(44f, 40f);
        Click(OnScreen(map, well));
        WaitUntil(() => map.findMode == FindMode.ClickFind && map.flagSign!.GameObject.ActiveSelf, 2f);
        Screenshot("minimap");
        WaitUntil(() => !Hero.IsWalking, 10f);
        Assert.InRange(Vector2.Distance(HeroPlace, well), 0f, 1.5f);
        StepSeconds(0.8f);
        Assert.False(map.flagSign!.GameObject.ActiveSelf);
    }

    private void WalkByTheAreaMap()
    {
        PressKeys(Key.M);
        WaitUntil(() => GameObject.FindAllOfType<UIAreaMapContainer>().Count == 1 && Shows("区域地图"));
        StepSeconds(0.4f);
        UIAreaMapContainer map = One<UIAreaMapContainer>();
        Assert.True(Shows("村长") && Shows("前往寒鸦岭") && Shows("灰狼") && Shows("青石村"));
        Assert.InRange(Vector2.Distance(Arrow(map), map.ToMap(HeroPlace)), 0f, 1f);

        Vector2 gate = new(40f, 70f);
        Click(OnScreen(map, gate));
        WaitUntil(() => RoadPoints(map) >= 4, 3f);
        Assert.True(map.flyBtn_tran!.GameObject.ActiveSelf);
        Assert.InRange(Vector2.Distance(map.flyBtn_tran.AnchoredPosition, map.ToMap(gate)), 0f, 1f);
        int first = RoadPoints(map);
        Screenshot("area-map");
        StepSeconds(2f);
        Assert.InRange(RoadPoints(map), 1, first - 1);
        WaitUntil(() => !Hero.IsWalking, 20f);
        Assert.InRange(Vector2.Distance(HeroPlace, gate), 0f, 1.5f);
        StepSeconds(0.8f);
        Assert.Equal(0, RoadPoints(map));
        Assert.Equal(
            FormattableString.Invariant($"({(int)HeroPlace.X},{(int)HeroPlace.Y})"),
            map.player_pos_Txt!.Content
        );

        // A place of the list walks there as well.
        Click(map.Transform.Parent!.Require<Button>("Places/Elder"));
        WaitUntil(() => Hero.IsWalking, 2f);
        WaitUntil(() => !Hero.IsWalking, 20f);
        Assert.InRange(Vector2.Distance(HeroPlace, new(45f, 31f)), 0f, 2.5f);
        PressKeys(Key.M);
        WaitUntil(() => GameObject.FindAllOfType<UIAreaMapContainer>().Count == 0);
    }

    private void LookAtTheHero()
    {
        int cameras = GameObject.FindAllOfType<Camera>().Count;
        int heroLayer = Hero.actor!.GameObject.Layer;

        PressKeys(Key.C);
        WaitUntil(() => GameObject.FindAllOfType<RawImageEx>().Count == 1 && Shows("技能预览"));
        RawImageEx figure = One<RawImageEx>();
        WaitUntil(() => figure.Preview is { } body && body.IsBodyReady() && figure.Texture is not null, 10f);
        StepSeconds(0.5f);
        Actor preview = figure.Preview!;
        Texture picture = figure.Texture!;
        Assert.Equal(cameras + 1, GameObject.FindAllOfType<Camera>().Count);
        SparkleBetweenThePanels(figure);
        Screenshot("character");

        Quaternion facing = preview.modelRoot.LocalRotation;
        Drag(figure.GameObject, new Vector2(90f, 0f));
        Assert.InRange(Quaternion.Angle(facing, preview.modelRoot.LocalRotation), 30f, 180f);
        Screenshot("character-turned");

        Click("Skill");
        WaitUntil(() => preview.GetComponent<ActionManager>() is { CurrentActionStatus: ActionStatus.Running }, 2f);
        StepSeconds(0.25f);
        Screenshot("character-skill");

        PressKeys(Key.C);
        WaitUntil(() => GameObject.FindAllOfType<RawImageEx>().Count == 0);
        Step(2);
        Assert.False(preview.IsAlive() || picture.IsAlive());
        Assert.True(GameFrame.mainMapCamera!.Enabled);
        Assert.Equal(cameras, GameObject.FindAllOfType<Camera>().Count);
        Assert.Equal(heroLayer, Hero.actor!.GameObject.Layer);
    }

    /// <summary>A reached mark of growth sparkles above the stage and below the crest laid over it.</summary>
    private void SparkleBetweenThePanels(RawImageEx figure)
    {
        Transform body = figure.Transform.Parent!.Parent!;
        SortOrderedRenderAgent back = body.Require<SortOrderedRenderAgent>("Stage");
        SortOrderedRenderAgent front = body.Require<SortOrderedRenderAgent>("Crest");
        SortOrderedRenderAgent? spark = null;
        WaitUntil(
            () =>
                (spark = body.Require<Transform>("Route").GetComponentInChildren<SortOrderedRenderAgent>()) is { } agent
                && agent.GetComponentInChildren<Renderer>() is not null,
            5f
        );
        Step(2);

        Assert.InRange(spark!.order, back.order + 1, front.order - 1);
        Canvas backCanvas = back.GetComponent<Canvas>()!;
        Canvas frontCanvas = front.GetComponent<Canvas>()!;
        Assert.True(backCanvas.OverrideSorting && frontCanvas.OverrideSorting);
        Assert.Equal((back.order, front.order), (backCanvas.SortingOrder, frontCanvas.SortingOrder));
        Renderer[] renderers = spark.GetComponentsInChildren<Renderer>();
        Assert.All(renderers, renderer => Assert.Equal(spark.order, renderer.SortingOrder));
        Assert.All(renderers, renderer => Assert.Equal(backCanvas.SortingLayerName, renderer.SortingLayerName));
    }

    private void MeetTheGolem()
    {
        PutHero(96f, 96f);
        ClickGround(100.3f, 100.3f);
        WaitUntil(() => Shows("正在前往寒鸦岭"));
        WaitForMap(Maps.Highland);
        WaitUntil(() => GameObject.Find("uibossborn_2") is { ActiveInHierarchy: true }, 3f);
        StepSeconds(0.5f);
        Screenshot("boss-banner");
        WaitUntil(() => GameObject.Find("uibossborn_2") is null, 6f);

        // The mini map holds the village's picture only.
        Assert.Empty(GameObject.FindAllOfType<UIMiniMapContainer>());
    }
}
