using CorvidEngine.Rendering;

namespace TerraSupport;

/// <summary>Tells the map's shaders of a fog that lies between two heights. It stays as it was last set.</summary>
public sealed class TerraHeightFogSettings : Behaviour
{
    public bool heightFog = true;
    public float fogLow = -100f;
    public float fogHeight;

    /// <summary>For the editor: whether it draws the fog's height.</summary>
    public bool showGizmo;

    public bool enableHeightFog
    {
        get => heightFog;
        set => Change(out heightFog, value);
    }

    public float fogLowVal
    {
        get => fogLow;
        set => Change(out fogLow, value);
    }

    public float fogHeightVal
    {
        get => fogHeight;
        set => Change(out fogHeight, value);
    }

    public void RefreshParams()
    {
        Shader.SetKeyword("_HEIGHT_FOG", heightFog);
        if (!heightFog)
            return;

        Shader.Globals.SetFloat("_HeightFogLow", fogLow);
        Shader.Globals.SetFloat("_HeightFogHeight", fogHeight);
    }

    protected override void OnEnable() => RefreshParams();

    private void Change<T>(out T setting, T value)
    {
        setting = value;
        RefreshParams();
    }
}
