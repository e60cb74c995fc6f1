namespace GameLogic;

// TODO(kinds): the rest of the class.
/// <summary>A creature that follows a player.</summary>
public partial class Pet : NPCBase;
