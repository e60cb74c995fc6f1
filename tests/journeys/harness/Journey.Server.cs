using Corvid.SampleServer;

namespace Corvid.Journeys;

public abstract partial class Journey
{
    private GameServer? _server;

    /// <summary>
    /// Hosts the stand-in server on free ports, in place of any earlier one. It takes a step at the start of each frame,
    /// on the journey's clock, and whatever it finds wrong is an error in the log.
    /// </summary>
    protected GameServer StartServer(ServerOptions? options = null)
    {
        if (_server is null)
            Engine.Subscribe(FramePhase.Input, () => _server?.Step(Clock.Seconds));
        _server?.Dispose();
        _server = new GameServer(options ?? new ServerOptions());
        _server.Faulted += fault => EngineLog.Error($"server: {fault}");
        return _server;
    }
}
