namespace GameLogic;

// TODO(kinds): the rest of the class.
/// <summary>Somebody else's character.</summary>
public partial class OtherPlayer : Avatar;
