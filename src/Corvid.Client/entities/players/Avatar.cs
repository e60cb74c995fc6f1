namespace GameLogic;

// TODO(kinds): the rest of the class.
/// <summary>A player character.</summary>
public partial class Avatar : Creature;
