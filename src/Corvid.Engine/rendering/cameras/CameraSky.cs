namespace CorvidEngine.Rendering;

/// <summary>Gives the camera on its object a sky of its own, in place of the scene's.</summary>
public sealed class CameraSky : Behaviour
{
    public Material? Material;

    internal static Material? Of(Camera camera) =>
        camera.GetComponent<CameraSky>() is { Enabled: true } sky && sky.Material.IsAlive()
            ? sky.Material
            : RenderSettings.Skybox.OrNull();
}
