using System.Diagnostics;
using Corvid.SampleServer;
using Framework;
using GameLogic;
using GameState;
using NetWorkUnit;
using SceneMap;
using Vector2 = System.Numerics.Vector2;

namespace Corvid.Journeys;

/// <summary>
/// A live link under floods of one kind: a thousand lines a second from other players, and ten thousand wolves that walk
/// every second. A notice and a map change sent into either come within seconds, the link is never ended while the
/// server answers, and what the crowd held is given back once it has gone, and at the next map change.
/// </summary>
public sealed class CrowdedLinkJourney : SampleJourney
{
    private const int LinesPerSecond = 1000;
    private const int CrowdSize = 10_000;
    private const float FloodSeconds = 15f;
    private const float WalkingSeconds = 60f;
    private const float SentInto = 2f;
    private const int Stranger = 9_004;
    private static readonly string[] LinkEnded = ["与服务器的连接已断开", "服务器长时间没有响应"];

    private readonly Figures _figures = new();
    private readonly Random _dice = new(5);
    private int _said;
    private int _notices;
    private Player _hero = null!;
    private NoticeEar _ear = null!;

    protected override void Play()
    {
        EnterWorld();
        // The server holds the hero apart while it changes maps, so it is kept here.
        _hero = ServerHero;
        PutHero(35f, 30f);
        StepSeconds(1f);
        GameInterface.StartTimeoutCheck(6f);
        // The sample runs its notices along the marquee, which a loading screen may cover at once; the journey hears
        // what the chat gives the scripts to show.
        Scripts.DoString(
            """
            local show = ChatScripts.OnShowDialog
            JourneyNotices = ""
            ChatScripts.OnShowDialog = function(self, place, text)
                JourneyNotices = JourneyNotices .. text .. "\n"
                return show(self, place, text)
            end
            """
        );
        _ear = new CorvidEngine.GameObject("NoticeEar").AddComponent<NoticeEar>();
        _ear.GameObject.KeepAcrossScenes();
        ChatInterface.RegisterSystemMessageHandlers(_ear);

        LinesFlood();
        WalkingCrowd();
    }

    /// <summary>A thousand lines a second; a notice and a map change two seconds in.</summary>
    private void LinesFlood()
    {
        double started = Clock.Seconds;
        var watch = Stopwatch.StartNew();
        string notice = NextNotice();
        (double Notice, double Map)? heardAt = null;
        double noticeAt = 0;
        double mapAt = 0;
        double sentAt = 0;
        double lines = 0;
        bool hasShownDrop = false;
        bool wasDropSeen = false;
        while (Clock.Seconds - started < FloodSeconds || noticeAt == 0 || mapAt == 0)
        {
            double into = Clock.Seconds - started;
            if (into < FloodSeconds)
            {
                for (lines += LinesPerSecond * FrameTime; lines >= 1; lines--)
                    Say($"刷屏第{++_said}句");
            }
            if (heardAt is null && into >= SentInto)
            {
                Tell(notice);
                Server.Get<Players>().SendToMap(_hero, Maps.Highland, Maps.HomeOf(Maps.Highland));
                (sentAt, heardAt) = (Clock.Seconds, (watch.Elapsed.TotalSeconds, 0));
            }
            Step();
            if (!hasShownDrop && _ear.Lines.Exists(line => line.StartsWith("消息过多", StringComparison.Ordinal)))
            {
                hasShownDrop = true;
                Screenshot("lines-dropped");
            }
            // The chat's strip scrolls it past within the frame; the player reads it in the tip that the sample shows.
            wasDropSeen |= hasShownDrop && Shows("消息过多，已略过");
            if (heardAt is null)
                continue;
            if (noticeAt == 0 && IsTold(notice))
                noticeAt = Clock.Seconds;
            if (mapAt == 0 && IsOn(Maps.Highland))
                mapAt = Clock.Seconds;
            Assert.True(
                Clock.Seconds - started < 300,
                $"The notice ({noticeAt}) or the map change ({mapAt}) never came; heard {string.Join(" | ", _ear.Lines.Take(5))}; {NetPoolManager.Instance().RecvPacketSize} waiting; chat {ChatInterface.Instance.OrNull() is not null}, hero {PlayerAvatarControl.PlayerAvatar is not null}"
            );
            AssertLinkLives();
        }
        Screenshot("a-flood-of-lines");
        Assert.True(!hasShownDrop || wasDropSeen, "The player was never shown that lines were passed over.");
        WaitUntil(() => NetPoolManager.Instance().RecvPacketSize == 0, seconds: 120f);
        StepSeconds(1f);
        Screenshot("after-a-flood-of-lines");

        // A thousand lines at once, more than wait to be shown: the oldest are passed over, and the player reads so in
        // a tip, which the lines that follow cannot scroll away as they do the chat's strip.
        for (int line = 0; line < LinesPerSecond; line++)
            Say($"一齐第{line}句");
        WaitUntil(() => Shows("消息过多，已略过"), seconds: 60f);
        Screenshot("lines-dropped");
        WaitUntil(() => NetPoolManager.Instance().RecvPacketSize == 0, seconds: 60f);
        string[] dropped = [.. _ear.Lines.Where(line => line.StartsWith("消息过多", StringComparison.Ordinal))];
        _figures.Add(
            $"{LinesPerSecond} lines a second for {FloodSeconds:0} s: a notice sent {SentInto:0} s in was shown "
                + $"{noticeAt - sentAt:0.00} s later, the map change sent with it had the hero on the highland "
                + $"{mapAt - sentAt:0.00} s later (game time); {_said} lines sent, {watch.Elapsed.TotalSeconds:0} s on the machine's clock; the chat told "
                + $"{dropped.Length} times that it dropped lines ({string.Join(", ", dropped.Take(3))}...)."
        );
    }

