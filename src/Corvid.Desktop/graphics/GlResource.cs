using CorvidEngine.Rendering;
using Silk.NET.OpenGL;

namespace Corvid.Desktop;

/// <summary>The device's copy of an asset. It is deleted at the next frame once it is disposed of, or once its asset is forgotten.</summary>
internal abstract class GlResource : IDisposable
{
    private readonly GlDevice device;
    private int _isReleased;

    protected GlResource(GlDevice device)
    {
        this.device = device;
        device.CountNew();
    }

    ~GlResource() => Release();

    protected GL Gl => device.Gl;

    protected GlDevice Device => device;

    /// <summary>The copy that an asset holds, if this device made it and it is still there.</summary>
    public static T? Of<T>(GpuAsset asset, GlDevice device)
        where T : GlResource => asset.DeviceCopy is T copy && copy.IsLiveOn(device) ? copy : null;

    public void Dispose()
    {
        Release();
        GC.SuppressFinalize(this);
    }

    public abstract void Delete();

    private bool IsLiveOn(GlDevice other) => other == device && _isReleased == 0;

    private void Release()
    {
        if (Interlocked.Exchange(ref _isReleased, 1) == 0)
            device.Released.Enqueue(this);
    }
}
