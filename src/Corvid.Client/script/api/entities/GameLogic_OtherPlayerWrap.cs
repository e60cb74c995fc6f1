[ScriptExport(typeof(GameLogic.OtherPlayer), "CS")]
internal static partial class GameLogic_OtherPlayerWrap;
