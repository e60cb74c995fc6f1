/*
 * Copies one component's lighting fields into the static RenderSettings, where the last copy wins.
 * This happens on enabling, whichever scene is active, and again when the component's own scene
 * becomes the active one. A field changed in between has no effect until Apply is called.
 */
namespace CorvidEngine.Rendering;

/// <summary>A scene's ambient light, fog and sky. They become the render settings when it is enabled or its scene becomes the active one.</summary>
public sealed class SceneLighting : Behaviour
{
    public Color AmbientLight = new(0.5f, 0.5f, 0.5f);
    public float AmbientIntensity = 1f;
    public bool Fog;
    public FogMode FogMode = FogMode.Linear;
    public Color FogColor = Color.Gray;
    public float FogStartDistance;
    public float FogEndDistance = 300f;
    public float FogDensity = 0.01f;
    public Material? Skybox;

    public void Apply()
    {
        (RenderSettings.AmbientLight, RenderSettings.AmbientIntensity) = (AmbientLight, AmbientIntensity);
        (RenderSettings.Fog, RenderSettings.FogMode, RenderSettings.FogColor) = (Fog, FogMode, FogColor);
        (RenderSettings.FogStartDistance, RenderSettings.FogEndDistance) = (FogStartDistance, FogEndDistance);
        (RenderSettings.FogDensity, RenderSettings.Skybox) = (FogDensity, Skybox);
    }

    protected override void OnEnable()
    {
        SceneManager.ActiveSceneChanged += FollowActiveScene;
        Apply();
    }

    /// <summary>
    /// Without this the static event would keep the object reachable and still applying its values.
    /// The render settings stay as they are.
    /// </summary>
    protected override void OnDisable() => SceneManager.ActiveSceneChanged -= FollowActiveScene;

    private void FollowActiveScene(Scene old, Scene active)
    {
        if (active == GameObject.Scene)
            Apply();
    }
}
