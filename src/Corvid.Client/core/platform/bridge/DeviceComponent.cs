using CorvidEngine.Inputs;

namespace Helpers;

/// <summary>Pumps the device bridge and hands it the key presses. The first scene holds it.</summary>
public sealed class DeviceComponent : Behaviour
{
    protected override void OnFrame()
    {
        DeviceHelper.ProcessDeviceEvent();
        if (Input.PressedKey != Key.None)
            DeviceHelper.OnKeyPressEvent(Input.PressedKey.ToString());
    }
}
