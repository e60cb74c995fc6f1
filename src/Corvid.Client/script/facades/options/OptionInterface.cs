/*
 * Applies the settings that reach beyond a single field, and puts the defaults back when the
 * engine stops. Graphics quality takes two routes: InitFromSystemSetting only sets the flags,
 * shadow type and shader detail, while SetGraphicsQuality does the same through
 * InitGraphicsQuality and then refreshes what already exists. Two private collections hold entity
 * and monster types for the MP bar and the tired player's limits. Initialize has to run for the
 * main player to be among the MP bar types. Many of the other methods pass their arguments
 * straight to the subsystem concerned.
 */
using ConfigData;
using CorvidEngine.Rendering;
using CustomShaders;
using GameLogic;
using LocalPersistences;
using PoolSystem;
using SceneMap;
using SceneRender;

namespace Framework;

/// <summary>The settings of play and display that the scripts tune, and the graphics quality.</summary>
public static partial class OptionInterface
{
    /// <summary>
    /// Setters only add to this set; nothing but the engine's stop takes a type out again.
    /// </summary>
    private static readonly HashSet<int> mEntityTypeSupportMPBar = [];
    /// <summary>
    /// Replaced whole by a copy of the caller's array, so each call drops the previous types and
    /// later edits to that array have no effect here.
    /// </summary>
    private static int[] Monster_Types_About_Tried = [];

    /// <summary>
    /// Runs once, before the first use of the class and after its field initializers, so the
    /// snapshot holds the defaults and not values that a script has set.
    /// </summary>
    static OptionInterface()
    {
        // Without binding flags, GetFields returns public fields only. Private fields and
        // properties are not in the snapshot.
        var defaults = typeof(OptionInterface)
            .GetFields()
            .ToDictionary(setting => setting, setting => setting.GetValue(null));
        Engine.Stopped += () =>
        {
            foreach (var (setting, value) in defaults)
                setting.SetValue(null, value);
            // These two are private and so missing from the snapshot. Any other private state that
            // must not outlive a run needs its own reset here.
            mEntityTypeSupportMPBar.Clear();
            Monster_Types_About_Tried = [];
        };
    }

    /// <summary>
    /// The stop handler empties the set, so this is needed again for each run.
    /// </summary>
    public static void Initialize() => mEntityTypeSupportMPBar.Add((int)eEntityType.TYPE_MAIN_PLAYER);

    /// <summary>Adds to the types that show an MP bar.</summary>
    public static void SetEntityTypeSupportMPBar(int[] types) => mEntityTypeSupportMPBar.UnionWith(types);

    public static bool IsEntityTypeSupportMPBar(int entityType) => mEntityTypeSupportMPBar.Contains(entityType);

    /// <summary>The monster types that a tired player can no longer attack.</summary>
    public static void SetMonsterTypesAboutTried(int[] types) => Monster_Types_About_Tried = [.. types];

    public static bool IsMonsterTypesAboutTried(int type) => Monster_Types_About_Tried.Contains(type);

    /// <summary>
    /// With the default limits of 2 and 8, radius 1 is raised to 2 and gives 1, radius 5 gives 2.5,
    /// and radius 20 is cut to 8 and gives 4.
    /// </summary>
    public static float GetShadowScale(float radius) =>
        Maths.Clamp(radius, Selection_Shadow_MinRadius, Selection_Shadow_MaxRadius) / Selection_Shadow_MinRadius;

    /// <summary>
    /// Missing settings are logged and leave the quality as it stands. Shadows of creatures already
    /// present are not refreshed on this route.
    /// </summary>
    public static void InitFromSystemSetting(SystemSettingData? settings)
    {
        if (settings is null)
            EngineLog.Error("LocalPersistences.SystemSettingData == null");
        else
            InitGraphicsQuality(settings.graphicsQuality);
    }

    /// <summary>0 is the richest and 2 the plainest. Any other level changes nothing.</summary>
    public static void InitGraphicsQuality(int level)
    {
        // This check also lets the default arm of the switch below stand for level 2 alone.
        if (level is < 0 or > 2)
            return;

        // Level 1, for example, keeps the player's shadow and the radial blur, drops the shadows
        // of other creatures, and uses hard shadows with shader detail 1.
        EnablePlayerShadow = CameraEffects_SupportRadialBlur = level < 2;
        EnableEntityShadow = level == 0;
        // With no shadow manager only this step is skipped; the flags and the shader detail are
        // still set.
        ShadowMgr
            .Instance.OrNull()
            ?.SetShadowType(
                level switch
                {
                    0 => ProjectorShadowType.eSoft,
                    1 => ProjectorShadowType.eHard,
                    _ => ProjectorShadowType.eNone,
                }
            );
        ShaderHelper.SetSceneShaderDetialLevel(level < 2 ? 1 : 0);
    }

    /// <summary>Also applies the level to the map and the creatures that are there.</summary>
    public static void SetGraphicsQuality(int level)
    {
        // The new flags and shadow type must be in place before the refresh. An invalid level
        // changes none of them, but the refresh still runs.
        InitGraphicsQuality(level);
        RefreshShadows();
    }

    /// <summary>Only the tick time counts.</summary>
    public static void SetAssetCacheParam(int index, float cullTime, float tickTime, int cacheMax) =>
        AssetCacheManager.Instance.m_CachedAssetGroupDynamic.m_TickTime = tickTime;

    public static void SetMapManagerOptions(float VisibleCheckEnterInterval, float VisibleCheckLeaveInterval) =>
        (SceneObjectLayerManager.sVisibleCheckEnterInterval, SceneObjectLayerManager.sVisibleCheckLeaveInterval) = (
            VisibleCheckEnterInterval,
            VisibleCheckLeaveInterval
        );

    public static void SetShaderKeyword(string name, bool on) => Shader.SetKeyword(name, on);

    public static void SetDebugOptions(bool checkTableKeys) => RawFile.s_IsCheckKeyCRC = checkTableKeys;

    public static void Log_LuaDumpstack(bool flag) => Lua.LuaManager.dumpStack = flag;

    public static void OtherCullRules_SetEnableEffectRuleEntityType(int[]? types) =>
        OtherCullRules.Instance().SetEnableEffectRuleEntityType(types);

    public static void OtherCullRules_SetEnableEffectRuleMonsterType(int[]? types) =>
        OtherCullRules.Instance().SetEnableEffectRuleMonsterType(types);

    public static void OtherCullRules_SetDisableEffectRuleMonsterTypeID(int[]? types) =>
        OtherCullRules.Instance().SetDisableEffectRuleMonsterTypeID(types);

    public static void OtherCullRules_ApplyEffectRule(bool enable) => OtherCullRules.Instance().ApplyEffectRule(enable);

    public static void OtherCullRules_ApplyOutfitRule(int[]? parts, bool refresh) =>
        OtherCullRules.Instance().ApplyOutfitRule(parts, refresh);

    /// <summary>
    /// Needs the map manager to exist, whereas the entity manager may be absent, in which case only
    /// the projector's direction is set.
    /// </summary>
    internal static void RefreshShadows()
    {
        MapManager.Instance.SetProjectorShadowDir();
        EntityManager.Instance.OrNull()?.ResetShadow();
    }
}
