namespace GameState.AI;

/// <summary>The stages of a pet's escape from a warning region.</summary>
public enum EvadeType
{
    eTeleport = 0,
    eWalkaway = 1,
    eExit = 2,
}
