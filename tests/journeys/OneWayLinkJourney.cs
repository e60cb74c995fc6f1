using Corvid.SampleServer;
using CorvidEngine;
using CorvidEngine.UI;
using Framework;
using NetWorkUnit;
using SceneMap;
using static ApplicationStateController;

namespace Corvid.Journeys;

/// <summary>
/// A link that carries only one way: the server's frames keep coming while the client's are lost on the way. The
/// heartbeat left unanswered is the time-out all the same, and a line said into such a link is told with its words as
/// the link ends and again in the chat after Retry. A reset with a line in flight is told the same way.
/// </summary>
public sealed class OneWayLinkJourney : SampleJourney
{
    private const string Unanswered = "服务器长时间没有响应";
    private const string Lost = "与服务器的连接已断开";
    private const string WaitingText = "正在等待服务器响应";

    private float _frameLength = FrameTime;

    protected override float FrameLength => _frameLength;

    private static string Unconfirmed(string line) => $"{ChatInterface.LinkDownUnconfirmed}：{line}";

    protected override void Play()
    {
        StartSampleServer();
        EnterWorld();
        // Until a heartbeat is answered after the hero's arrival, the client cannot tell that the server has him, and
        // a link that fails before then is met behind the loading screen (the last case below).
        StepSeconds(4f);
        OneWay();
        ResetWithALineInFlight();
        ResetAfterTheEcho();
        ResetWithLinesTyped();
        HalfOpenAsTheMapChanges();
    }

    // The link goes one way just after the server sends the hero to the highland: the client loads it, and the arrival
    // that it reports never reaches the server. The map never stands bare for long: the loading screen stays up, or
    // comes back, saying that it waits for the server, until the time-out tells what happened.
    private void HalfOpenAsTheMapChanges()
    {
        Session session = ServerHero.Session;
        Server.Get<Players>().SendToMap(ServerHero, Maps.Highland, Maps.HomeOf(Maps.Highland));
        StepSeconds(0.15f);
        session.IsDeaf = true;
        float deafAt = Time.Real;

        float bare = 0f;
        float longestBare = 0f;
        bool isWaitingTold = false;
        _frameLength = 0.1f;
        WaitUntil(
            () =>
            {
                bool isBare = MapManager.Instance.IsSceneAllReady && !Shows("资源版本");
                bare = isBare ? bare + FrameLength : 0f;
                longestBare = MathF.Max(longestBare, bare);
                if (!isWaitingTold && Shows(WaitingText))
                {
                    isWaitingTold = true;
                    Screenshot("waiting-for-the-server");
                }
                return Shows(Unanswered);
            },
            seconds: 60f,
            description: "the half-open link timed out"
        );
        _frameLength = FrameTime;
        Console.WriteLine(
            $"A link that went one way 0.15 s into a map change was told {Time.Real - deafAt:0.0} s later; the map stood "
                + $"bare for {longestBare:0.0} s at the most."
        );
        Assert.True(isWaitingTold, $"\"{WaitingText}\" was never shown");
        Assert.InRange(longestBare, 0f, 6.5f);
        Screenshot("half-open-map-change-told");
        Log.Expect("OnSocketTimeout");
        AssertTold(Unanswered);

        session.IsDeaf = false;
        WaitUntil(() => session.IsClosed);
        // The server had sent the hero to the highland, and keeps him there for a while after his link has ended.
        Retry(Unanswered, Maps.Highland);
    }

