using GameLogic;

[ScriptExport(typeof(CreatureBase), "GameLogic")]
internal static partial class GameLogic_CreatureBaseWrap;
