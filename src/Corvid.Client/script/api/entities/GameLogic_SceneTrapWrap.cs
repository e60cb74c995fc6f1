[ScriptExport(typeof(GameLogic.SceneTrap), "CS")]
internal static partial class GameLogic_SceneTrapWrap;
