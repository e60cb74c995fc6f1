using System.Globalization;
using CorvidEngine.UI;

namespace CSGUI;

/// <summary>Rolls the combat power from its old value to its new one, and then shows the difference.</summary>
public sealed class FightChangeTip : Behaviour
{
    public Text? fight;
    public GameObject? DisplayFightPanel;
    public Text? Up;
    public Text? Down;

    /// <summary>The length of the roll.</summary>
    public float AniTime = 0.5f;

    /// <summary>The least time between two steps of the roll.</summary>
    public float Rate = 0.1f;
    public float HideDelay = 1f;

    /// <summary>When the difference shows, from the start.</summary>
    public float ChangeDelay = 0.5f;
    public bool isShowDown;

    private long oldvalue;
    private long newvalue;
    private long diffValue;
    private long _diff;
    private long _curvalue;
    private float _time;
    private float _interval;
    private float _delayHide;
    private bool _Starting;

    // The texts of the number and of the difference are made once for each value, not in every frame.
    private long? _shownValue;
    private string _diffText = "";

    public void ShowFightChange(int newValue, int oldValue)
    {
        if (newValue == oldValue || !GameObject.ActiveInHierarchy || (newValue < oldValue && !isShowDown))
            return;

        (newvalue, oldvalue) = (newValue, oldValue);
        OnStart();
    }

    public void OnStart()
    {
        diffValue = newvalue - oldvalue;
        _diffText = diffValue.ToString(CultureInfo.InvariantCulture);
        _diff = (long)MathF.Floor(diffValue / (AniTime / Rate));
        (_interval, _time, _delayHide) = (0f, 0f, 0f);
        _curvalue = oldvalue;
        ShowDifference(false);
        DisplayFightPanel.OrNull()?.SetActive(true);
        _shownValue = null;
        SetText(oldvalue);
        _Starting = true;
    }

    public void SetText(int value)
    {
        _shownValue = null;
        SetText((long)value);
    }

    /// <summary>Shows the difference, once its time has come: a rise in one text, a fall in the other.</summary>
    public void RefreshChangeValue()
    {
        if (_time < ChangeDelay)
            return;

        Up.OrNull()?.Content = Down.OrNull()?.Content = _diffText;
        ShowDifference(true);
    }

    protected override void OnFrame()
    {
        if (!_Starting)
            return;

        if (_time > AniTime)
        {
            SetText(newvalue);
            _delayHide += Time.Delta;
        }
        else if (_interval >= Rate)
        {
            _interval = 0f;
            _curvalue += _diff;
            SetText(_curvalue);
        }
        RefreshChangeValue();
        if (_delayHide >= HideDelay)
            Stop();
        _interval += Time.Delta;
        _time += Time.Delta;
    }

    protected override void OnDisable() => Stop();

    private void SetText(long value)
    {
        if (_shownValue == value)
            return;

        _shownValue = value;
        fight.OrNull()?.Content = value.ToString(CultureInfo.InvariantCulture);
    }

    private void ShowDifference(bool show)
    {
        Up.OrNull()?.GameObject.SetActive(show && diffValue > 0);
        Down.OrNull()?.GameObject.SetActive(show && diffValue < 0);
    }

    private void Stop()
    {
        _Starting = false;
        DisplayFightPanel.OrNull()?.SetActive(false);
    }
}
