using Corvid.SampleServer;
using static ApplicationStateController;

namespace Corvid.Journeys;

/// <summary>
/// A server that accepts the connection and then keeps silent: the content server before the update list, and the game
/// server before its half of the handshake, before the login's answer, and in the world. Each time the player is told in the box of a lost connection, the log has the same words
/// and the reason, and Retry gets the player into the world once the server answers again.
/// </summary>
public sealed class SilenceJourney : SampleJourney
{
    private const string Unreachable = "无法连接服务器，请稍后重试";
    private const string Unanswered = "服务器长时间没有响应";
    private const string NoUpdate = "无法连接更新服务器，请检查网络后重试";

    // The content server's silence is timed on the real clock, as downloads are, so it is kept short.
    private const float ContentTimeOut = 3f;

    // The handshake keeps the default, and the login's answer is given a setting of its own.
    private const float HandshakeTimeOut = 15f;
    private const float LoginTimeOut = 6f;

    private float _frameLength = FrameTime;

    private static CorvidEngine.UI.InputField ChatInput =>
        GameObject.Find("Chat/Input")!.GetComponent<CorvidEngine.UI.InputField>()!;

    // Longer frames while the heartbeat waits out a silent world, so that its minute passes in fewer of them.
    protected override float FrameLength => _frameLength;

    protected override void Play()
    {
        StartSampleServer();
        Server.Get<ContentServer>().Mishaps["assetbundleServerInfo.bytes"] = ContentServer.Mishap.Stall;
        WriteSettings(
            "data",
            "sample.autoLogin:旅人",
            $"net.loginTimeout:{LoginTimeOut}",
            $"updateManager.idleTimeout:{ContentTimeOut}"
        );
        Launch(TestContent.Sample().InstalledFolder);
        SilentContentServer();
        NoHandshake();
        NoLoginAnswer();
        SilenceInTheWorld();
        NoMapNamed();
    }

    /// <summary>The update list is asked for and nothing comes; the update offers Retry, which the next stage takes.</summary>
    private void SilentContentServer()
    {
        WaitUntil(() => Shows("正在检查更新"), seconds: 60f);
        var watch = System.Diagnostics.Stopwatch.StartNew();
        WaitUntil(() => Shows(NoUpdate), seconds: 60f);
        Console.WriteLine($"A silent content server told the player after {watch.Elapsed.TotalSeconds:0.0} s.");
        Assert.InRange(watch.Elapsed.TotalSeconds, ContentTimeOut - 0.5, ContentTimeOut + 20);
        Assert.EndsWith(
            $"could not be fetched: Request timeout: nothing was received for {ContentTimeOut} s",
            Log.Expect("The update list").Text
        );
        // The address that was tried is the setting's, of the data folder's settings file.
        string settings = $"{Common.GamePath.WritablePath}AppConfig.json";
        Assert.EndsWith($"the address of the setting sample.cdn ({settings} line 2)", Log.Expect("sample.cdn").Text);
        AssertTold($"{NoUpdate}\n地址取自 {settings} 第 2 行的设置 sample.cdn");
        StepSeconds(0.5f);
        Screenshot("no-update-list");
        Server.Get<ContentServer>().Mishaps.Clear();
    }

    private void NoHandshake()
    {
        Server.Accepted = session => session.IsStalled = true;
        Click("Retry");
        double start = WaitForConnect();
        WaitUntil(() => Shows(Unreachable), seconds: 60f);
        AssertWaited(start, HandshakeTimeOut);
        Assert.Contains(
            "TimedOut,the server has not finished the handshake in 15 s",
            Log.Expect("OnSocketErrorEvent").Text
        );
        AssertTold(Unreachable);
        StepSeconds(0.5f);
        Screenshot("no-handshake");

        Server.Accepted = null;
        foreach (Session stalled in Server.Sessions)
            stalled.IsStalled = false;
    }

    private void NoLoginAnswer()
    {
        Server.On(255, 1, (_, _) => { });
        Retry(Unreachable);
        WaitUntil(() => Server.Sessions.Any(session => session.IsReady && !session.IsClosed));
        double start = Clock.Seconds;
        WaitUntil(() => Shows(Unreachable), seconds: 60f);
        AssertWaited(start, LoginTimeOut);
        Assert.Contains(
            "TimedOut,the server has sent nothing after the handshake in 6 s",
            Log.Expect("OnSocketErrorEvent").Text
        );
        AssertTold(Unreachable);
        StepSeconds(0.5f);
        Screenshot("no-login-answer");

        // The login's own handler again.
        Server.Get<Login>().Start();
        Retry(Unreachable);
        WaitUntil(() => CurrentState == eApplicationState.eGame);
        WaitForMap(Maps.Village);
    }

