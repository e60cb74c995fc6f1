using CorvidEngine.Rendering;

namespace SceneSystem.CameraSystem;

/// <summary>Replaces the scene's fog while it is enabled.</summary>
public sealed class RuntimeRenderSettings : Behaviour
{
    public bool enableFog;
    public float fogDensity;
    public Color fogColor = Color.White;
    public float fogStartDistance = 30f;
    public float fogEndDistance = 60f;

    public bool defaultEnableFog;
    public float defaultFogDensity;
    public Color defaultFogColor = Color.White;
    public float defaultFogStartDistance = 30f;
    public float defaultFogEndDistance = 60f;

    private static (bool IsOn, float Density, Color Color, float Start, float End) Fog
    {
        get =>
            (
                RenderSettings.Fog,
                RenderSettings.FogDensity,
                RenderSettings.FogColor,
                RenderSettings.FogStartDistance,
                RenderSettings.FogEndDistance
            );
        set =>
            (
                RenderSettings.Fog,
                RenderSettings.FogDensity,
                RenderSettings.FogColor,
                RenderSettings.FogStartDistance,
                RenderSettings.FogEndDistance
            ) = value;
    }

    protected override void OnEnable()
    {
        (defaultEnableFog, defaultFogDensity, defaultFogColor, defaultFogStartDistance, defaultFogEndDistance) = Fog;
        RenderSettings.Fog = enableFog;
        if (enableFog)
            Fog = (true, fogDensity, fogColor, fogStartDistance, fogEndDistance);
    }

    protected override void OnDisable() =>
        Fog = (defaultEnableFog, defaultFogDensity, defaultFogColor, defaultFogStartDistance, defaultFogEndDistance);
}
