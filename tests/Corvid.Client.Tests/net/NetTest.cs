using Corvid.SampleServer;
using NetWorkUnit;

namespace Corvid.Client.Tests;

/// <summary>The base of tests that put frames straight into the receive queue and look at what would be sent.</summary>
public abstract class NetTest : EngineTest
{
    protected NetTest() => NetworkManager.Instance.SetNetWorkService(Service);

    protected NetWorkService Service { get; } = new();

    protected static void Queue(Message message) => NetPoolManager.Instance().AddRecvFrame(message.ToFrame());

    protected void Receive(Message message)
    {
        Queue(message);
        Service.OnUpdate();
    }
}
