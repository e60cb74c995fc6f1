using CorvidEngine.Devices;

namespace Helpers;

/// <summary>Takes the publishing platform's callbacks on its threads, and hands all of them out in the next frame.</summary>
public sealed class SDKProxy(string javaInterface, Action<string, string>? callback) : JavaProxy(javaInterface)
{
    private readonly Action<string, string>? _cbHandler = callback;
    private readonly BridgeQueue m_eventQueue = new();

    public void Proxy(string funcName, string jsonStr) => m_eventQueue.Enqueue((funcName, jsonStr));

    public void OnUpdate()
    {
        while (m_eventQueue.TryDequeue(out var next))
            CallLua(next.Function, next.Json);
    }

    public void CallLua(string funcName, string jsonStr) => _cbHandler?.Invoke(funcName, jsonStr);
}
