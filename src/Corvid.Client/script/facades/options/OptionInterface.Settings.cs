/*
 * Holds the tunable values as public static fields, which other code reads directly, and as
 * properties that pass through to statics of other classes. The difference matters when the engine
 * stops: the static constructor in the class's other part records the public fields with their
 * initial values and writes those back, but leaves properties alone. A new public field is
 * therefore reset without further work, while a new property is not. Values are taken as given,
 * with no range check, and InitGraphicsQuality overwrites some of the display flags.
 */
using CorvidEngine.Rendering;
using GameState.AI;
using GameState.Effect;
using Loaders;

namespace Framework;

// The settings that the scripts may change at any time. Times are in seconds and lengths in metres.
public static partial class OptionInterface
{
    /// <summary>
    /// The settings must stay writable fields: the stop handler calls SetValue on each, which
    /// throws for a const or for a static readonly field.
    /// </summary>
    public static float PlayerAI_ScheduleSkillLife = 3f;
    /// <summary>
    /// A field with no initializer starts at false or 0, and that is the default it returns to.
    /// </summary>
    public static bool PlayerAI_BreakAI_OnNormalAttack;
    public static float PlayerSkill_BreakToFirstNormalAttack = 1f;
    public static float Notify_AIHOOK_NOENEMY = 0.3f;
    public static float Skill_ShiftMoveHeight = 6f;
    public static float Physics_CastForwardRadiusOffset = 1f;
    public static int Monster_Default_Config_ID = -1;
    public static int Max_Tired_Value = 3;

    /// <summary>
    /// Both the lower limit and the divisor in GetShadowScale, so keep it above zero and no greater
    /// than the maximum.
    /// </summary>
    public static float Selection_Shadow_MinRadius = 2f;
    public static float Selection_Shadow_MaxRadius = 8f;
    public static float FloatTextYOffset;

    /// <summary>0 or less switches the player's attribute-change texts off.</summary>
    public static float PlayerDisplay_HUD_AttrChange_Delay = 0.5f;
    public static bool HumanMonster_Enable_Dust;
    public static bool OtherPlayer_Enable_Dust;
    public static bool Player_Enable_Dust;
    /// <summary>
    /// Follows the graphics quality: true at levels 0 and 1, false at 2. A script's own value lasts
    /// only until the next valid level is applied.
    /// </summary>
    public static bool EnablePlayerShadow;

    /// <summary>Without it, creatures stand on a blob instead of casting a shadow.</summary>
    public static bool EnableEntityShadow;
    /// <summary>
    /// Also set by the graphics quality, on below level 2. Unlike the shadow flags it starts on,
    /// before any level has been applied.
    /// </summary>
    public static bool CameraEffects_SupportRadialBlur = true;

    public static int DropObject_ShowNameAboveQuality;
    public static float DropObject_min_proj_dist = 2f;
    public static float DropObject_random_range;
    public static float ClientDropObject_random_range = 1.5f;

    public static float SkillEffects_PunchPower = 0.5f;
    public static float SkillEffects_PunchDuration = 0.25f;
    public static int SkillEffects_PunchVibrato = 3;
    public static float SkillEffects_PunchElasticity = 1f;
    public static float SkillEffects_PunchMaxDistance = 1f;

    public static int GameLogic_ServerID_DisplayOffset;

    // Only the scripts read these.
    public static bool PlayerSkill_chase_when_has_target = true;
    public static bool PlayerSkill_attack_target_until_dead;
    public static float PlayerAI_fCheckEntityInRangeInterval = 1f;
    public static float DropObject_AIHOOK_PICKINTERVAL = 0.5f;
    public static bool Teleport_ShowName = true;
    public static bool Monster_Hit_Rim_Flash = true;
    public static float Monster_Hit_Rim_Flash_Duration = 0.1f;
    public static float SkillEffects_CollideEffect_Interval = 0.1f;
    public static bool HUD_COLLECT_MONSTER_ICON_CONDITION = true;

    /// <summary>
    /// No copy is kept here: reads and writes go to the AI state class's static, so a change made
    /// there directly shows here too.
    /// </summary>
    public static float AIStatePlayerBase_TICK_INTERVAL
    {
        get => GameState.AI.AIStatePlayerBase.TICK_INTERVAL;
        set => GameState.AI.AIStatePlayerBase.TICK_INTERVAL = value;
    }

    public static float AIStatePlayerBase_SKILL_TICK_INTERVAL
    {
        get => GameState.AI.AIStatePlayerBase.SKILL_TICK_INTERVAL;
        set => GameState.AI.AIStatePlayerBase.SKILL_TICK_INTERVAL = value;
    }

    /// <summary>
    /// The pet's intervals are separate statics from the player's, so tuning one leaves the other
    /// as it was.
    /// </summary>
    public static float AIStatePetBase_TICK_INTERVAL
    {
        get => AIStatePetBase.TICK_INTERVAL;
        set => AIStatePetBase.TICK_INTERVAL = value;
    }

    public static float AIStatePetBase_SKILL_TICK_INTERVAL
    {
        get => AIStatePetBase.SKILL_TICK_INTERVAL;
        set => AIStatePetBase.SKILL_TICK_INTERVAL = value;
    }

    public static float AIStatePetBase_FOLLOW_TICK_INTERVAL
    {
        get => AIStatePetBase.FOLLOW_TICK_INTERVAL;
        set => AIStatePetBase.FOLLOW_TICK_INTERVAL = value;
    }

    /// <summary>
    /// A static of the effect class, so one value serves all creatures rather than a single flash.
    /// </summary>
    public static float StateEffectFlashColor_FlashValue
    {
        get => StateEffectFlashColor.FlashValue;
        set => StateEffectFlashColor.FlashValue = value;
    }

    public static float StateEffectFlashColor_Duration
    {
        get => StateEffectFlashColor.Duration;
        set => StateEffectFlashColor.Duration = value;
    }

    public static float StateEffectFlashColor_PlayerInterval
    {
        get => StateEffectFlashColor.PlayerInterval;
        set => StateEffectFlashColor.PlayerInterval = value;
    }

    public static int MaxCloneCountPreUpdate
    {
        get => AssetLoaderController.s_MaxCloneCountPreUpdate;
        set => AssetLoaderController.s_MaxCloneCountPreUpdate = value;
    }

    /// <summary>False, and not to be changed, while there is no map camera with that effect.</summary>
    public static bool CameraEffects_SupportColorEnhance
    {
        // A missing camera, a missing effect and a disabled effect all read as false, so reading
        // false does not tell whether a write would take hold.
        get => MapColorEnhance is { Enabled: true };
        set => MapColorEnhance.OrNull()?.Enabled = value;
    }

    /// <summary>
    /// Looked up at each access instead of cached, so it follows a change of map camera. Each read
    /// of the public property therefore costs a component search.
    /// </summary>
    private static ColorEnhance? MapColorEnhance => GameFrame.mainMapCamera.OrNull()?.GetComponent<ColorEnhance>();
}
