namespace CorvidEngine.Rendering;

/// <summary>Makes a camera's image ripple. A subclass that overrides the frame hook calls the base.</summary>
public class Wiggle() : ScreenEffect("Hidden/Wiggle")
{
    public float Speed = 1f;

    /// <summary>Radians of the wave across the view.</summary>
    public float Frequency = 12f;

    /// <summary>As a share of the view.</summary>
    public float Amplitude = 0.01f;

    private float _phase;

    protected override Vector4 Parameters => new(_phase, Frequency, Amplitude, 0f);

    protected override void OnFrame() => _phase = Maths.Repeat(_phase + Speed * Time.Delta, MathF.Tau);
}
