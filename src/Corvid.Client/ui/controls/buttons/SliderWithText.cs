/*
 * Keeps a text in step with a slider: Init and SetValue write to the slider, and
 * OnSliderValueChange then rebuilds the text from what the slider holds. Nothing here subscribes
 * to the slider, so a change made directly on it reaches the text only when that method is called.
 */
using CorvidEngine.UI;

/// <summary>A slider whose value is written out beside it.</summary>
public class SliderWithText : Behaviour
{
    public Text? _numText;
    public Slider? _slider;

    /// <summary>{0} is the value, and with <see cref="showMaxNum"/> {1} is the maximum.</summary>
    public string _format = "{0:N0}";

    private const string FormatSource = "a slider's _format";
    public bool showMaxNum;

    private Slider Slider => this.Require(_slider);

    public void Init(float value, float minValue, float maxValue)
    {
        (Slider.MinValue, Slider.MaxValue) = (minValue, maxValue);
        // Comes after the range, so a text with showMaxNum already shows the new maximum.
        SetValue(value);
    }

    public void SetValue(float value)
    {
        Slider.Value = value;
        OnSliderValueChange();
    }

    public float GetCurrentValue() => Slider.Value;

    public void OnSliderValueChange() =>
        _numText
            .OrNull()
            ?.Content = showMaxNum
                ? DataFormat.Fill(_format, _format, FormatSource, Slider.Value, Slider.MaxValue)
                : DataFormat.Fill(_format, _format, FormatSource, Slider.Value);

    protected override void OnCreated()
    {
        // Sets 0 over any value given before creation.
        if (_slider.IsAlive())
            SetValue(0f);
    }
}
