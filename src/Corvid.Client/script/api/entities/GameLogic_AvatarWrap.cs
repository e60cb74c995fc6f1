[ScriptExport(typeof(GameLogic.Avatar), "GameLogic")]
[Members(
    "ShowSwimState PlayAwakeCommand ChangeAvatar IsBodyLoaded SetFlowActive",
    "SetAggressor SetAttackeder RelieveAttack IsDead:get BeAttackeder:get"
)]
internal static partial class GameLogic_AvatarWrap;
