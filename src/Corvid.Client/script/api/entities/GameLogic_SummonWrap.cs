[ScriptExport(typeof(GameLogic.Summon), "CS")]
internal static partial class GameLogic_SummonWrap;