    /// <summary>Ten thousand wolves that each walk once a second; a notice two seconds in, then a minute of it.</summary>
    private void WalkingCrowd()
    {
        Log.Allow("too many entities");
        PutHero(66f, 40f);
        StepSeconds(1f);
        double before = Resident();
        Monsters monsters = Server.Get<Monsters>();
        monsters.Spawn(Crowd.Harmless, Maps.Highland, new(66f, 30f), CrowdSize, radius: 12f);
        double started = Clock.Seconds;
        var watch = Stopwatch.StartNew();
        string notice = NextNotice();
        double sentAt = 0;
        double noticeAt = 0;
        double peak = before;
        List<uint> pings = [];
        double nextWalk = started;
        double nextFigure = started;
        while (Clock.Seconds - started < WalkingSeconds || noticeAt == 0)
        {
            if (Clock.Seconds >= nextWalk)
            {
                nextWalk += 1;
                WalkAll(monsters);
            }
            if (sentAt == 0 && Clock.Seconds - started >= SentInto)
            {
                Tell(notice);
                sentAt = Clock.Seconds;
            }
            Step();
            if (sentAt > 0 && noticeAt == 0 && IsTold(notice))
                noticeAt = Clock.Seconds;
            if (Clock.Seconds >= nextFigure)
            {
                nextFigure += 5;
                peak = Math.Max(peak, Resident());
                pings.Add(GameInterface.PingTime);
            }
            AssertLinkLives();
            Assert.True(Clock.Seconds - started < 300, "The notice never came.");
        }
        Screenshot("ten-thousand-walking");
        int known = EntityManager.Instance.Entities.Count;
        _figures.Add(
            $"{CrowdSize} wolves walking each second for {WalkingSeconds:0} s of game time "
                + $"({watch.Elapsed.TotalSeconds:0} s on the machine's clock): a notice sent {SentInto:0} s in was shown "
                + $"{noticeAt - sentAt:0.00} s later; {known} known, {NetPoolManager.Instance().RefusedArrivalCount} "
                + $"refused kept; the link lived, pings every 5 s {string.Join(' ', pings)} ms."
        );

        // The crowd leaves; a minute later its memory is measured, on the same map.
        monsters.Clear();
        WaitUntil(() => Crowd.Count().Known == 0 && NetPoolManager.Instance().RecvPacketSize == 0, seconds: 120f);
        double gone = Clock.Seconds;
        while (Clock.Seconds - gone < 60)
            Step();
        double afterAMinute = Resident();
        Screenshot("a-minute-after-the-crowd");

        // Another crowd, and a map change to the village sent two seconds into its walking.
        monsters.Spawn(Crowd.Harmless, Maps.Highland, new(66f, 30f), CrowdSize, radius: 12f);
        double mapSent = 0;
        double mapAt = 0;
        double walkingAgain = Clock.Seconds;
        nextWalk = walkingAgain;
        while (mapAt == 0)
        {
            if (Clock.Seconds >= nextWalk)
            {
                nextWalk += 1;
                WalkAll(monsters);
            }
            if (mapSent == 0 && Clock.Seconds - walkingAgain >= SentInto)
            {
                Server.Get<Players>().SendToMap(_hero, Maps.Village, new(35f, 30f));
                mapSent = Clock.Seconds;
            }
            Step();
            if (mapSent > 0 && IsOn(Maps.Village))
                mapAt = Clock.Seconds;
            AssertLinkLives();
            Assert.True(Clock.Seconds - walkingAgain < 300, "The map change never came.");
        }
        Screenshot("in-the-village-after-the-crowd");
        _figures.Add(
            $"A map change sent {SentInto:0} s into the walking of a second crowd had the hero in the village {mapAt - mapSent:0.00} s later (game time)."
        );

        // Back to the highland, where the first figure was taken, once that crowd has gone too.
        monsters.Clear();
        StepSeconds(1f);
        Server.Get<Players>().SendToMap(_hero, Maps.Highland, new(66f, 40f));
        WaitForMap(Maps.Highland);
        StepSeconds(2f);
        double afterMapChange = Resident();
        Screenshot("after-the-next-map-change");
        _figures.Add(
            $"Resident memory on the highland: {before:0} MB before the crowd, {peak:0} MB at its peak, {afterAMinute:0} MB "
                + $"60 s after the last one left ({MemoryGiveBack.CrowdsGone} crowds found gone), {afterMapChange:0} MB after "
                + "two map changes since."
        );
        Assert.True(afterMapChange < before + (peak - before) / 2, string.Join(Environment.NewLine, _figures));
    }