    private void OneWay()
    {
        Chat chat = Server.Get<Chat>();
        int heard = chat.Lines.Count;
        Session session = ServerHero.Session;
        session.IsDeaf = true;
        float deafAt = Time.Real;

        // The first heartbeat that the server never reads; the team's line follows it and is lost too.
        WaitUntil(
            () => GameInterface.LastLatencySendGameTime >= deafAt,
            description: "a heartbeat into the one-way link"
        );
        float firstUnanswered = GameInterface.LastLatencySendGameTime;
        var watch = System.Diagnostics.Stopwatch.StartNew();
        // The chat window opens on the team's tab, whose lines go at any level.
        Click("Chat");
        WaitUntil(() => GameObject.Find("UIChatWindow") is not null, description: "the chat window");
        InputField input = GameObject.Find("Body/Input")!.GetComponent<InputField>()!;
        Type(input, "还在吗");
        Click("Send");
        WaitUntil(() => input.Content == "", seconds: 2f, description: "the line taken as sent");

        // Once that heartbeat has waited a check's interval, a line is refused and stays with the player, although
        // the server's traffic goes on arriving.
        // Silence of three seconds was once what made a link doubtful; the server's traffic comes more often than that.
        WaitUntil(() => GameInterface.IsLinkInDoubt(Time.Real), seconds: 10f, description: "the link in doubt");
        Assert.InRange(Time.Real - NetworkManager.Instance.LastRecvTime, 0f, 2.5f);
        Type(input, "听得到吗");
        Click("Send");
        WaitUntil(() => Shows(ChatInterface.LinkDownRefusal), seconds: 2f, description: "the line refused");
        StepSeconds(0.5f);
        Assert.Equal("听得到吗", input.Content);
        Screenshot("line-refused-on-a-one-way-link");
        Click("Close");
        WaitUntil(() => GameObject.Find("UIChatWindow") is null);

        bool isToldAsItEnded = false;
        float sinceArrival = float.MaxValue;
        _frameLength = 0.2f;
        WaitUntil(
            () =>
            {
                isToldAsItEnded |= Shows(Unconfirmed("还在吗"));
                if (NetworkManager.Instance.SocketState == NetworkManagerBase.eSocketHelperState.eCommunication)
                    sinceArrival = Time.Real - NetworkManager.Instance.LastRecvTime;
                return Shows(Unanswered);
            },
            seconds: 60f,
            description: "the one-way link timed out"
        );
        _frameLength = FrameTime;
        float delay = Time.Real - firstUnanswered;
        Console.WriteLine(
            $"A one-way link told the player {delay:0.0} s of game time ({watch.Elapsed.TotalSeconds:0.0} s of real "
                + $"time) after the first unanswered heartbeat; the server's last frame had come {sinceArrival:0.0} s before."
        );
        Assert.InRange(delay, 30f, 34f);
        Assert.InRange(sinceArrival, 0f, 2.5f);
        isToldAsItEnded |= Shows(Unconfirmed("还在吗"));
        Screenshot("one-way-link-told");
        Assert.True(isToldAsItEnded, "the line said into the one-way link was never shown with its words");
        Assert.Equal(heard, chat.Lines.Count);
        Assert.Contains("has not answered the heartbeat", Log.Expect("OnSocketTimeout").Text);
        Log.Expect("1 chat lines went out after the last confirmed one");
        AssertTold(Unanswered);

        session.IsDeaf = false;
        WaitUntil(() => session.IsClosed);
        Retry(Unanswered);
        AssertShownAgain("还在吗", "one-way-line-after-retry");
    }

    private void ResetWithALineInFlight()
    {
        Session session = ServerHero.Session;
        session.IsDeaf = true;
        StepSeconds(0.2f);
        Assert.True(ChatInterface.Req_SendPublicMsg(ChatChannels.Team, "马上回来", false));
        StepSeconds(0.2f);
        session.Reset();
        bool isToldAsItEnded = false;
        WaitUntil(() =>
        {
            isToldAsItEnded |= Shows(Unconfirmed("马上回来"));
            return Shows(Lost);
        });
        isToldAsItEnded |= Shows(Unconfirmed("马上回来"));
        Screenshot("reset-told");
        Assert.True(isToldAsItEnded, "the line in flight at the reset was never shown with its words");
        Log.Expect("OnSocketErrorEvent");
        Log.Expect("1 chat lines went out after the last confirmed one");
        AssertTold(Lost);
        Retry(Lost);
        AssertShownAgain("马上回来", "reset-line-after-retry");
    }

