namespace GameState.AI;

/// <summary>The full machine's following of the player.</summary>
public class AIStatePetIFollow : AIStatePetIEscapeFollow;
