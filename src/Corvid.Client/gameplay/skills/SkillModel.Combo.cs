using ConfigData;

namespace GameState;

// The combo counter, which runs on game time.
public sealed partial class SkillModel
{
    private float _lastComboTime = Time.Now;
    private bool _isInited;

    public int ComboCount { get; private set; }

    /// <summary>The seconds within which a hit continues the combo.</summary>
    public float ComboInterval { get; private set; } = 5f;

    public void Initialize()
    {
        if (_isInited)
            return;
        _isInited = true;
        if (Framework.CommonConfigModel.Config is { } common)
            ComboInterval = common.combo_time * skillconfig.TOSEC;
    }

    /// <summary>Counts a hit.</summary>
    public int GetComboxCount()
    {
        _lastComboTime = Time.Now;
        return ++ComboCount;
    }

    /// <summary>Ends the combo when its time is up.</summary>
    public bool IsComboxTimeExpired()
    {
        if (Time.Now - _lastComboTime < ComboInterval)
            return false;
        ComboCount = 0;
        return true;
    }
}
