[ScriptExport(typeof(GameLogic.NPCBase), "CS")]
internal static partial class GameLogic_NPCBaseWrap;
