using CorvidEngine.UI;

namespace TerraSupport;

/// <summary>The root of the effects that a map hangs on the camera. It warns the designer when it has been moved.</summary>
public sealed class TerraCameraEffect : Behaviour
{
    private const float WarningHeight = 24f;

    public bool disableOnGUI { get; set; }

    protected override void OnOverlay()
    {
        bool isInPlace =
            Transform.LocalPosition == Vector3.Zero
            && Transform.LocalRotation == Quaternion.Identity
            && Transform.LocalScale == Vector3.One;
        if (disableOnGUI || isInPlace)
            return;

        // The overlay keeps no colour of its own between calls, so the red goes with this box alone.
        Overlay.Space(Screen.Height - WarningHeight);
        Overlay.Box("TerraCameraEffect 局部坐标，旋转必须为0， 局部缩放为1", Color.Red);
    }
}
