namespace CorvidEngine.UI;

/// <summary>A control that picks a number from a range. Without a handle it serves as a progress bar.</summary>
public class Slider : TrackControl
{
    /// <summary>Stretched up to the value or, when it is a filled image, filled to it.</summary>
    public RectTransform? Fill;
    public bool WholeNumbers;

    [Stored]
    private float _minValue;

    [Stored]
    private float _maxValue = 1f;

    public float MinValue
    {
        get => _minValue;
        set => (_minValue, Value) = (value, Value);
    }

    public float MaxValue
    {
        get => _maxValue;
        set => (_maxValue, Value) = (value, Value);
    }

    public override float NormalizedValue
    {
        get => Maths.InverseLerp(_minValue, _maxValue, Value);
        set => Value = Maths.Lerp(_minValue, _maxValue, value);
    }

    private protected override RectTransform Track =>
        !Handle.IsAlive() && Fill.OrNull()?.Parent is RectTransform track ? track : base.Track;

    private protected override float Limit(float value) =>
        Maths.Clamp(WholeNumbers ? MathF.Round(value) : value, _minValue, _maxValue);

    private protected override void ShowValue()
    {
        base.ShowValue();
        if (Fill.OrNull()?.GetComponent<Image>() is { Kind: ImageKind.Filled } image)
            image.FillAmount = NormalizedValue;
        else
            Anchor(Fill, 0f, NormalizedValue);
    }
}
