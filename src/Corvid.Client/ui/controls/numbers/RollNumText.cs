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
    public int oldvalue;
    public int newvalue;
    public int diffValue;

    private float _time;
    private bool _Starting;
    private float _interval;
    private int _diff;
    private int _curvalue;

    // -1 until the first value, which is shown without a roll.
    private int _preValue = -1;

    public void SetValue(int value)
    {
        if (_preValue == -1)
        {
            _preValue = value;
            SetText(value);
            return;
        }
        if (GameObject.ActiveInHierarchy && value != _preValue)
        {
            if (value > _preValue || isShowDown)
            {
                (oldvalue, newvalue) = (_preValue, value);
                OnStart();
            }
            else
            {
                _Starting = false;
                SetText(value);
            }
            _preValue = value;
            return;
        }

        // A roll towards another value would overwrite this one when it ends.
        _Starting &= value == newvalue;
        SetText(value);
    }

    public void SetText(int value)
    {
        if (!ShowText.IsAlive())
            ShowText = GetComponent<Text>();
        ShowText.OrNull()?.Content = value.ToText();
    }

    public void OnStart()
    {
        diffValue = newvalue - oldvalue;
        _diff = Maths.FloorToInt(diffValue / (AniTime / Rate));
        (_interval, _time, _curvalue) = (0f, 0f, oldvalue);
        SetText(oldvalue);
        _Starting = true;
    }

    protected override void OnFrame()
    {
        if (!_Starting)
            return;

        if (_time > AniTime)
        {
            _Starting = false;
            SetText(newvalue);
        }
        else if (_interval >= Rate)
        {
            _interval = 0f;
            SetText(_curvalue += _diff);
        }
        _interval += Time.Delta;
        _time += Time.Delta;
    }
}
