namespace Corvid.SampleServer;

/// <summary>Answers the client's latency request with the time that it sent.</summary>
public sealed class Heartbeat : Feature
{
    public override void Start() =>
        Server.On(0, 7, (session, request) => session.Send(new Message(0, 49).UInt(request.UInt())));
}
