[ScriptExport(typeof(GameLogic.CollectableCreature), "CS")]
internal static partial class GameLogic_CollectableCreatureWrap;
