using System.Diagnostics;
using Corvid.SampleServer;
using CorvidEngine.UI;
using CSGUI;
using Framework;
using GameLogic;
using GameState;
using NetWorkUnit;
using static ApplicationStateController;

namespace Corvid.Journeys;

/// <summary>
/// What the server sends piles up faster than the client takes it in. Behind ten thousand monsters at one spot a line,
/// a notice and the heartbeat's answer still come within frames; a burst past what the receive queue holds waits in the
/// socket, and the map change in it is honoured.
/// </summary>
public sealed class BacklogJourney : SampleJourney
{
    private const int CrowdSize = 10_000;
    private const string Lost = "与服务器的连接已断开";
    private const int Stranger = 9_003;
    private const int BurstFrames = 360;
    private const int BurstFrameBytes = 60_000;

    private int _said;

    protected override void Play()
    {
        EnterWorld();
        PutHero(35f, 30f);
        StepSeconds(1f);
        LinesBehindACrowd();
        BurstPastTheQueue();
    }

    /// <summary>Ten thousand monsters at one spot in sight; a line, a notice and a heartbeat sent while most still wait.</summary>
    private void LinesBehindACrowd()
    {
        Log.Allow("too many entities");
        double before = Resident();
        var flood = Stopwatch.StartNew();
        double spawned = Clock.Seconds;
        Server.Get<Monsters>().Spawn(Crowd.Harmless, Maps.Village, new(38f, 33f), CrowdSize);
        WaitUntil(() => NetPoolManager.Instance().WaitingArrivalCount > EntityManager.MaxEntities / 2, seconds: 60f);
        // Two seconds into the crowd, or sooner on a machine fast enough to have made half of it by then.
        while (
            Clock.Seconds - spawned < 2 && NetPoolManager.Instance().WaitingArrivalCount > EntityManager.MaxEntities / 2
        )
            Step();
        int waitingAtFirst = NetPoolManager.Instance().WaitingArrivalCount;

        // What the player waits for, sent while the client is busy with the crowd.
        string line = Say();
        const string Notice = "世界首领即将出现";
        Server.Get<Chat>().Tell(ServerHero, Notice);
        GameInterface.TimeoutCheckStarted = float.NegativeInfinity;
        int frames = 0;
        (int Line, int Notice, int Answer) heardAt = (0, 0, 0);
        int waitingWhenShown = -1;
        double sent = Clock.Seconds;
        var watch = Stopwatch.StartNew();
        WaitUntil(
            () =>
            {
                frames++;
                if (heardAt.Line == 0 && Panel.Content.Contains(line))
                    heardAt.Line = frames;
                if (heardAt.Notice == 0 && Shows(Notice))
                    heardAt.Notice = frames;
                if (heardAt.Answer == 0 && frames > 1 && !GameInterface.WaitingForResponse)
                    heardAt.Answer = frames;
                if (heardAt.Line == 0 || heardAt.Notice == 0 || heardAt.Answer == 0)
                    return false;
                waitingWhenShown = NetPoolManager.Instance().WaitingArrivalCount;
                return true;
            },
            seconds: 300f
        );
        double shownAfter = Clock.Seconds - sent;
        Screenshot("a-line-behind-a-crowd");
        Console.WriteLine(
            $"{CrowdSize} monsters at one spot: a line, a notice and the heartbeat's answer sent {sent - spawned:0.0} s into the crowd with {waitingAtFirst} "
                + $"arrivals waiting came after {heardAt.Line}, {heardAt.Notice} and {heardAt.Answer} frames; all "
                + $"{frames} frames later ({shownAfter:0.00} s of game time, "
                + $"{watch.Elapsed.TotalSeconds:0.00} s on the machine's clock), {waitingWhenShown} arrivals still waiting; "
                + $"resident memory {before:0} MB before the crowd."
        );

        // The crowd is then taken in, and the memory it costs levels off.
        List<string> figures = [];
        double Figure()
        {
            double resident = Resident();
            Crowd crowd = Crowd.Count();
            figures.Add(
                $"{flood.Elapsed.TotalSeconds:0} s: {resident:0} MB resident ({GC.GetTotalMemory(false) / 1048576.0:0} MB managed), "
                    + $"{crowd.Known} known, {crowd.Shown} shown, {crowd.Bodies} bodies, {crowd.Plates} plates, "
                    + $"{NetPoolManager.Instance().WaitingArrivalCount} waiting"
            );
            return resident;
        }
        WaitUntil(() => EntityManager.Instance.Entities.Count >= EntityManager.MaxEntities, seconds: 600f);
        double settled = Figure();
        AssertMemoryBecomesSteady(
            settled,
            Figure,
            seconds =>
            {
                double until = flood.Elapsed.TotalSeconds + seconds;
                while (flood.Elapsed.TotalSeconds < until)
                    Step();
            },
            () => string.Join("; ", figures)
        );
        Screenshot("the-crowd-taken-in");
        Console.WriteLine($"The crowd's memory: {string.Join("; ", figures)}.");

        Assert.InRange(frames, 1, 30);
        Assert.True(waitingWhenShown > 0, "The line waited until the whole crowd was made.");
        Server.Get<Monsters>().Clear();
        WaitUntil(() => Crowd.Count().Known == 0, seconds: 120f);
        StepSeconds(1f);
    }

