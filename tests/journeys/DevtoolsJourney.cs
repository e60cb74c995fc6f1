using System.Globalization;
using Common;
using Corvid.SampleServer;
using CorvidEngine.Inputs;
using CorvidEngine.UI;
using CSGUI;
using GameLogic;
using NetWorkUnit;

namespace Corvid.Journeys;

/// <summary>A developer opens the tool panels on a key, fills the village with clones and reads the figures it shows.</summary>
public sealed class DevtoolsJourney : SampleJourney
{
    private static ActorCloneManager Clones => ActorCloneManager.Instance!;

    private static int EntityCount => EntityManager.Instance.Entities.Count;

    protected override void Play()
    {
        EnterWorld();
        (int sentBefore, int receivedBefore) = (NetTCP.S_UPLOADED, NetTCP.S_DOWNLOADED);
        PressKeys(Key.F12);
        WaitUntil(() => ActorCloneManager.Instance.IsAlive() && OverlayShows("开发工具"));
        // The tools' bar stands clear of the hero's panel and of the menu, whose names and bars stay in sight.
        ClearOfTheHud();
        // The first bars count the traffic since the graph began, not all since the login.
        DebugNetworkGraph graph = GameObject.FindOfType<DebugNetworkGraph>()!;
        WaitUntil(() => graph.Samples.Count >= 2);
        (int sentSince, int receivedSince) = (NetTCP.S_UPLOADED - sentBefore, NetTCP.S_DOWNLOADED - receivedBefore);
        Assert.All(graph.Samples, sample =>
            Assert.InRange(sample.value, 0f, sample.color == Color.Yellow ? sentSince : receivedSince)
        );
        ClickOverlay("开发工具");
        Assert.True(OverlayShows($"实体 {EntityCount}  克隆 0"));

        Clone();
        FrameRate();
        Traffic();
        Resources();
        Battle();
        HideAndShow();
    }

    /// <summary>The overlay's text that is these words, or else the first that holds them.</summary>
    private static Text? OverlayText(string words)
    {
        Text[] texts = GameObject.Find("Overlay")?.GetComponentsInChildren<Text>() ?? [];
        return Array.Find(texts, text => text.Content == words).OrNull()
            ?? Array.Find(texts, text => text.Content.Contains(words, StringComparison.Ordinal));
    }

    /// <summary>
    /// Nothing that the tools draw covers the hero's panel or a button of the menu, the page that is open included, so
    /// that the portrait's bars and the buttons' names can still be read.
    /// </summary>
    private static void ClearOfTheHud()
    {
        static Rect OnScreen(RectTransform part)
        {
            var eye = part.GetComponentInParent<Canvas>().OrNull()?.EventCamera;
            Vector2 low = RectUtility.WorldToScreenPoint(eye, part.TransformPoint(part.Rect.Min));
            Vector2 high = RectUtility.WorldToScreenPoint(eye, part.TransformPoint(part.Rect.Max));
            return Rect.FromMinMax(Vector2.Min(low, high), Vector2.Max(low, high));
        }

        List<(string Name, Rect Area)> hud =
        [
            ("the hero's panel", OnScreen((RectTransform)GameObject.Find("Player/Portrait")!.Transform.Parent!)),
        ];
        foreach (Transform button in GameObject.Find("Menu")!.Transform.Children)
        {
            if (button.GameObject.ActiveInHierarchy)
                hud.Add((button.Name, OnScreen((RectTransform)button)));
        }
        Assert.True(hud.Count > 5, "The menu has no buttons to stand clear of.");

        Graphic[] drawn = GameObject.Find("Overlay")!.GetComponentsInChildren<Graphic>();
        Assert.Contains(drawn, graphic => graphic is Text { Content: "开发工具" });
        foreach (Graphic graphic in drawn.Where(graphic => graphic.GameObject.ActiveInHierarchy))
        {
            (Vector2 low, Vector2 high) = Corners(graphic.RectTransform);
            var box = Rect.FromMinMax(low, high);
            string what = (graphic as Text).OrNull()?.Content
                ?? graphic.GetComponentInChildren<Text>().OrNull()?.Content
                ?? "";
            foreach ((string name, Rect area) in hud)
                Assert.False(box.Overlaps(area), $"The tools' \"{what}\" at {box} covers {name} at {area}.");
        }
    }

