[ScriptExport(typeof(Framework.SkillInterface), "CS")]
[Members("SetPlayerUserSkillRequest SetPlayerUserSkillResponse SetEntityUserSkillRequest SetEntityUserSkillResponse")]
[Members("PlayerUserSkillRequest PlayerUserSkillResponse EntityUserSkillRequest EntityUserSkillResponse")]
[Members("InitWithNetSkillList UpdateWithNetSkillList UpdateEntitySkill SetNormalAttack CleanupSkill")]
[Members("PlayerUseSkillSlot PlayerScheduleUseSkillSlot StopPlayerSkill StopCreatureSkill UpdatePlayerCD")]
[Members("UpdateCreatureCD PlayerSetSkillUserOrder PlayerSetSkillUserOrderIndex")]
[Members("StopPreload UnPreloadSkill PreloadSkill")]
internal static partial class Framework_SkillInterfaceWrap;
