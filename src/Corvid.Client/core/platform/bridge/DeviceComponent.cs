namespace Helpers;

/// <summary>Pumps the device bridge and hands it the key presses. The first scene holds it.</summary>
public sealed class DeviceComponent : Behaviour
{
    protected override void OnFrame()
    {
        DeviceHelper.ProcessDeviceEvent();
        // TODO(core): hand each key that went down in this frame to DeviceHelper.OnKeyPressEvent.
    }
}