    /// <summary>Figures printed as they are found, and kept for a failure's message.</summary>
    private sealed class Figures : List<string>
    {
        public new void Add(string figure)
        {
            Console.WriteLine(figure);
            base.Add(figure);
        }
    }

    private void WalkAll(Monsters monsters)
    {
        World world = Server.Get<World>();
        foreach (Beast monster in monsters.Living)
        {
            if (monster.Map != _hero.Map)
                continue;
            float angle = _dice.NextSingle() * MathF.Tau;
            world.Walk(monster, monster.Home + new Vector2(MathF.Sin(angle), MathF.Cos(angle)) * 2f);
        }
    }

    // A notice of the plain type, which the chat hands to its handlers: the sample's marquee, which shows the other
    // types, is covered at once by the loading screen of a map change sent with it.
    private void Tell(string notice) => _hero.Session.Send(new Message(9, 2).Byte(0).Byte(0).String(notice));

    // Another player says a line in the world channel.
    private void Say(string text) =>
        _hero.Session.Send(
            new Message(9, 1)
                .UShort(0)
                .Byte(1)
                .Byte(0)
                .Int(Stranger)
                .Int(1)
                .String("刷屏者")
                .UShort(30)
                .Byte(1)
                .Byte(1)
                .Int(0)
                .Byte(0)
                .Byte(0)
                .Byte(0)
                .String(text)
        );

    // As the player sees it: the map loaded and its loading screen, which shows the resources' version, gone.
    private bool IsOn(int map) =>
        _hero.Map == map && LoadScene.sceneID == map && MapManager.Instance.IsSceneAllReady && !Shows("资源版本");

    // On screen, or heard by the chat, whose strip a flood of lines may scroll past it within the frame.
    private bool IsTold(string notice) =>
        Shows(notice)
        || Scripts.DoString<string>("return JourneyNotices")?.Contains(notice) == true
        || _ear.Lines.Contains(notice)
        || ChatInterface
            .Instance.OrNull()
            ?.GetPublicChatMessageList(ChatChannels.System)
            ?.data.Any(line => line.msg.Contains(notice)) == true;

    /// <summary>Hears what the chat is given to show as a notice.</summary>
    private sealed class NoticeEar : ChatHandlerBase
    {
        public List<string> Lines { get; } = [];

        public override void OnRecvSystemMessage(SystemMessage line, string handlerName) => Lines.Add(line.msg);

        protected override void regEvent() { }

        protected override void unregEvent() { }
    }

    private string NextNotice() => $"世界首领第{++_notices}次即将出现";

    private static void AssertLinkLives()
    {
        foreach (string ended in LinkEnded)
            Assert.False(Shows(ended), $"The link was told as ended: {ended}");
    }

    private static double Resident()
    {
        using Process process = Process.GetCurrentProcess();
        return process.WorkingSet64 / (1024.0 * 1024.0);
    }
}
