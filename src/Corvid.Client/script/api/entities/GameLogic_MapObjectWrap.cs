[ScriptExport(typeof(GameLogic.MapObject), "CS")]
internal static partial class GameLogic_MapObjectWrap;