    private static (Vector2 Low, Vector2 High) Corners(RectTransform area)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        area.GetWorldCorners(corners);
        return ((Vector2)corners[0], (Vector2)corners[2]);
    }

    private static bool OverlayShows(string words) => OverlayText(words) is { } text && text.IsAlive();

    private void ClickOverlay(string words)
    {
        WaitUntil(() => OverlayShows(words), description: $"the overlay's {words}");
        Click(ScreenPointOf(OverlayText(words)!.GameObject));
        Step();
    }

    private void Clone()
    {
        int before = EntityCount;
        ClickOverlay("4");
        PressKeys(Key.Backspace);
        Type("6");
        ClickOverlay("创建克隆");
        Assert.Equal(6, Clones.HandleList.Count);
        Assert.Equal(before + 6, EntityCount);
        Step();
        Assert.True(OverlayShows($"实体 {before + 6}  克隆 6"));

        // Clones stand on rings around the hero and walk where it walks.
        Creature first = EntityManager.Instance.Entities[Clones.HandleList[0]];
        Assert.Equal("克隆_1", first.EntityAttr!.name);
        Assert.InRange(Vector3.Distance(first.Transform.Position, Hero.Transform.Position), 2f, 4.1f);
        WaitUntil(() => first.actor.OrNull()?.IsBodyReady() == true);
        (Vector3 cloneStart, Vector2 heroStart) = (first.Transform.Position, HeroPlace);
        Vector2 goal = HeroPlace + new Vector2(3f, 0f);
        ClickGround(goal.X, goal.Y);
        WaitUntil(() => Vector2.Distance(HeroPlace, goal) < 0.3f && !Hero.IsWalking);
        Step(2);
        Vector3 moved = first.Transform.Position - cloneStart;
        Assert.InRange(Vector2.Distance(new Vector2(moved.X, moved.Z), HeroPlace - heroStart), 0f, 0.1f);
        Screenshot("clones");

        // Short-lived ones go by themselves.
        ClickOverlay("-1");
        PressKeys(Key.Backspace);
        PressKeys(Key.Backspace);
        Type("2");
        ClickOverlay("创建克隆");
        Assert.Equal(before + 12, EntityCount);
        StepSeconds(2.2f);
        Assert.Equal(before + 6, EntityCount);
    }

    // The frame rate is measured on the clock, whatever pace it goes at; a rate just short of a whole number is cut.
    private void FrameRate()
    {
        FpsLogic fps = GameObject.FindOfType<FpsLogic>()!;
        StepSeconds(1.1f);
        Assert.InRange(fps.FpsView, 29, 30);
        for (int frame = 0; frame < 24; frame++)
        {
            Clock.Advance(0.05f);
            Host.RunFrame();
        }
        Assert.InRange(fps.FpsView, 19, 20);
        Step();
        Assert.True(OverlayShows($"FPS:{fps.FpsView}.00"));
        StepSeconds(1.1f);
        Assert.InRange(fps.FpsView, 29, 30);
        Assert.True(OverlayShows($"FPS:{fps.FpsView}.00"));
    }

    // Walking sends moves up, and the server's answers come down.
    private void Traffic()
    {
        // Where the graph starts, its bars stand clear of the frame rate, which can be read over any traffic.
        DebugNetworkGraph graph = GameObject.FindOfType<DebugNetworkGraph>()!;
        ClickGround(HeroPlace.X + 4f, HeroPlace.Y - 2f);
        WaitUntil(() => graph.Samples.Exists(sample => sample.value > 0f));
        StepSeconds(1f);
        Screenshot("frame-rate");
        ClearOfTheHud();
        RectTransform rate = OverlayText("FPS:")!.Transform.Parent!.Require<RectTransform>();
        (Vector2 rateLow, Vector2 rateHigh) = Corners(rate);
        RawImage[] bars = GameObject
            .Find("Overlay")!
            .GetComponentsInChildren<RawImage>()
            .Where(image => image.GameObject.ActiveInHierarchy && image.GetComponentInChildren<Text>()!.Content == "")
            .ToArray();
        // Nor do they cover the hero's panel, whose name and bars stay in sight.
        var hero = (RectTransform)GameObject.Find("Player/Portrait")!.Transform.Parent!;
        var eye = hero.GetComponentInParent<Canvas>().OrNull()?.EventCamera;
        Vector2 heroLow = RectUtility.WorldToScreenPoint(eye, hero.TransformPoint(hero.Rect.Min));
        Vector2 heroHigh = RectUtility.WorldToScreenPoint(eye, hero.TransformPoint(hero.Rect.Max));
        Assert.NotEmpty(bars);
        Assert.All(bars, bar =>
        {
            (Vector2 low, Vector2 high) = Corners(bar.RectTransform);
            bool overlaps = low.X < rateHigh.X && rateLow.X < high.X && low.Y < rateHigh.Y && rateLow.Y < high.Y;
            Assert.False(overlaps, $"A bar at {low}..{high} covers the frame rate at {rateLow}..{rateHigh}.");
            bool coversHero = low.X < heroHigh.X && heroLow.X < high.X && low.Y < heroHigh.Y && heroLow.Y < high.Y;
            Assert.False(coversHero, $"A bar at {low}..{high} covers the hero's panel at {heroLow}..{heroHigh}.");
        });

        // A developer places the graph where it can be seen, and makes the bars taller.
        (graph.Origin, graph.ValueRate) = (new Vector2(8f, 400f), 2f);
        ClickGround(HeroPlace.X - 4f, HeroPlace.Y + 2f);
        StepSeconds(1f);
        float sent = graph.Samples.Where(sample => sample.color == Color.Yellow).Sum(sample => sample.value);
        float received = graph.Samples.Where(sample => sample.color == Color.White).Sum(sample => sample.value);
        Assert.InRange(sent, 1f, 100_000f);
        Assert.InRange(received, 1f, 1_000_000f);
        Assert.All(graph.Samples, sample => Assert.InRange(sample.timestamp, Time.Unscaled - 5.05f, Time.Unscaled));
        Screenshot("traffic");

        StepSeconds(5.5f);
        Assert.All(graph.Samples, sample => Assert.InRange(sample.timestamp, Time.Unscaled - 5.05f, Time.Unscaled));
    }

    private void Resources()
    {
        ClickOverlay("资源快照");
        ClickOverlay("获取快照");
        WaitUntil(() => OverlayShows("信息获取完成"));
        var page = GameObject.FindOfType<ResourceSnapshotCanvas>()!;
        Assert.Equal("", page.actorVal_1.Content);
        int textures = Count(page.textureVal_2.Content);
        Assert.InRange(textures, 1, 10_000);
        Assert.InRange(Count(page.actorVal_2.Content), 7, 10_000);
        Assert.Matches(@"^\d+ / \d+(\.\d)? [BKMG]$", page.meshVal_2.Content);
        Assert.Matches(@"^\d+(\.\d)? [KMG]$", page.monoHeapVal_2.Content);

        ClickOverlay("获取快照");
        Assert.Equal(page.textureVal_1.Content.Split(' ')[0], textures.ToString(CultureInfo.InvariantCulture));
        Step();
        Screenshot("snapshot");
    }

    private static int Count(string figures) => int.Parse(figures.Split(' ')[0], CultureInfo.InvariantCulture);

    // The panel counts the hero's cast requests and the server's answers.
    private void Battle()
    {
        // The panel is the UI root's own, shown by the tools.
        Assert.Same(CSGUIManager.Instance!.debugBattleStatistics, CSGUIDebugBattleStatistics.Instance.Transform);
        ClickOverlay("开始统计");
        WaitUntil(() => Hero.FindUsableSkill(Skill.FrostRing.Id)!.IsUsable() && !Hero.IsRunningMainCommand);
        Click("Skill1");

        // The clones cast with the hero.
        WaitUntil(() =>
            Clones.HandleList.All(handle =>
                EntityManager.Instance.Entities[handle].CurrentMainCommand
                    is GameState.Command.PlayerSkillCommand { SkillID: 201 }
            )
        );
        WaitUntil(() => OverlayShows("recv：1"));
        Assert.True(OverlayShows($"\t技能id：{Skill.FrostRing.Id}\tsend:1\trecv：1"));
        Assert.True(OverlayShows("技能释放时间统计："));

        // The server refuses a cast that the client thought it could afford, and the panel names the refusal.
        Log.Allow("现在无法使用");
        WaitUntil(() => Hero.FindUsableSkill(Skill.FrostRing.Id)!.IsUsable() && !Hero.IsRunningMainCommand);
        ServerHero.Session.IsStalled = true;
        Click("Skill1");
        Step(3);
        ServerHero.Mana = 0;
        ServerHero.Session.IsStalled = false;
        WaitUntil(() => OverlayShows("技能释放失败统计："));
        Assert.Matches(@"\t\tusErrCantUse\t\d\d:\d\d:\d\d\.\d{3}", OverlayText("技能释放失败统计：")!.Content);
        Assert.True(OverlayShows("send:2\trecv：2"));
        Step();
        Screenshot("battle");
    }

    private void HideAndShow()
    {
        ClickOverlay("渲染");
        ClickOverlay("隐藏角色");
        Assert.False(EntityManager.Instance.GameObject.ActiveSelf);
        Screenshot("hidden");
        ClickOverlay("显示角色");
        Assert.True(EntityManager.Instance.GameObject.ActiveSelf);

        PressKeys(Key.F12);
        Step();
        Assert.False(OverlayShows("开发工具") || OverlayShows("开始统计"));
        PressKeys(Key.F12);
        WaitUntil(() => OverlayShows($"实体 {EntityCount}  克隆 6"));

        // Shown again, the traffic graph samples again, from what is sent after it came back.
        DebugNetworkGraph graph = GameObject.FindOfType<DebugNetworkGraph>()!;
        (float shown, int sentBefore) = (Time.Unscaled, NetTCP.S_UPLOADED);
        ClickGround(HeroPlace.X + 2f, HeroPlace.Y);
        WaitUntil(() => graph.Samples.Exists(sample => sample.timestamp > shown && sample.value > 0f));
        Assert.All(graph.Samples.Where(sample => sample.timestamp > shown && sample.color == Color.Yellow), sample =>
            Assert.InRange(sample.value, 0f, NetTCP.S_UPLOADED - sentBefore)
        );
    }
}
