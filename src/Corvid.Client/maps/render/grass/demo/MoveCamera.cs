using CorvidEngine.Rendering;
using CorvidEngine.UI;

namespace Terra.VegetationSystem;

/// <summary>For a test bench: three bars that move its object, and whether the device draws instances.</summary>
public sealed class MoveCamera : Behaviour
{
    private const float Reach = 1000f;

    protected override void OnOverlay()
    {
        using Overlay.Group panel = Overlay.Column();
        Vector3 position = Transform.Position;
        position.X = Overlay.Slider(position.X, -Reach, Reach);
        position.Y = Overlay.Slider(position.Y, -Reach, Reach);
        position.Z = Overlay.Slider(position.Z, -Reach, Reach);
        Transform.Position = position;
        Overlay.Label("supportsInstancing : " + RenderPipeline.Device.SupportsInstancing);
    }
}
