using ActionSystem;
using ActorSystem;
using Common;
using Corvid.SampleServer;
using CorvidEngine.Inputs;
using CorvidEngine.Rendering;
using CorvidEngine.UI;
using CSGUI;
using CSGUI.UIMapSystem;
using Framework;
using GameCore;
using Lua;

namespace Corvid.Journeys;

/// <summary>
/// The player finds the way by the maps, looks at the hero in the character window, at the steed in the mount window and
/// at the heroes of the roll, and meets the golem's banner.
/// </summary>
public sealed class DisplayJourney : SampleJourney
{
    private const string HairPart = nameof(eBodyParts.HP_HAIR);

    protected override void Play()
    {
        EnterWorld();
        FollowOnTheMiniMap();
        WalkByTheAreaMap();
        LookAtTheHero();
        LookAtTheSteed();
        LookAtTheChampions();
        MeetTheGolem();
        KeepTheMapOpenOnTheWay();
    }

    private static T One<T>()
        where T : Component => Assert.Single(GameObject.FindAllOfType<T>());

    private static List<Renderer> RenderersOf(params Actor?[] figures) =>
        [.. figures.SelectMany(figure => Assert.IsType<Actor>(figure).GetComponentsInChildren<Renderer>())];

    /// <summary>Checks that every renderer of a figure, as its camera draws it, lies within a rectangle of a window.</summary>
    private static readonly (int Width, int Height)[] WindowShapes =
    [
        (1280, 720),
        (1024, 768),
        (800, 600),
        (1280, 1024),
        (1920, 1080),
        (2560, 1080),
    ];

