using System.Reflection;
using System.Text;

namespace CorvidEngine.Rendering;

/// <summary>The light, fog and sky that all cameras draw with. A scene brings its own in a <see cref="SceneLighting"/>.</summary>
public static class RenderSettings
{
    private static readonly ShaderProperty LightDirectionId = "corvid_LightDirection";
    private static readonly ShaderProperty LightColorId = "corvid_LightColor";
    private static readonly ShaderProperty AmbientId = "corvid_Ambient";
    private static readonly ShaderProperty FogColorId = "corvid_FogColor";
    private static readonly ShaderProperty FogId = "corvid_Fog";

    private static bool s_fog;

    static RenderSettings()
    {
        Reset();
        Engine.Stopped += Reset;
    }

    public static Color AmbientLight { get; set; }
    public static float AmbientIntensity { get; set; }
    public static bool Fog
    {
        get => s_fog;
        set
        {
            s_fog = value;
            FogWrites++;
        }
    }

    /// <summary>
    /// How many times <see cref="Fog"/> has been set, the same value included, so that one who lends the switch to others
    /// can tell a scene's write from its own.
    /// </summary>
    public static int FogWrites { get; private set; }
    public static FogMode FogMode { get; set; }
    public static Color FogColor { get; set; }
    public static float FogStartDistance { get; set; }
    public static float FogEndDistance { get; set; }

    /// <summary>For the exponential modes.</summary>
    public static float FogDensity { get; set; }
    public static Material? Skybox { get; set; }

    /// <summary>The light that shaders use: the one that was enabled last.</summary>
    public static Light? Sun => Lights.Count > 0 ? Lights[^1] : null;

    internal static List<Light> Lights { get; } = [];

    /// <summary>
    /// Sets each setting that a member of a JSON object names, in any case of letters, in the object's order. Other
    /// members are ignored. Text that is not a JSON object, or a value of the wrong kind, throws an
    /// <see cref="AssetException"/>; the settings before that value keep what they were given.
    /// </summary>
    public static void SetByName(string json)
    {
        foreach (
            StoredValue member in StoredValue
                .Parse(Encoding.UTF8.GetBytes(json), "Render settings", static fault => throw new AssetException(fault))
                .Members()
        )
        {
            PropertyInfo? setting = typeof(RenderSettings).GetProperty(
                member.Key,
                BindingFlags.Public | BindingFlags.Static | BindingFlags.IgnoreCase
            );
            if (setting is { CanWrite: true } && member.As(setting.PropertyType) is { } value)
                setting.SetValue(null, value);
        }
    }

    internal static void Publish()
    {
        MaterialPropertyBlock globals = Shader.Globals;
        Light? sun = Sun;
        globals.SetVector(LightDirectionId, new Vector4(sun is null ? Vector3.Up : -sun.Transform.Forward, 0f));
        globals.SetColor(LightColorId, sun is null ? Color.Black : sun.Color * sun.Intensity);
        globals.SetColor(AmbientId, AmbientLight * AmbientIntensity);

        // Switching fog off keeps the variants as they are, since a mirror does it in every frame.
        float slope = 1f / MathF.Max(FogEndDistance - FogStartDistance, 1e-3f);
        globals.SetColor(FogColorId, FogColor);
        globals.SetVector(FogId, Fog ? new Vector4(slope, -FogStartDistance * slope, FogDensity, 0f) : Vector4.Zero);
        Shader.SetKeyword("CORVID_FOG_EXP", FogMode == FogMode.Exponential);
        Shader.SetKeyword("CORVID_FOG_EXP2", FogMode == FogMode.ExponentialSquared);
    }

    private static void Reset() => new SceneLighting().Apply();
}
