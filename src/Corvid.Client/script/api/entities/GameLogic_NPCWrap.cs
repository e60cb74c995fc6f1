[ScriptExport(typeof(GameLogic.NPC), "CS")]
internal static partial class GameLogic_NPCWrap;
