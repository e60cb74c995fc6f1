using Corvid.SampleServer;

namespace Corvid.Journeys;

/// <summary>
/// A world server that stops reading and answering just before the player says a line: the line goes to a link that
/// will never carry it, and the player is told it was not sent once the link counts as lost, with the words kept.
/// </summary>
public sealed class DeadLinkJourney : SampleJourney
{
    private const string Unanswered = "服务器长时间没有响应";

    private float _frameLength = FrameTime;

    protected override float FrameLength => _frameLength;

    protected override void Play()
    {
        StartSampleServer();
        EnterWorld();
        Chat chat = Server.Get<Chat>();
        int heard = chat.Lines.Count;

        ServerHero.Session.IsStalled = true;
        StepSeconds(1f);
        // The team's channel is open at any level, so the line leaves for the server.
        Assert.True(Framework.ChatInterface.Req_SendPublicMsg(Framework.ChatChannels.Team, "还在吗", false));
        StepSeconds(1f);
        Screenshot("line-into-a-dead-link");

        bool told = false;
        _frameLength = 0.2f;
        WaitUntil(
            () =>
            {
                told |= Shows(Framework.ChatInterface.LinkDownUnconfirmed);
                return Shows(Unanswered);
            },
            seconds: 180f
        );
        _frameLength = FrameTime;
        told |= Shows(Framework.ChatInterface.LinkDownUnconfirmed);
        StepSeconds(0.5f);
        Screenshot("dead-link-told");
        Assert.Equal(heard, chat.Lines.Count);
        Log.Expect("OnSocketTimeout");
        Assert.True(told, "a line said into a link that then counted as lost was never told as unconfirmed");
    }
}
