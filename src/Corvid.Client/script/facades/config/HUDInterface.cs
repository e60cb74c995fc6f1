using ConfigData;

namespace Framework;

/// <summary>The name-plate options of each entity type, which the scripts may change.</summary>
public static class HUDInterface
{
    private static RawDataIntDictionary<entity_hud_option>? _mEntity_hud_option;

    static HUDInterface() => Engine.Stopped += () => _mEntity_hud_option = null;

    /// <summary>The defaults for entities whose own flags are <see cref="eHUD_DisplayFlag.eDontCare"/>.</summary>
    public static eHUD_DisplayFlag mHUD_Name_DisplayFlag => eHUD_DisplayFlag.eOnSelect;
    public static eHUD_DisplayFlag mHUD_HP_DisplayFlag => eHUD_DisplayFlag.eOnSelect_OnHarm;

    public static RawDataIntDictionary<entity_hud_option> GetOption()
    {
        if (_mEntity_hud_option is null)
        {
            _mEntity_hud_option = entity_hud_option.CreateRawDataIntDictionary();
            _mEntity_hud_option.ReadAll();
        }
        return _mEntity_hud_option;
    }

    public static void ChangeHUDOption(int entityType, int hpFlag, int nameFlag, bool overriding)
    {
        if (GetOption().Get(entityType) is not { } option)
            return;

        (option.name_flag, option.hp_flag, option.overriding) = (nameFlag, hpFlag, overriding);
        GameLogic.EntityManager.Instance.OrNull()?.RefreshHUDDisplay(entityType);
    }
}
