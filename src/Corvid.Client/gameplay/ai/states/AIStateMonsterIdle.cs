namespace GameState.AI;

/// <summary>A monster's idle state, which adds nothing to the base; monsters have no machine that registers it.</summary>
public sealed class AIStateMonsterIdle : AIState;
