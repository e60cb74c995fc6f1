[ScriptExport(typeof(GameLogic.OtherPet), "CS")]
internal static partial class GameLogic_OtherPetWrap;
