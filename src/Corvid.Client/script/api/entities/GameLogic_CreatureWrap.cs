using GameLogic;

[ScriptExport(typeof(Creature), "CS", Step = 1)]
[Members("SetPreferedTargetID GetLocalHitMassCenter GetAbnormalCondition SetUseSkillInOrderIndex RevisitBuffer")]
[Members("SetSkillUsageCD IsFrozenMotion:get haloModule:get runeModule:get")]
internal static partial class GameLogic_CreatureWrap;
