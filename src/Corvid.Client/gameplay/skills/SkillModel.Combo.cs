using ConfigData;

namespace GameState;

// The combo counter, which runs on game time.
public sealed partial class SkillModel
{
    public void Initialize()
    {
        if (IsInited)
            return;
        IsInited = true;
        if (Framework.CommonConfigModel.Config is { } common)
            ComboInterval = common.combo_time * skillconfig.TOSEC;
    }

    /// <summary>Counts a hit.</summary>
    public int GetComboxCount()
    {
        LastComboTime = Time.Now;
        return ++ComboCount;
    }

    /// <summary>Ends the combo when its time is up.</summary>
    public bool IsComboxTimeExpired()
    {
        if (Time.Now - LastComboTime < ComboInterval)
            return false;
        ComboCount = 0;
        return true;
    }
}
