[ScriptExport(typeof(GameLogic.DropObject), "CS")]
[Members("GetRemainingTime DropType")]
internal static partial class GameLogic_DropObjectWrap;
