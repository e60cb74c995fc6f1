namespace Framework;

/// <summary>When an entity's name or hit-point bar shows.</summary>
public enum eHUD_DisplayFlag
{
    eDontCare,
    eNever,
    eAlways,
    eOnHarm,
    eOnChangeHP,
    eOnSelect,
    eOnSelect_OnHarm,
    eOnSelect_OnChangeHP,
}
