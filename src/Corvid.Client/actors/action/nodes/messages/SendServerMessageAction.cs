using NetWorkUnit;

namespace ActionSystem;

/// <summary>Sends the game server a message without a body.</summary>
[Node(ActionType.SendServerMessage)]
public sealed class SendServerMessageAction : Action
{
    public int Pid;
    public int Sid;

    /// <summary>Files hold it, but it has no effect.</summary>
    public bool LogSend = true;

    protected override void OnStart() =>
        NetworkManager.Instance.SendPacket(NetworkManager.Instance.CreatePacket((byte)Pid, (byte)Sid));
}
