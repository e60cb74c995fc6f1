namespace GameLogic;

// TODO(kinds): the rest of the class.
/// <summary>The local player's pet.</summary>
public partial class PlayerPet : Pet;