    /// <summary>
    /// The server sends the hero to the highland and then far more than the receive queue holds, faster than the client
    /// takes it in: what the queue cannot take waits in the socket, so that nothing is lost and the link lives on.
    /// </summary>
    private void BurstPastTheQueue()
    {
        Session session = ServerHero.Session;
        // Changes of none of the hero's attributes, each padded to 60 KB; the map change is the twenty-first frame.
        string filler = new('风', BurstFrameBytes / 3);
        for (int frame = 0; frame < BurstFrames; frame++)
        {
            if (frame == 20)
                Server.Get<Players>().SendToMap(ServerHero, Maps.Highland, Maps.HomeOf(Maps.Highland));
            session.Send(new Message(0, 6).Long(Hero.Handle).Byte(0).String(filler));
        }
        // Before the client takes in a single message, the server sends all that the link lets it.
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed.TotalSeconds < 2)
        {
            Server.Step(Clock.Seconds);
            Thread.Sleep(1);
        }
        Assert.False(NetPoolManager.Instance().IsOverflowed);
        Assert.InRange(NetPoolManager.Instance().WaitingBytes, 0, NetPoolManager.MaxWaitingBytes);

        WaitUntil(() => session.UnsentBytes == 0, seconds: 120f, description: "the burst taken in");
        WaitForMap(Maps.Highland);
        StepSeconds(1f);
        Screenshot("after-the-burst");
        Assert.False(Shows(Lost), "The link ended under the burst.");
        Assert.Equal(NetworkManagerBase.eSocketHelperState.eCommunication, NetworkManager.Instance.SocketState);
        Assert.Equal(Maps.Highland, LoadScene.sceneID);
        Console.WriteLine(
            $"A burst of {BurstFrames} frames of {BurstFrameBytes / 1000} KB behind a map change was taken in whole; "
                + $"the hero is on the map the server sent him to ({LoadScene.sceneID})."
        );
    }

    private static LinkImageText Panel => GameObject.Find("Chat/Lines")!.GetComponent<LinkImageText>()!;

    private static double Resident()
    {
        using Process process = Process.GetCurrentProcess();
        return process.WorkingSet64 / (1024.0 * 1024.0);
    }

    /// <summary>A stranger says a line of its own in the world channel.</summary>
    private string Say()
    {
        string text = $"人群之中第{++_said}句";
        SayInTheWorld(Stranger, text);
        return text;
    }
}
