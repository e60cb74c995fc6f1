using CorvidEngine.Rendering;
using CorvidEngine.UI;

/// <summary>
/// A bar graph of the last few seconds on the overlay, one bar per sample, the newest on the right. What is sampled is
/// up to the graph that derives from it.
/// </summary>
public class DebugGraphBase : Behaviour
{
    /// <summary>Seconds shown.</summary>
    public float TimeLength = 5f;

    /// <summary>Units of value per pixel of height.</summary>
    public float ValueRate = 8f;

    /// <summary>Pixels per second.</summary>
    public float ValueWidth = 32f;

    /// <summary>Seconds between samples, and the width of a bar.</summary>
    public float SampleTime = 0.03f;

    public Color color = Color.Green;
    public Texture? lineTex;

    /// <summary>
    /// Where the graph's top left corner lies, in pixels from the top left of the screen. Left unset, the graph stands at
    /// the screen's right edge a little above the middle, clear of the frame rate's box and of the game's panels: the
    /// hero's name and bars, the map, the skills.
    /// </summary>
    public Vector2? Origin;

    // Shares of the screen's height, and the gap to the right edge in pixels.
    private const float DefaultTop = 0.4f;
    private const float EdgeGap = 8f;

    /// <summary>Where the graph is drawn, which is <see cref="Origin"/> when it is set.</summary>
    public Vector2 Corner =>
        Origin ?? new(Screen.Width - TimeLength * ValueWidth - EdgeGap, Screen.Height * DefaultTop);

    public List<Sample> Samples { get; } = [];

    /// <summary>Adds a sample stamped with this frame's unscaled time.</summary>
    public void AddSample(float value, Color sampleColor) => Samples.Add(new Sample(Time.Unscaled, value, sampleColor));

    protected override void OnCreated()
    {
        if (!lineTex.IsAlive())
            lineTex = Texture2D.White;
    }

    protected override void OnOverlay()
    {
        float now = Time.Unscaled;
        Vector2 corner = Corner;
        int lastExpired = -1;
        for (int index = 0; index < Samples.Count; index++)
        {
            Sample sample = Samples[index];
            float x = sample.timestamp + TimeLength - now;
            if (x < 0f)
            {
                lastExpired = index;
                continue;
            }

            var bar = new Rect(corner.X + x * ValueWidth, corner.Y, SampleTime * ValueWidth, sample.value / ValueRate);
            Overlay.DrawTexture(bar, lineTex, sample.color);
        }
        if (lastExpired >= 0)
            Samples.RemoveRange(0, lastExpired + 1);
    }

    /// <summary>A value at a moment of unscaled time, drawn in its colour.</summary>
    public readonly record struct Sample(float timestamp, float value, Color color);
}
