namespace CorvidEngine.Rendering;

/// <summary>A directional light, which shines along its object's forward axis. Only the one enabled last counts.</summary>
public sealed class Light : Behaviour
{
    public Color Color = Color.White;
    public float Intensity = 1f;

    protected override void OnEnable() => RenderSettings.Lights.Add(this);

    protected override void OnDisable() => RenderSettings.Lights.Remove(this);
}