    private void SilenceInTheWorld()
    {
        // The silence falls once the heartbeat has been answered after the hero's arrival. Before that answer the client
        // cannot know that the server has the hero, and a silence keeps the map behind the loading screen instead.
        bool isAnswered = false;
        GameCore.MsgDispatcher.AddEventListener(GameCore.GlobalEventType.EVT_PING_CHANGE, _ => isAnswered = true);
        WaitUntil(() => isAnswered, description: "the heartbeat answered in the world");
        Session session = ServerHero.Session;
        session.IsStalled = true;
        double start = Clock.Seconds;

        // A line said into the silence is not taken for sent: it stays in the input, and the player reads why.
        _frameLength = 0.2f;
        StepSeconds(14f);
        _frameLength = FrameTime;
        // The box under the portrait speaks to the world, which a hero below level 80 may only hear, so that refusal
        // may come first; either way the line stays. The team's channel, open at any level, meets the link's refusal.
        Type(ChatInput, "有人吗");
        PressKeys(CorvidEngine.Inputs.Key.Return);
        WaitUntil(
            () => Shows(Framework.ChatInterface.LinkDownRefusal) || Shows(Framework.ChatInterface.LowLevelRefusal),
            description: "the line refused"
        );
        Assert.Equal("有人吗", ChatInput.Content);
        Assert.False(Framework.ChatInterface.Req_SendPublicMsg(Framework.ChatChannels.Team, "有人吗", false));
        WaitUntil(() => Shows(Framework.ChatInterface.LinkDownRefusal), description: "the line refused by the link");
        Screenshot("line-kept-in-the-silence");

        // The wait runs from the first heartbeat left unanswered, which leaves within one check of the last packet.
        _frameLength = 0.2f;
        WaitUntil(() => Shows(Unanswered), seconds: 180f);
        _frameLength = FrameTime;
        Console.WriteLine($"A silent world told the player after {Clock.Seconds - start:0.0} s.");
        Assert.InRange(Clock.Seconds - start, 30, 37);
        Assert.Contains("has not answered the heartbeat", Log.Expect("OnSocketTimeout").Text);
        AssertTold(Unanswered);
        StepSeconds(0.5f);
        Screenshot("silent-world");

        // The server notices the closed connection once it reads again, and the name is free for the retry.
        session.IsStalled = false;
        WaitUntil(() => session.IsClosed);
        Retry(Unanswered);
        WaitUntil(() => CurrentState == eApplicationState.eGame);
        WaitForMap(Maps.Village);
        Screenshot("back");
    }

    /// <summary>
    /// The server lets the player in and answers the heartbeat, but names no map, and then only one that the client does
    /// not have. Past the login's time-out the player is offered the way back, and Retry gets him into the world.
    /// </summary>
    private void NoMapNamed()
    {
        const string Lost = "与服务器的连接已断开";
        const string Refused = "无法前往地图 99：游戏中没有这张地图，请更新游戏后再试";
        int? map = null;
        Server.On(255, 1, (session, _) =>
        {
            session.Send(new Message(255, 1).Byte(0));
            if (map is { } id)
                session.Send(new Message(255, 2).Int(id).Point(new System.Numerics.Vector2(10f, 10f)));
        });
        ServerHero.Session.Reset();
        WaitUntil(() => Shows(Lost));
        AssertTold(Lost);
        Retry(Lost);
        WaitUntil(() => CurrentState == eApplicationState.eGame);
        double start = Clock.Seconds;
        WaitUntil(() => Shows(Unanswered), seconds: 60f);
        AssertWaited(start, LoginTimeOut);
        Assert.Contains("in 6 s after the login", Log.Expect("the server has named no map").Text);
        AssertTold(Unanswered);
        StepSeconds(0.5f);
        Screenshot("no-map");

        map = 99;
        Retry(Unanswered);
        WaitUntil(() => Shows(Refused));
        start = Clock.Seconds;
        Screenshot("unknown-first-map");
        WaitUntil(() => Shows(Refused) && Shows("退出游戏"), seconds: 60f);
        AssertWaited(start, LoginTimeOut);
        Log.Expect("the server has named no map");
        AssertTold(Refused);
        StepSeconds(0.5f);
        Screenshot("unknown-first-map-box");

        Server.Get<Login>().Start();
        Retry(Refused);
        WaitUntil(() => CurrentState == eApplicationState.eGame);
        WaitForMap(Maps.Village);
    }

    private void Retry(string told)
    {
        Click("Accept");
        WaitUntil(() => !Shows(told));
    }

    /// <summary>Runs until the client's connection has reached the server, and returns the time it did.</summary>
    private double WaitForConnect()
    {
        WaitUntil(() => Server.Sessions.Count > 0, seconds: 60f);
        return Clock.Seconds;
    }

    private void AssertWaited(double start, float seconds)
    {
        Console.WriteLine($"The player was told after {Clock.Seconds - start:0.0} s.");
        Assert.InRange(Clock.Seconds - start, seconds - 0.5, seconds + 3);
    }
}
