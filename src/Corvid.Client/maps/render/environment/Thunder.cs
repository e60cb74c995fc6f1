using CorvidEngine.Rendering;

/// <summary>Lightning: a second light for the map's shaders, whose brightness follows a curve from the start of each flash.</summary>
public sealed class Thunder : Behaviour
{
    private const string Keyword = "LIGHT_ON";

    private static readonly ShaderProperty LightColor = "_GlobalDiffLightColor";

    public Vector4 DiffuseDir;
    public Color DiffuseColor = Color.Black;
    public Curve? lightningCurve;

    private float m_StartTime;

    public bool IsOpenThunder;

    public void Open() => Shader.SetKeyword(Keyword, IsOpenThunder = true);

    public void Close() => Shader.SetKeyword(Keyword, IsOpenThunder = false);

    /// <summary>Starts a flash.</summary>
    public void OnEnableTunder()
    {
        Shader.EnableKeyword(Keyword);
        Shader.Globals.SetVector("_GlobalDiffLightDir", DiffuseDir);
        Shader.Globals.SetColor(LightColor, DiffuseColor);
        m_StartTime = Time.Now;
    }

    protected override void OnFrame()
    {
        if (lightningCurve is not null)
            Shader.Globals.SetColor(
                LightColor,
                DiffuseColor = Color.White * lightningCurve.Evaluate(Time.Now - m_StartTime)
            );
    }

    // Or the next map would keep the last flash.
    protected override void OnDestroyed() => Close();
}
