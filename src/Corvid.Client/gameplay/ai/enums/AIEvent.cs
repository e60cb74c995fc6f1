namespace GameState.AI;

/// <summary>What a state can be told from outside its machine.</summary>
public enum AIEvent
{
    eChangeSkill = 0,
}
