using CorvidEngine.Cameras;

namespace SceneSystem.CameraSystem;

/// <summary>Lets a designer try out the impulse source beside it.</summary>
public sealed class VCamImpulseSourceTest : Behaviour
{
    public Vector3 velocity = Vector3.Down;

    public void Generate() => GetComponent<ImpulseSource>().OrNull()?.Generate(velocity);
}
