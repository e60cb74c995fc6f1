using CorvidEngine.UI;

namespace CSGUI;

/// <summary>A number that counts its way to a new value.</summary>
public class RollNumText : Behaviour
{
    /// <summary>The text on the same object unless given.</summary>
    public Text? ShowText;

    /// <summary>The seconds that a roll takes.</summary>
    public float AniTime = 0.5f;

    /// <summary>The seconds between two of its steps.</summary>
    public float Rate = 0.1f;

    /// <summary>Whether it rolls towards a smaller value too.</summary>
    public bool isShowDown;

    private int? _value;
    private int _shown;
    private int _step;
    private float _elapsed;
    private float _sinceStep;
    private bool _isRolling;

    public void SetValue(int value)
    {
        if (_value is { } old && value != old && GameObject.ActiveInHierarchy && (value > old || isShowDown))
        {
            (_value, _elapsed, _sinceStep, _isRolling) = (value, 0f, 0f, true);
            _step = Maths.FloorToInt(((long)value - old) / (AniTime / Rate));
            SetText(_shown = old);
            return;
        }

        _isRolling &= value == _value;
        // What changes out of sight is rolled over again once it is set in sight.
        if (_value is null || GameObject.ActiveInHierarchy)
            _value = value;
        SetText(value);
    }

    public void SetText(int value)
    {
        if (!ShowText.IsAlive())
            ShowText = GetComponent<Text>();
        ShowText.OrNull()?.Content = value.ToText();
    }

    protected override void OnFrame()
    {
        if (!_isRolling)
            return;

        if (_elapsed > AniTime)
        {
            _isRolling = false;
            SetText(_value.GetValueOrDefault());
        }
        else if (_sinceStep >= Rate)
        {
            _sinceStep = 0f;
            SetText(_shown += _step);
        }
        _sinceStep += Time.Delta;
        _elapsed += Time.Delta;
    }
}
