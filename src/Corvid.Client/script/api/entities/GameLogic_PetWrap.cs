[ScriptExport(typeof(GameLogic.Pet), "CS")]
internal static partial class GameLogic_PetWrap;
