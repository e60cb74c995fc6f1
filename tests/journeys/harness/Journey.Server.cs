using Corvid.SampleServer;

namespace Corvid.Journeys;

public abstract partial class Journey
{
    /// <summary>
    /// Hosts the stand-in server on free ports. It takes a step at the start of each frame, on the journey's clock, and
    /// whatever it finds wrong is an error in the log.
    /// </summary>
    protected GameServer StartServer(ServerOptions? options = null)
    {
        var server = new GameServer(options ?? new ServerOptions());
        server.Faulted += fault => EngineLog.Error($"server: {fault}");
        Engine.Subscribe(FramePhase.Input, () => server.Step(Clock.Seconds));
        return server;
    }
}
