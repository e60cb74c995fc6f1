/*
 * Keeps a table of display options by entity type, and two default flags, in static state that is
 * reset when the engine stops. The table is created and read whole at the first GetOption, which
 * later calls share. ChangeHUDOption edits a row of it in memory, then asks the entity manager to
 * refresh that type.
 */
using ConfigData;

namespace Framework;

/// <summary>The name-plate options of each entity type, which the scripts may change.</summary>
public static class HUDInterface
{
    private static RawDataIntDictionary<entity_hud_option>? _mEntity_hud_option;

    /// <summary>The defaults for entities whose own flags are <see cref="eHUD_DisplayFlag.eDontCare"/>.</summary>
    public static eHUD_DisplayFlag mHUD_Name_DisplayFlag = DefaultNameFlag;
    public static eHUD_DisplayFlag mHUD_HP_DisplayFlag = DefaultHPFlag;

    private const eHUD_DisplayFlag DefaultNameFlag = eHUD_DisplayFlag.eOnSelect;
    private const eHUD_DisplayFlag DefaultHPFlag = eHUD_DisplayFlag.eOnSelect_OnHarm;

    static HUDInterface() =>
        Engine.Stopped += () =>
        {
            // The next GetOption builds and reads a new table, so rows changed by scripts do not
            // outlast a stop.
            _mEntity_hud_option = null;
            (mHUD_Name_DisplayFlag, mHUD_HP_DisplayFlag) = (DefaultNameFlag, DefaultHPFlag);
        };

    public static eHUD_DisplayFlag HUD_Name_DisplayFlag
    {
        get => mHUD_Name_DisplayFlag;
        set => mHUD_Name_DisplayFlag = value;
    }

    public static eHUD_DisplayFlag HUD_HP_DisplayFlag
    {
        get => mHUD_HP_DisplayFlag;
        set => mHUD_HP_DisplayFlag = value;
    }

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
        // An entity type without a row is passed over: no row is added and nothing is refreshed.
        if (GetOption().Get(entityType) is not { } option)
            return;

        (option.name_flag, option.hp_flag, option.overriding) = (nameFlag, hpFlag, overriding);
        // Comes after the row is written; without an entity manager, only the row changes.
        GameLogic.EntityManager.Instance.OrNull()?.RefreshHUDDisplay(entityType);
    }
}
