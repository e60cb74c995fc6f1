/*
 * Swaps the global fog values: OnEnable saves the current ones in the default fields and then
 * applies its own, and OnDisable writes the saved ones back. The Fog property lets both treat the
 * switch, held by SceneRender.FogLoans, and the four values in RenderSettings as one tuple.
 */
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

    /// <summary>
    /// Overwritten at each OnEnable, so values set in the scene do not last.
    /// </summary>
    public bool defaultEnableFog;
    public float defaultFogDensity;
    public Color defaultFogColor = Color.White;
    public float defaultFogStartDistance = 30f;
    public float defaultFogEndDistance = 60f;

    // The switch is the map's own setting, kept by the fog's owner, so that a ride or a display holding it keeps it.
    private static (bool IsOn, float Density, Color Color, float Start, float End) Fog
    {
        get =>
            (
                SceneRender.FogLoans.Own,
                RenderSettings.FogDensity,
                RenderSettings.FogColor,
                RenderSettings.FogStartDistance,
                RenderSettings.FogEndDistance
            );
        set
        {
            SceneRender.FogLoans.SetOwn(value.IsOn);
            (
                RenderSettings.FogDensity,
                RenderSettings.FogColor,
                RenderSettings.FogStartDistance,
                RenderSettings.FogEndDistance
            ) = (value.Density, value.Color, value.Start, value.End);
        }
    }

    protected override void OnEnable()
    {
        (defaultEnableFog, defaultFogDensity, defaultFogColor, defaultFogStartDistance, defaultFogEndDistance) = Fog;
        // Has to follow the save above, or OnDisable would restore this switch. With enableFog
        // false, density, colour and distances stay as they were.
        SceneRender.FogLoans.SetOwn(enableFog);
        if (enableFog)
            Fog = (true, fogDensity, fogColor, fogStartDistance, fogEndDistance);
    }

    /// <summary>
    /// Overwrites whatever else changed these fog values in the meantime.
    /// </summary>
    protected override void OnDisable() =>
        Fog = (defaultEnableFog, defaultFogDensity, defaultFogColor, defaultFogStartDistance, defaultFogEndDistance);
}
