using CorvidEngine.Rendering;

namespace CorvidEngine.Tests;

/// <summary>A camera at the origin that looks along z, and a device that keeps each frame's draws.</summary>
public abstract class RenderingTest : EngineTest
{
    protected RenderingTest()
    {
        RenderPipeline.Device = Device;
        Camera = new GameObject().AddComponent<Camera>();
    }

    protected HeadlessDevice Device { get; } = new() { IsRecording = true };
    protected Camera Camera { get; }

    /// <summary>A cube whose draws are known by a number, which is kept in the red of its colour.</summary>
    protected static MeshRenderer Cube(int number, float z = 10f, string shader = "Corvid/Lit")
    {
        MeshRenderer cube = Primitives.Create(
            PrimitiveType.Cube,
            new Material(shader) { Color = new Color(number, 0f, 0f) }
        );
        cube.Transform.Position = new Vector3(0f, 0f, z);
        return cube;
    }

    protected int[] DrawFrame()
    {
        Step();
        return [.. Device.Draws.Select(draw => (int)draw.Values.GetColor("_Color").R)];
    }
}
