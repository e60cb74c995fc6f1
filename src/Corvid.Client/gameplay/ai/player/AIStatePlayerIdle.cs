namespace GameState.AI;

/// <summary>A player state that accepts every entry and does nothing; no machine registers it.</summary>
public sealed class AIStatePlayerIdle : AIStatePlayerBase;
