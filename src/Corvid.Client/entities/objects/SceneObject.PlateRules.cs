/*
 * Turns configured display flags into calls that show, update or hide an entity's name and
 * hit-point bar. SetupHUDFlags loads the flags, and the setup and refresh methods act on eAlways
 * and eNever at once. The conditional flags take effect later, through selection and OnHPChange.
 * Damage leaves a mark that the next OnHPChange reads and clears, so OnRecvDamage must come before
 * the change that it should mark as harm.
 */
using ConfigData;
using Framework;
using static Framework.eHUD_DisplayFlag;

namespace GameLogic;

// When the name and the hit-point bar are shown.
public abstract partial class SceneObject
{
    /// <summary>Set by damage, and cleared by the next change of hit points.</summary>
    private bool mMarkDisplayHP;

    public eHUD_DisplayFlag HUD_Name_DisplayFlag = eNever;
    public eHUD_DisplayFlag HUD_HP_DisplayFlag = eNever;
    public Color mEntityNameColor = Color.White;

    /// <summary>
    /// Selection and hit-point changes read the rule, not the raw flag, so eDontCare follows the
    /// global setting as it stands at that moment.
    /// </summary>
    private eHUD_DisplayFlag NameRule =>
        HUD_Name_DisplayFlag == eDontCare ? HUDInterface.mHUD_Name_DisplayFlag : HUD_Name_DisplayFlag;

    private eHUD_DisplayFlag BarRule =>
        HUD_HP_DisplayFlag == eDontCare ? HUDInterface.mHUD_HP_DisplayFlag : HUD_HP_DisplayFlag;

    public virtual void SetupHUDFlags()
    {
        // Without a row for the type the flags keep their present values.
        if (HUDInterface.GetOption().Get((int)EntityType) is not { } row)
            return;

        // An entry for this EntityID beats the type's row, unless the row is overriding; then the
        // entry is ignored.
        entity_hud_option_entity_conf? own = row.overriding ? null : row.entity_dict?.GetValueOrDefault(EntityID);
        HUD_Name_DisplayFlag = (eHUD_DisplayFlag)(own?.name_flag ?? row.name_flag);
        HUD_HP_DisplayFlag = (eHUD_DisplayFlag)(own?.hp_flag ?? row.hp_flag);
    }

    public void SetupHUDDisplay(bool fadeout)
    {
        SetupHUDFlags();
        if (HUD_Name_DisplayFlag == eAlways)
            SetHUDName(EntityName, fadeout);
        if (HUD_HP_DisplayFlag == eAlways)
            ShowHPBar(fadeout: false);
    }

    public virtual void RefreshHUDDisplay(bool fadeout)
    {
        SetupHUDFlags();
        ApplyFixedFlags(HUD_Name_DisplayFlag, HUD_HP_DisplayFlag, fadeout);
    }

    /// <summary>Applies new global defaults, where it has no flag of its own.</summary>
    public void RefreshHUDDisplay(eHUD_DisplayFlag name_flag, eHUD_DisplayFlag hp_flag) =>
        ApplyFixedFlags(
            HUD_Name_DisplayFlag == eDontCare ? name_flag : eDontCare,
            HUD_HP_DisplayFlag == eDontCare ? hp_flag : eDontCare,
            fadeout: false
        );

    /// <summary>Hides the name only if the caller has cleared <see cref="EntityName"/> first.</summary>
    public virtual void HideHUDDisplay(bool fadeout)
    {
        SetHUDName(EntityName, fadeout);
        HideHPBar(fadeout);
    }

    /// <summary>Makes the next change of hit points count as harm.</summary>
    public void MarkDisplayHP() => mMarkDisplayHP = true;

    public virtual void OnRecvDamage(int damage) => MarkDisplayHP();

    public virtual void OnHPChange(ulong new_value, ulong old_value)
    {
        if (ShowsBriefly(NameRule))
            SetHUDName(EntityName, fadeout: true);

        eHUD_DisplayFlag rule = BarRule;
        // With eOnSelect_OnHarm, unselected and marked, 30 of 120 hit points shows the bar at 0.25
        // and lets it fade. Unmarked, the same change only updates a plate that already exists. A
        // maximum of 0 gives no ratio, so the bar is left alone.
        if (TryGetHPRatio(new_value, out float ratio))
        {
            if (rule == eAlways || (IsSelected && ShowsOnSelect(rule)))
                DisplayHPBar(ratio, fadeout: false);
            else if (ShowsBriefly(rule))
                DisplayHPBar(ratio, fadeout: true);
            else if (rule is eOnHarm or eOnSelect_OnHarm)
                UpdateHPBar(ratio);
        }
        // Cleared last, because the name and the bar both test it above, and cleared even when
        // there was no ratio.
        mMarkDisplayHP = false;
    }

    public void OnSelected()
    {
        IsSelected = true;
        ApplySelection(eAlways);
    }

    public void OnDeselected()
    {
        IsSelected = false;
        ApplySelection(eNever);
    }

    private static bool ShowsOnSelect(eHUD_DisplayFlag rule) =>
        rule is eOnSelect or eOnSelect_OnHarm or eOnSelect_OnChangeHP;

    private bool ShowsBriefly(eHUD_DisplayFlag rule) =>
        rule switch
        {
            eOnHarm => mMarkDisplayHP,
            eOnChangeHP => true,
            eOnSelect_OnHarm => mMarkDisplayHP && !IsSelected,
            eOnSelect_OnChangeHP => !IsSelected,
            _ => false,
        };

    /// <summary>
    /// A rule that ignores selection becomes eDontCare, so deselecting does not hide a name or bar
    /// that is eAlways.
    /// </summary>
    private void ApplySelection(eHUD_DisplayFlag outcome) =>
        ApplyFixedFlags(
            ShowsOnSelect(NameRule) ? outcome : eDontCare,
            ShowsOnSelect(BarRule) ? outcome : eDontCare,
            fadeout: false
        );

    /// <summary>
    /// Only eAlways and eNever act here; with any other flag that part of the plate stays as it is.
    /// </summary>
    private void ApplyFixedFlags(eHUD_DisplayFlag name, eHUD_DisplayFlag bar, bool fadeout)
    {
        if (name is eNever or eAlways)
            SetHUDName(name == eAlways ? EntityName : null, fadeout);

        if (bar == eAlways)
            ShowHPBar(fadeout);
        else if (bar == eNever)
            HideHPBar(fadeout);
    }
}
