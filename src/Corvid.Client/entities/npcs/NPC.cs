namespace GameLogic;

// TODO(kinds): the rest of the class.
/// <summary>A character to talk to.</summary>
public partial class NPC : NPCBase;
