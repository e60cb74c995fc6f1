namespace CorvidEngine.Rendering;

/// <summary>An asset of which the graphics device keeps a copy, made when it is first drawn and freed with the asset.</summary>
public abstract class GpuAsset : EngineObject
{
    /// <summary>The device's copy. Only the device sets it.</summary>
    public IDisposable? DeviceCopy { get; set; }

    /// <summary>Changes whenever the device's copy goes out of date.</summary>
    public int Version { get; private set; } = 1;

    protected void MarkChanged() => Version++;

    protected void ReleaseDeviceCopy()
    {
        DeviceCopy?.Dispose();
        DeviceCopy = null;
    }

    protected override void OnDestroyed() => ReleaseDeviceCopy();
}
