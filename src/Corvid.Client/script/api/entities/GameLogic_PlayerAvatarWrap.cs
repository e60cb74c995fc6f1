[ScriptExport(typeof(GameLogic.PlayerAvatar), "CS")]
[Members(
    "StartAIModule StopAIModule StartNormalAttack StopNormalAttack SetAutoPickupSetting",
    "ClearTargetAll HasEnemyInRange HasSpecifiedEntityInRange LastAttackedTargetHandle AILockMode"
)]
internal static partial class GameLogic_PlayerAvatarWrap;
