[ScriptExport(typeof(GameLogic.PlayerPet), "CS")]
internal static partial class GameLogic_PlayerPetWrap;
