using GameCore;

namespace ActionSystem;

/// <summary>Sends an event with one number on the global bus.</summary>
[Node(ActionType.SendGameMessage)]
public sealed class SendGameMessageAction : SendOnceAction
{
    public GlobalEventType Message;
    public int nParam;
    public bool OnCompleteOnly;
    public bool MustSend;

    protected override (bool OnCompleteOnly, bool MustSend) Timing => (OnCompleteOnly, MustSend);

    protected override void Send() => MsgDispatcher.SendMessage(Message, [nParam]);
}
