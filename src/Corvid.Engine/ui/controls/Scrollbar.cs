namespace CorvidEngine.UI;

/// <summary>A control with a value from 0 to 1, whose handle shows how much of something is in view.</summary>
public class Scrollbar : TrackControl
{
    [Stored]
    private float _size = 0.2f;

    /// <summary>The handle's share of the track.</summary>
    public float Size
    {
        get => _size;
        set
        {
            if (Change(ref _size, Maths.Clamp01(value)))
                ShowValue();
        }
    }

    public override float NormalizedValue
    {
        get => Value;
        set => Value = value;
    }

    private protected override float HandleShare => _size;

    private protected override float Limit(float value) => Maths.Clamp01(value);
}