    /// <summary>A line that the server has sent back is known to have arrived, however soon the link then ends.</summary>
    private void ResetAfterTheEcho()
    {
        StepSeconds(3.5f);
        Assert.True(ChatInterface.Req_SendPublicMsg(ChatChannels.Team, "收到了吧", false));
        WaitUntil(() => Shows("收到了吧"), seconds: 5f, description: "the line sent back");
        StepSeconds(0.15f);
        ServerHero.Session.Reset();
        // Looked for in every frame up to the end, the dialog's and Retry's included.
        bool isTold = false;
        using IDisposable looking = EveryFrame(() =>
            isTold |= Shows(Unconfirmed("收到了吧")) || Shows($"{ChatInterface.LinkDownRefusal}：收到了吧")
        );
        WaitUntil(() => Shows(Lost));
        Screenshot("reset-after-the-echo");
        Log.Expect("OnSocketErrorEvent");
        AssertTold(Lost);
        Retry(Lost);
        StepSeconds(3f);
        Assert.False(isTold, "a line that the server had sent back was told as lost");
        Assert.False(Log.Contains("chat lines went out"));
    }

    /// <summary>Lines typed and not yet sent as the link ends are in the box and the chat window again after Retry.</summary>
    private void ResetWithLinesTyped()
    {
        InputField box = GameObject.Find("Chat/Input")!.GetComponent<InputField>()!;
        Type(box, "等我一下");
        Click("Chat");
        WaitUntil(() => GameObject.Find("UIChatWindow") is not null, description: "the chat window");
        Type(GameObject.Find("Body/Input")!.GetComponent<InputField>()!, "马上就到");
        ServerHero.Session.Reset();
        WaitUntil(() => Shows(Lost));
        Log.Expect("OnSocketErrorEvent");
        AssertTold(Lost);
        Retry(Lost);
        WaitUntil(
            () => GameObject.Find("Chat/Input")?.GetComponent<InputField>()?.Content == "等我一下",
            seconds: 10f,
            description: "the box's line back in the box"
        );
        Click("Chat");
        WaitUntil(() => GameObject.Find("UIChatWindow") is not null, description: "the chat window again");
        StepSeconds(0.5f);
        Assert.Equal("马上就到", GameObject.Find("Body/Input")!.GetComponent<InputField>()!.Content);
        Screenshot("typed-lines-after-retry");
        Click("Close");
        WaitUntil(() => GameObject.Find("UIChatWindow") is null);
    }

    private void Retry(string told, int map = Maps.Village)
    {
        Click("Accept");
        WaitUntil(() => CurrentState == eApplicationState.eGame);
        WaitForMap(map);
        Assert.False(Shows(told));
    }

    /// <summary>Back in the world, the line is before the player's eyes, and kept in the chat's system tab.</summary>
    private void AssertShownAgain(string line, string label)
    {
        WaitUntil(() => Shows(Unconfirmed(line)), seconds: 10f, description: $"\"{line}\" told again after Retry");
        Screenshot(label);
        ChatInterface chat = Assert.IsType<ChatInterface>(ChatInterface.Instance);
        Assert.Contains(chat.GetPublicChatMessageList(ChatChannels.System)!.data, kept =>
            kept?.msg == Unconfirmed(line)
        );
        Click("Chat");
        WaitUntil(() => GameObject.Find("UIChatWindow") is not null, description: "the chat window");
        Scripts.DoString(
            """
            local ChatWindow = require "lua.chat.chat_window"
            CS.ChatWindow.GetComponent_ChatWindow(ChatWindow.ui.gameObject):SetCurrentChannel(0)
            """
        );
        StepSeconds(0.5f);
        Screenshot($"{label}-system-tab");
        Assert.True(Shows(Unconfirmed(line)));
        Click("Close");
        WaitUntil(() => GameObject.Find("UIChatWindow") is null);
    }
}
