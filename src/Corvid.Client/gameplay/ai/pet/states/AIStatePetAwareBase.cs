namespace GameState.AI;

/// <summary>The base of the pet states that wait and look out for a fight.</summary>
/// <param name="tags">What the machine goes on thinking about in the state.</param>
public abstract class AIStatePetAwareBase(params eAIPetTag[] tags) : AIStatePetBase(tags);
