namespace GameLogic;

// TODO(kinds): the rest of the class.
/// <summary>A creature that no player controls.</summary>
public partial class NPCBase : Creature;
