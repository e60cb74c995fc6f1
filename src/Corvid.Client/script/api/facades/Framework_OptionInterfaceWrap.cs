// Declares the script binding for Framework.OptionInterface, through which scripts tune the
// running client. The partial class has no body here, so the attributes carry the whole
// declaration. The first list names the operations, such as applying graphics quality or culling
// rules, and the two after it name the tunable values, whose prefixes group them by subsystem.
// Names inside one string are split by spaces, while each string is its own argument and needs no
// space at its end. They are plain text, not nameof references, so a member renamed in
// OptionInterface has to be renamed here by hand.
[ScriptExport(typeof(Framework.OptionInterface), "CS")]
[Members(
    "Initialize InitFromSystemSetting InitGraphicsQuality SetGraphicsQuality SetAssetCacheParam",
    "SetEntityTypeSupportMPBar IsEntityTypeSupportMPBar SetMonsterTypesAboutTried",
    "SetMapManagerOptions SetShaderKeyword SetDebugOptions Log_LuaDumpstack",
    "OtherCullRules_SetEnableEffectRuleEntityType OtherCullRules_SetEnableEffectRuleMonsterType",
    "OtherCullRules_SetDisableEffectRuleMonsterTypeID OtherCullRules_ApplyEffectRule OtherCullRules_ApplyOutfitRule"
)]
[Members(
    "PlayerSkill_chase_when_has_target PlayerSkill_attack_target_until_dead PlayerSkill_BreakToFirstNormalAttack",
    "PlayerAI_ScheduleSkillLife PlayerAI_BreakAI_OnNormalAttack PlayerAI_fCheckEntityInRangeInterval",
    "AIStatePlayerBase_TICK_INTERVAL AIStatePlayerBase_SKILL_TICK_INTERVAL",
    "Notify_AIHOOK_NOENEMY Skill_ShiftMoveHeight Physics_CastForwardRadiusOffset Max_Tired_Value",
    "Monster_Default_Config_ID Monster_Hit_Rim_Flash Monster_Hit_Rim_Flash_Duration Teleport_ShowName",
    "Selection_Shadow_MinRadius Selection_Shadow_MaxRadius EnablePlayerShadow EnableEntityShadow",
    "FloatTextYOffset PlayerDisplay_HUD_AttrChange_Delay HUD_COLLECT_MONSTER_ICON_CONDITION",
    "HumanMonster_Enable_Dust OtherPlayer_Enable_Dust Player_Enable_Dust MaxCloneCountPreUpdate",
    "DropObject_ShowNameAboveQuality DropObject_min_proj_dist DropObject_random_range",
    "DropObject_AIHOOK_PICKINTERVAL ClientDropObject_random_range",
    "CameraEffects_SupportRadialBlur CameraEffects_SupportColorEnhance SkillEffects_CollideEffect_Interval",
    "StateEffectFlashColor_FlashValue StateEffectFlashColor_Duration StateEffectFlashColor_PlayerInterval",
    "SkillEffects_PunchPower SkillEffects_PunchDuration SkillEffects_PunchVibrato",
    "SkillEffects_PunchElasticity SkillEffects_PunchMaxDistance"
)]
[Members("AIStatePetBase_TICK_INTERVAL AIStatePetBase_SKILL_TICK_INTERVAL AIStatePetBase_FOLLOW_TICK_INTERVAL")]
internal static partial class Framework_OptionInterfaceWrap;
