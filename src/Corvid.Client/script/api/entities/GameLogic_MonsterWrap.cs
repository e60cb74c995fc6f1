[ScriptExport(typeof(GameLogic.Monster), "CS")]
[Members("GetCampType")]
internal static partial class GameLogic_MonsterWrap;
