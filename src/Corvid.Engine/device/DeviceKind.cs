namespace CorvidEngine.Devices;

/// <summary>The form of the machine.</summary>
public enum DeviceKind
{
    Handheld,
    Desktop,
}