    private static void AssertDrawnWithin(Camera camera, IEnumerable<Renderer> figure, RectTransform frame)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        frame.GetWorldCorners(corners);
        Camera? interfaceCamera = frame.GetComponentInParent<Canvas>()!.EventCamera;
        Vector2 low = RectUtility.WorldToScreenPoint(interfaceCamera, corners[0]);
        Vector2 high = RectUtility.WorldToScreenPoint(interfaceCamera, corners[2]);
        foreach (Renderer renderer in figure)
        {
            Bounds bounds = renderer.Bounds;
            for (int corner = 0; corner < 8; corner++)
            {
                Vector3 offset = new(
                    (corner & 1) == 0 ? -1f : 1f,
                    (corner & 2) == 0 ? -1f : 1f,
                    (corner & 4) == 0 ? -1f : 1f
                );
                Vector3 point = camera.WorldToScreenPoint(bounds.Center + Vector3.Scale(bounds.Extents, offset));
                Assert.True(
                    point.X >= low.X && point.X <= high.X && point.Y >= low.Y && point.Y <= high.Y,
                    $"{renderer.GameObject.Name} reaches {point}, beyond {low} to {high}."
                );
            }
        }
    }

    /// <summary>The figure, as its camera draws it, reaches nowhere into the piece of the interface.</summary>
    private static void AssertDrawnClearOf(Camera camera, IEnumerable<Renderer> figure, RectTransform piece)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        piece.GetWorldCorners(corners);
        Camera? interfaceCamera = piece.GetComponentInParent<Canvas>()!.EventCamera;
        Vector2 low = RectUtility.WorldToScreenPoint(interfaceCamera, corners[0]);
        Vector2 high = RectUtility.WorldToScreenPoint(interfaceCamera, corners[2]);
        foreach (Renderer renderer in figure)
        {
            Bounds bounds = renderer.Bounds;
            Vector3 from = camera.WorldToScreenPoint(bounds.Center - bounds.Extents);
            Vector3 to = camera.WorldToScreenPoint(bounds.Center + bounds.Extents);
            Rect drawn = Rect.FromMinMax(
                new(MathF.Min(from.X, to.X), MathF.Min(from.Y, to.Y)),
                new(MathF.Max(from.X, to.X), MathF.Max(from.Y, to.Y))
            );
            Assert.False(
                drawn.Overlaps(Rect.FromMinMax(low, high)),
                $"{renderer.GameObject.Name} drawn at {drawn} reaches {piece.Name} at {low} to {high}."
            );
        }
    }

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
        // The main window's script put the village's signs on it, painted from the map's pictures.
        Assert.Equal([1, 2, 2, 3], map.staticItemList.Select(sign => sign.mType));
        Assert.All(map.staticItemList, sign => Assert.NotNull(sign.mRTrans!.GetComponent<Image>()!.Sprite));
        Assert.Equal("map_village", map.mapImg!.OverrideSprite.OrNull()?.Name);
        Assert.InRange(Vector2.Distance(Arrow(map), map.ToMap(HeroPlace)), 0f, 0.5f);

        Vector2 start = Arrow(map);
        HoldKeys(1f, Key.W);
        StepSeconds(0.3f);
        Assert.InRange(Vector2.Distance(Arrow(map), map.ToMap(HeroPlace)), 0f, 0.5f);
        Assert.True(Arrow(map).Y - start.Y > 4f, $"The arrow went from {start} to {Arrow(map)}.");

        // A click on the mini map walks there, under a flag.
        Vector2 well = new(44f, 40f);
        Click(OnScreen(map, well));
        WaitUntil(
            () => map.findMode == UIMapContainerBase.FindMode.ClickFind && map.flagSign!.GameObject.ActiveSelf,
            2f
        );
        Screenshot("minimap");
        WaitUntil(() => !Hero.IsWalking, 10f);
        Assert.InRange(Vector2.Distance(HeroPlace, well), 0f, 1.5f);
        StepSeconds(0.8f);
        Assert.False(map.flagSign!.GameObject.ActiveSelf);

        // The player's own mark lets a touch through to the map, and tells that it did.
        int passed = 0;
        MsgDispatcher.AddEventListener(GlobalEventType.TRIGGER_PASSEVENT, _ => passed++);
        RectTransform frame = map.GetComponent<RectTransform>()!;
        Click(
            RectUtility.WorldToScreenPoint(
                frame.GetComponentInParent<Canvas>().OrNull()?.EventCamera,
                frame.TransformPoint(frame.Rect.Min + new Vector2(2f, 2f))
            )
        );
        WaitUntil(() => map.findMode == UIMapContainerBase.FindMode.NoFind, 2f);
        Click(OnScreen(map, HeroPlace));
        WaitUntil(() => passed == 1 && map.findMode == UIMapContainerBase.FindMode.ClickFind, 2f);

        // A button under the mini map hides the monsters' signs and brings them back.
        Button monsters = map.Transform.Require<Button>("Monsters");
        Click(monsters);
        WaitUntil(() => Shows("显示怪物"), 2f);
        Assert.Equal(
            [true, false, false, true],
            map.staticItemList.Select(sign => sign.mRTrans!.GameObject.ActiveSelf)
        );
        Screenshot("minimap-without-monsters");
        Click(monsters);
        WaitUntil(() => Shows("隐藏怪物"), 2f);
        Assert.All(map.staticItemList, sign => Assert.True(sign.mRTrans!.GameObject.ActiveSelf));

        // The other one sends the hero to the elder, without a flag.
        WaitUntil(() => !Hero.IsWalking, 10f);
        Click(map.Transform.Require<Button>("Elder"));
        WaitUntil(() => map.findMode == UIMapContainerBase.FindMode.ToggleFind && Hero.IsWalking, 2f);
        Assert.False(map.flagSign!.GameObject.ActiveSelf);
        WaitUntil(() => !Hero.IsWalking, 20f);
        Assert.InRange(Vector2.Distance(HeroPlace, new(45f, 31f)), 0f, 2.5f);
    }

    private void WalkByTheAreaMap()
    {
        PressKeys(Key.M);
        WaitUntil(() => GameObject.FindAllOfType<UIAreaMapContainer>().Count == 1 && Shows("区域地图"));
        StepSeconds(0.4f);
        UIAreaMapContainer map = One<UIAreaMapContainer>();
        Assert.True(Shows("村长") && Shows("前往寒鸦岭") && Shows("灰狼") && Shows("青石村"));
        Assert.Equal("map_village", map.mapImg!.OverrideSprite.OrNull()?.Name);
        Assert.InRange(Vector2.Distance(Arrow(map), map.ToMap(HeroPlace)), 0f, 1f);
        // The portal's sign was opened by the window's script, and the arena is marked as open to all.
        Assert.Equal([("101", true)], map.transfer_ActiveList.Select(sign => (sign.Name, sign.ActiveSelf)));
        GameObject arena = Assert.Single(map.godevil_List);
        Assert.Equal("3", arena.Name);
        Assert.Same(map.iconList[11], arena.GetComponent<Image>()!.Sprite);
        Assert.True(Shows("擂台"));

        // A button on the map hides the teleports' signs, and brings them back.
        Button teleports = map.Transform.Require<Button>("Teleports");
        Click(teleports);
        WaitUntil(() => Shows("显示传送"), 2f);
        Assert.False(map.transfer_ActiveList[0].ActiveSelf);
        Click(teleports);
        WaitUntil(() => Shows("隐藏传送"), 2f);
        Assert.True(map.transfer_ActiveList[0].ActiveSelf);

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

        // A place of the list is chosen by a click, and its button walks there.
        Transform places = map.Transform.Parent!.Require<Transform>("Places");
        Click(places.Require<Button>("Elder"));
        WaitUntil(() => places.Require<UIAreaMapItem>("Elder").checkObj!.ActiveSelf, 2f);
        Assert.False(places.Require<UIAreaMapItem>("Portal").checkObj!.ActiveSelf);
        Assert.False(Hero.IsWalking);
        Click(places.Require<Button>("Elder/Go"));
        // The go button gives the screen back to the hero as it sends him off.
        WaitUntil(IsAreaMapClosed, 0.2f);
        WaitUntil(() => Hero.IsWalking, 2f);
        WaitUntil(() => !Hero.IsWalking, 20f);
        Assert.InRange(Vector2.Distance(HeroPlace, new(45f, 31f)), 0f, 2.5f);
        map = ReopenTheAreaMap();
        places = map.Transform.Parent!.Require<Transform>("Places");

        // So does that of a pasture, which sends the hero off among the wolves: he sees them coming, and the walk goes on
        // without the map.
        Click(places.Require<Button>("WestMeadow/Go"));
        WaitUntil(IsAreaMapClosed, 0.2f);
        WaitUntil(() => Hero.IsWalking, 2f);
        Vector2 setOff = HeroPlace;
        StepSeconds(1f);
        Screenshot("walking-to-a-pasture");
        Assert.True(Hero.IsWalking && Vector2.Distance(HeroPlace, setOff) > 2f, "The walk stopped as the map closed.");
        Assert.False(Shows("区域地图"), "The map window is over the walk.");
        PutHero(45f, 33f);
        map = ReopenTheAreaMap();
        places = map.Transform.Parent!.Require<Transform>("Places");

        // The world page lists the two maps, with an arrow over the one the hero is on.
        Click(map.Transform.Parent!.Require<Button>("Pages"));
        WaitUntil(() => Shows("区域地图") && !places.GameObject.ActiveInHierarchy, 2f);
        UIWorldMapItem village = map.Transform.Parent!.Require<UIWorldMapItem>("World/world_1");
        UIWorldMapItem highland = map.Transform.Parent!.Require<UIWorldMapItem>("World/world_2");
        Assert.True(village.GameObject.ActiveInHierarchy && Shows("寒鸦岭"));
        Assert.Equal((true, false), (village.arrowObj!.ActiveSelf, highland.arrowObj!.ActiveSelf));
        Assert.Equal(("", false), (village.lockTxt!.Content, village.spliterObj!.ActiveSelf));
        Assert.Equal(("1级", true), (highland.lockTxt!.Content, highland.spliterObj!.ActiveSelf));
        Screenshot("world-map");
        Click(map.Transform.Parent!.Require<Button>("Pages"));
        WaitUntil(() => places.GameObject.ActiveInHierarchy && Shows("世界地图"), 2f);
        PressKeys(Key.M);
        WaitUntil(() => GameObject.FindAllOfType<UIAreaMapContainer>().Count == 0);

        // In the arena the area's sign turns red, and back as the hero leaves it.
        PutHero(69f, 52f);
        PressKeys(Key.M);
        WaitUntil(() => GameObject.FindAllOfType<UIAreaMapContainer>().Count == 1 && Shows("区域地图"));
        map = One<UIAreaMapContainer>();
        Image area = Assert.Single(map.godevil_List).GetComponent<Image>()!;
        Assert.Same(map.iconList[12], area.Sprite);
        StepSeconds(0.4f);
        Screenshot("area-map-arena");
        PutHero(69f, 40f);
        WaitUntil(() => area.Sprite == map.iconList[11], 2f);

        // The arena's row leads to its host, who offers the staged duel that the menu's 演武 opens too.
        places = map.Transform.Parent!.Require<Transform>("Places");
        Click(places.Require<Button>("Arena/Go"));
        WaitUntil(() => Hero.IsWalking, 2f);
        WaitUntil(() => !Hero.IsWalking, 20f);
        Entity host = Assert.Single(ServerWorld.Entities, entity =>
            entity.Kind == EntityKind.Npc && entity.Id == Residents.ArenaHost
        );
        Assert.InRange(Vector2.Distance(HeroPlace, new(host.Position.X, host.Position.Y)), 0f, 2.5f);
        Screenshot("at-the-arena");
        // A click on him offers the duel; nothing starts until the player takes it.
        Click(host);
        WaitUntil(() => Shows("开始演武") && Shows("改日再来"), 5f, "the duel offered by the arena's host");
        StepSeconds(1f);
        Assert.False(Shows("点伤害"));
        Assert.True(GameFrame.mainMapCamera!.IsActiveAndEnabled);
        Screenshot("duel-offered");
        Click("Accept");
        WaitUntil(() => Shows("点伤害"), description: "the duel taken");
        Screenshot("duel-from-the-arena");
        PressKeys(Key.Escape);
        WaitUntil(() => !Shows("点伤害") && GameFrame.mainMapCamera!.IsActiveAndEnabled);
        StepSeconds(0.5f);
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
        // Beside an ordinary window the world goes on, and no set of figures covers it.
        Assert.Equal(cameras + 1, GameObject.FindAllOfType<Camera>().Count);
        Assert.True(GameFrame.mainMapCamera!.Enabled);
        Assert.False(UIActorScene.Instance.OrNull()?.mStage.OrNull()?.GameObject.ActiveInHierarchy ?? false);
        SparkleBetweenThePanels(figure);
        // The tag of the hero's place sits on the mark the hero has reached.
        Transform marks = figure.Transform.Parent!.Parent!.Require<Transform>("Route/Marks");
        Text here = Assert.Single(marks.GetComponentsInChildren<Text>());
        Assert.Equal(("当前", marks), (here.Content, here.Transform.Parent!.Parent));
        Screenshot("character");

        Quaternion facing = preview.modelRoot.LocalRotation;
        Drag(figure.GameObject, new Vector2(90f, 0f));
        Assert.InRange(Quaternion.Angle(facing, preview.modelRoot.LocalRotation), 30f, 180f);
        Screenshot("character-turned");

        // A tap on the figure plays the skill in the window.
        Click(figure);
        WaitUntil(() => preview.GetComponent<ActionManager>() is { CurrentActionStatus: ActionStatus.Running }, 2f);
        StepSeconds(0.25f);
        Screenshot("character-skill");

        Click("Skill");
        UIActorPlayer standing = StandsInTheSet();
        Screenshot("stage");
        // A swipe over the stage turns the hero.
        Quaternion turned = standing.Transform.LocalRotation;
        Drag(new Vector2(640f, 300f), new Vector2(780f, 300f));
        Assert.InRange(Quaternion.Angle(turned, standing.Transform.LocalRotation), 30f, 180f);
        StepSeconds(0.3f);
        Screenshot("stage-turned");
        // The growth marks' sparkle, drawn apart from the hidden window, stays off the stage.
        Transform route = figure.Transform.Parent!.Parent!.Require<Transform>("Route");
        Assert.False(route.GameObject.ActiveInHierarchy);
        // Once the skill has ended, the button plays it again.
        WaitUntil(() => !standing.CheckSkillIsRunning(), 6f);
        Click("Again");
        WaitUntil(standing.CheckSkillIsRunning, 2f);

        // Back: the set hides, keeping the hero in its slot, and the window, the main screen and the world return.
        Click("Back");
        WaitUntil(() => !Shows("再次释放"), 2f);
        Step(2);
        Assert.False(UIActorScene.Instance!.mStage!.GameObject.ActiveSelf);
        Assert.False(standing.Body!.GameObject.ActiveInHierarchy || IsDrawn(standing));
        Assert.Same(standing, UIActorScene.Instance.mPlayers[1]);
        Assert.True(GameFrame.mainMapCamera!.Enabled);
        Assert.All(MainScreenAndWindows(), canvas =>
            Assert.NotEqual(GUIMaskCanvas.outUILayer, canvas.GameObject.Layer)
        );
        ClickablePointOf(GameObject.Find("Skill")!);
        Assert.True(route.GameObject.ActiveSelf);
        Assert.Equal(cameras + 1, GameObject.FindAllOfType<Camera>().Count);
        Screenshot("character-back");

        PressKeys(Key.C);
        WaitUntil(() => GameObject.FindAllOfType<RawImageEx>().Count == 0);
        Step(2);
        Assert.False(preview.IsAlive() || picture.IsAlive());
        Assert.True(GameFrame.mainMapCamera!.Enabled);
        Assert.Equal(cameras, GameObject.FindAllOfType<Camera>().Count);
        Assert.Equal(heroLayer, Hero.actor!.GameObject.Layer);
    }

    /// <summary>The hero sits on the steed and the steed stands by, each in a panel of the window, on the show case's own layer.</summary>
    private void LookAtTheSteed()
    {
        int cameras = GameObject.FindAllOfType<Camera>().Count;
        PressKeys(Key.V);
        WaitUntil(() => GameObject.FindAllOfType<CSGUI3DDisplayStandUIComponent>().Count == 2 && Shows("白马"));
        var stands = GameObject.FindAllOfType<CSGUI3DDisplayStandUIComponent>();
        CSGUI3DDisplayStandUIComponent rider = stands.Single(stand => stand.Transform.Parent!.Name == "Rider");
        CSGUI3DDisplayStandUIComponent steedStand = stands.Single(stand => stand.Transform.Parent!.Name == "Companion");
        // The hero walks the world on foot, and the window opens so, offering the saddle.
        WaitUntil(
            () =>
                rider.Preview is { } hero
                && hero.IsBodyReady()
                && hero.GetAttachment(eBodyParts.HP_RH) is { IsLoading: false }
                && steedStand.Preview is { } companion
                && companion.IsBodyReady(),
            10f
        );
        Assert.True(rider.Preview!.mActiveMountActor is null && Shows("上马") && !Shows("下马"));
        Click("Body/Ride");
        WaitUntil(() => rider.Preview.mActiveMountActor is { } steed && steed.IsBodyReady() && Shows("下马"), 3f);
        StepSeconds(0.5f);

        CSGUI3DShowCase showCase = One<CSGUI3DShowCase>();
        Assert.Same(CSGUI3DShowCaseManager.Instance.Transform, showCase.Transform.Parent);
        Assert.Equal(SceneDefault.LAYER_UI3D_SHOWCASE0, showCase.m_usingLayer);
        Assert.Equal((LayerMask)(1 << showCase.m_usingLayer), showCase.gui3DCamera.CullingMask);
        Assert.Equal(cameras + 1, GameObject.FindAllOfType<Camera>().Count);
        List<Renderer> mounted = RenderersOf(rider.Preview, rider.Preview!.mActiveMountActor);
        List<Renderer> companion = RenderersOf(steedStand.Preview);
        Assert.All(mounted.Concat(companion), each => Assert.Equal(showCase.m_usingLayer, each.GameObject.Layer));
        AssertDrawnWithin(showCase.gui3DCamera, mounted, rider.Require<RectTransform>());
        AssertDrawnWithin(showCase.gui3DCamera, companion, steedStand.Require<RectTransform>());
        Screenshot("mount");
        // In a window of any shape neither figure covers the hint under the hero or the steed's name.
        RectTransform window = rider.Transform.Parent!.Parent!.Require<RectTransform>();
        foreach ((int width, int height) in WindowShapes)
        {
            ResizeWindow(width, height);
            Step(2);
            Screenshot($"mount-{width}x{height}");
            AssertDrawnWithin(showCase.gui3DCamera, mounted, rider.Require<RectTransform>());
            AssertDrawnWithin(showCase.gui3DCamera, companion, steedStand.Require<RectTransform>());
            foreach (string words in new[] { "Hint", "Name" })
            {
                AssertDrawnClearOf(showCase.gui3DCamera, mounted, window.Require<RectTransform>(words));
                AssertDrawnClearOf(showCase.gui3DCamera, companion, window.Require<RectTransform>(words));
            }
        }
        ResizeWindow(1280, 720);

        Quaternion facing = rider.Preview.Transform.Parent!.LocalRotation;
        Drag(rider.GameObject, new Vector2(90f, 0f));
        Assert.InRange(Quaternion.Angle(facing, rider.Preview.Transform.Parent.LocalRotation), 30f, 180f);

        // On foot the hero keeps the body and the sword, and wears no wings, as in the world.
        Actor body = rider.Preview;
        Click("Body/Ride");
        WaitUntil(() => body.mActiveMountActor is null && Shows("上马"), 3f);
        StepSeconds(0.3f);
        Assert.Same(body, rider.Preview);
        Assert.True(body.GetAttachment(eBodyParts.HP_RH) is { IsLoading: false });
        Assert.Equal(0, body.GetAttachmentID(nameof(eBodyParts.HP_WING)));
        AssertDrawnWithin(showCase.gui3DCamera, RenderersOf(body), rider.Require<RectTransform>());
        Screenshot("mount-on-foot");

        // Mounted again, the hero keeps the sword.
        Click("Body/Ride");
        WaitUntil(() => body.mActiveMountActor is { } steed && steed.IsBodyReady() && Shows("下马"), 3f);
        StepSeconds(0.3f);
        Assert.True(body.GetAttachment(eBodyParts.HP_RH)!.gameObject!.ActiveInHierarchy);
        AssertDrawnWithin(
            showCase.gui3DCamera,
            RenderersOf(body, body.mActiveMountActor),
            rider.Require<RectTransform>()
        );
        Screenshot("mount-again");

        Click("Body/Skill");
        WaitUntil(() => body.GetComponent<ActionManager>() is { CurrentActionStatus: ActionStatus.Running }, 2f);

        PressKeys(Key.V);
        WaitUntil(() => GameObject.FindAllOfType<CSGUI3DShowCase>().Count == 0);
        Step(2);
        Assert.False(body.IsAlive() || steedStand.Preview.IsAlive());
        Assert.Equal(cameras, GameObject.FindAllOfType<Camera>().Count);
    }

    /// <summary>The hero of the chosen rank stands on a stage of its own, in the panel beside the roll.</summary>
    private void LookAtTheChampions()
    {
        int cameras = GameObject.FindAllOfType<Camera>().Count;
        Click("Menu/Ranking");
        WaitUntil(() => Shows("共 1000 位英雄上榜") && GameObject.FindAllOfType<UIActor>().Count == 1);
        UIActor champion = One<UIActor>();
        WaitUntil(() => champion.IsBodyLoaded && champion.GetComponentInChildren<UIActorStage>() is not null, 10f);
        StepSeconds(0.5f);
        Actor first = champion.Body!;
        Camera view = champion.GetComponentInChildren<Camera>()!;
        RectTransform panel = One<RecyclingScrollerLua>().Transform.Parent!.Require<RectTransform>("Champion");
        Assert.Equal(cameras + 1, GameObject.FindAllOfType<Camera>().Count);
        Assert.Equal(CSGUIManager.Instance!.UIActorRoot, champion.Transform.Parent);
        Assert.Equal(new Vector3(-80f, -80f, -80f), champion.Transform.Position);
        Assert.All(RenderersOf(first), each => Assert.Equal(SceneDefault.LAYER_3DGUI, each.GameObject.Layer));
        AssertDrawnWithin(view, RenderersOf(first), panel);
        Assert.True(Shows("第 1 名"));
        Screenshot("champion");
        // In a window of any shape the figure stands within its panel, its head clear of the caption above it.
        foreach ((int width, int height) in WindowShapes)
        {
            ResizeWindow(width, height);
            Step(2);
            Screenshot($"champion-{width}x{height}");
            AssertDrawnWithin(view, RenderersOf(first), panel);
            AssertDrawnClearOf(view, RenderersOf(first), panel.Require<RectTransform>("Name"));
        }
        ResizeWindow(1280, 720);

        // The second is of another package: the first stays until its body has come.
        RecyclingScrollerLua ranks = One<RecyclingScrollerLua>();
        Click(ranks.GetActiveCellView(1)!);
        WaitUntil(
            () =>
            {
                Assert.True(champion.IsBodyLoaded || first.GameObject is { ActiveInHierarchy: true });
                return champion.ModelID == 2 && champion.IsBodyLoaded;
            },
            10f
        );
        Step(2);
        Assert.False(first.IsAlive());
        Assert.True(Shows("第 2 名"));
        AssertDrawnWithin(view, RenderersOf(champion.Body), panel);
        Screenshot("champion-second");

        Click("Frame/Close");
        WaitUntil(() => !champion.IsAlive());
        Step(2);
        Assert.Equal(cameras, GameObject.FindAllOfType<Camera>().Count);
    }

    /// <summary>The canvases of the main screen and of the windows, which a full-screen view hides.</summary>
    private static IEnumerable<Canvas> MainScreenAndWindows() =>
        new[] { "BottomUIContain", "WindowUIContain", "ScenceUIContain" }.SelectMany(name =>
            GameObject.Find(name)!.GetComponentsInChildren<Canvas>()
        );

    private static bool IsDrawn(UIActorPlayer standing) =>
        UIActorScene.Instance!.GetUIActorCamera() is { GameObject.ActiveInHierarchy: true, Enabled: true } camera
        && RenderersOf(standing.Body).Any(renderer => (camera.CullingMask & (1 << renderer.GameObject.Layer)) != 0);

    /// <summary>
    /// The stage covers the screen: the map is not drawn, the main screen and the window are hidden, and the hero stands at
    /// full height on the set's dais, in the middle of the screen, playing the skill.
    /// </summary>
    private UIActorPlayer StandsInTheSet()
    {
        WaitUntil(() => UIActorScene.Instance.OrNull()?.mPlayers.GetValueOrDefault(1) is { IsBodyLoaded: true }, 10f);
        UIActorScene scene = UIActorScene.Instance!;
        UIActorPlayer standing = scene.mPlayers[1];
        WaitUntil(
            () => standing.Body!.GetComponent<ActionManager>() is { CurrentActionStatus: ActionStatus.Running },
            3f
        );
        StepSeconds(0.25f);
        Camera camera = scene.GetUIActorCamera()!;
        Assert.True(camera.GameObject.ActiveInHierarchy && IsDrawn(standing));
        Assert.Equal("UIPlayer1", standing.GameObject.Name);
        Assert.False(GameFrame.mainMapCamera!.Enabled);
        Assert.All(MainScreenAndWindows(), canvas => Assert.Equal(GUIMaskCanvas.outUILayer, canvas.GameObject.Layer));
        Assert.True(Shows("再次释放") && Shows("返回"));

        // The hero stands there with the hair he wears in the world.
        WaitUntil(() => standing.Body!.GetAttachmentID(HairPart) == Hero.actor!.GetAttachmentID(HairPart), 3f);
        Assert.NotEqual(0, Hero.actor!.GetAttachmentID(HairPart));
        List<Renderer> renderers = RenderersOf(standing.Body);
        Assert.NotEmpty(renderers);
        Assert.All(renderers, each => Assert.Equal(SceneDefault.LAYER_3DGUI, each.GameObject.Layer));
        Rect screen = camera.PixelRect;
        foreach (Renderer renderer in renderers)
        {
            Vector3 point = camera.WorldToScreenPoint(renderer.Bounds.Center);
            Assert.True(
                point.X > screen.Width * 0.3f
                    && point.X < screen.Width * 0.7f
                    && point.Y > screen.Height * 0.1f
                    && point.Y < screen.Height * 0.9f
                    && point.Z > 0f,
                $"{renderer.GameObject.Name} is at {point} of {screen}."
            );
        }
        // The dais is drawn under the hero's feet.
        GameObject dais = Assert.IsType<GameObject>(scene.mStage!.GetBackGroundObj(0));
        Assert.True(dais.ActiveInHierarchy);
        Assert.All(dais.GetComponentsInChildren<Renderer>(), each =>
            Assert.Equal(SceneDefault.LAYER_3DGUI, each.GameObject.Layer)
        );
        return standing;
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

        // The star turns as it lights up, and rests two of its points on.
        Transform star = Assert.Single(spark.GetComponentsInChildren<TweenBuilder>()).Transform;
        Vector3 rest = Quaternion.Euler(new Vector3(0f, 0f, 144f)) * Vector3.Up;
        WaitUntil(() => Vector3.Distance(star.LocalRotation * Vector3.Up, rest) < 0.01f, 3f);
    }

    private void MeetTheGolem()
    {
        PutHero(96f, 96f);
        // The world page finds the way to the highland, which starts at the portal.
        PressKeys(Key.M);
        WaitUntil(() => GameObject.FindAllOfType<UIAreaMapContainer>().Count == 1 && Shows("区域地图"));
        StepSeconds(0.4f);
        Transform body = One<UIAreaMapContainer>().Transform.Parent!;
        Click(body.Require<Button>("Pages"));
        WaitUntil(() => body.Require<Transform>("World").GameObject.ActiveInHierarchy, 2f);
        Click(body.Require<Button>("World/world_2"));
        WaitUntil(() => Hero.IsWalking, 2f);
        // It sends the hero walking, and so gives the screen back to him.
        WaitUntil(IsAreaMapClosed, 0.2f);
        WaitUntil(() => Shows("正在前往寒鸦岭"));
        WaitForMap(Maps.Highland);
        WaitUntil(() => GameObject.Find("uibossborn_2") is { ActiveInHierarchy: true }, 3f);
        StepSeconds(0.5f);
        Screenshot("boss-banner");
        WaitUntil(() => GameObject.Find("uibossborn_2") is null, 6f);

        // The mini map shows the highland's own picture.
        UIMiniMapContainer minimap = One<UIMiniMapContainer>();
        WaitUntil(() => minimap.mapImg!.OverrideSprite.OrNull()?.Name == "map_highland", 2f);
    }

    private static bool IsAreaMapClosed() =>
        GameObject.FindAllOfType<UIAreaMapContainer>(includeInactive: true).Count == 0;

    private static UIAreaMapContainer OpenedMap() =>
        Assert.Single(GameObject.FindAllOfType<UIAreaMapContainer>(includeInactive: true));

    private UIAreaMapContainer ReopenTheAreaMap()
    {
        PressKeys(Key.M);
        WaitUntil(() => GameObject.FindAllOfType<UIAreaMapContainer>().Count == 1 && Shows("区域地图"));
        StepSeconds(0.4f);
        return One<UIAreaMapContainer>();
    }

    // The map sends the hero to a portal and closes; opened again on the way, it stays open as he goes through, and
    // shows the map he arrives on.
    private void KeepTheMapOpenOnTheWay()
    {
        // The highland has no drawn map, so the window opens on the world page.
        PressKeys(Key.M);
        WaitUntil(() => GameObject.Find("Frame/Body/World") is { ActiveInHierarchy: true });
        StepSeconds(0.4f);
        Transform body = OpenedMap().Transform.Parent!;
        Click(body.Require<Button>("World/world_1"));
        WaitUntil(IsAreaMapClosed, 0.2f);
        WaitUntil(() => Hero.IsWalking, 2f);
        PressKeys(Key.M);
        WaitUntil(() => GameObject.Find("Frame/Body/World") is { ActiveInHierarchy: true });
        UIAreaMapContainer map = OpenedMap();
        body = map.Transform.Parent!;
        UIWorldMapItem village = body.Require<UIWorldMapItem>("World/world_1");
        UIWorldMapItem highland = body.Require<UIWorldMapItem>("World/world_2");
        WaitUntil(() => Shows("正在前往青石村"), 20f);
        WaitForMap(Maps.Village);
        StepSeconds(0.5f);

        // The village's own page, with the hero's arrow where he stands and the list of its places.
        Assert.True(map.GameObject.ActiveInHierarchy && body.Require<Transform>("Places").GameObject.ActiveInHierarchy);
        Assert.False(
            body.Require<Transform>("World").GameObject.ActiveInHierarchy
                || body.Require<Transform>("NoMap").GameObject.ActiveInHierarchy
        );
        Assert.InRange(Vector2.Distance(Arrow(map), map.ToMap(HeroPlace)), 0f, 1f);
        Screenshot("area-map-after-return");
        Click(body.Require<Button>("Pages"));
        WaitUntil(() => body.Require<Transform>("World").GameObject.ActiveInHierarchy, 2f);
        Assert.Equal((true, false), (village.arrowObj!.ActiveSelf, highland.arrowObj!.ActiveSelf));
        Assert.Equal(("", "1级"), (village.lockTxt!.Content, highland.lockTxt!.Content));

        // And on the highland, which has no drawn map, the world page with the arrow over the highland.
        Click(body.Require<Button>("World/world_2"));
        WaitUntil(() => Hero.IsWalking && IsAreaMapClosed(), 2f);
        PressKeys(Key.M);
        WaitUntil(() => GameObject.Find("Frame/Body/Map") is { ActiveInHierarchy: true });
        map = OpenedMap();
        body = map.Transform.Parent!;
        village = body.Require<UIWorldMapItem>("World/world_1");
        highland = body.Require<UIWorldMapItem>("World/world_2");
        WaitUntil(() => Shows("正在前往寒鸦岭"), 20f);
        WaitForMap(Maps.Highland);
        StepSeconds(0.5f);
        Assert.False(
            map.GameObject.ActiveInHierarchy || body.Require<Transform>("Places").GameObject.ActiveInHierarchy
        );
        Assert.True(body.Require<Transform>("World").GameObject.ActiveInHierarchy);
        // Nor a button that would turn to an empty page.
        Assert.False(body.Require<Transform>("Pages").GameObject.ActiveInHierarchy);
        // Where the map would stand, the window says that there is none and where to go instead.
        Assert.True(body.Require<Transform>("NoMap").GameObject.ActiveInHierarchy);
        Assert.True(Shows("寒鸦岭没有可看的地图\n可从右侧前往其他地图"));
        Assert.Equal((false, true), (village.arrowObj!.ActiveSelf, highland.arrowObj!.ActiveSelf));
        Assert.Equal(("1级", ""), (village.lockTxt!.Content, highland.lockTxt!.Content));
        WaitUntil(() => GameObject.Find("uibossborn_2") is { ActiveInHierarchy: true }, 3f);
        WaitUntil(() => GameObject.Find("uibossborn_2") is null, 6f);
        Screenshot("area-map-on-the-highland");
        PressKeys(Key.M);
        WaitUntil(() => GameObject.Find("Frame/Body/World") is null);
    }
}
