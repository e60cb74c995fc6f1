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

    private (bool IsOn, float Density, Color Color, float Start, float End) _replaced;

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
        _replaced = Fog;
        Fog = enableFog
            ? (true, fogDensity, fogColor, fogStartDistance, fogEndDistance)
            : _replaced with
            {
                IsOn = false,
            };
    }

    protected override void OnDisable() => Fog = _replaced;
}
