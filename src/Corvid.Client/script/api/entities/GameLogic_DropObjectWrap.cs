[ScriptExport(typeof(GameLogic.DropObject), "CS")]
internal static partial class GameLogic_DropObjectWrap;
