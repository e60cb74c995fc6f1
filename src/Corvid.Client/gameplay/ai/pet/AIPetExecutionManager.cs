namespace GameState.AI;

/// <summary>A pet machine without states, kept for pets that are only told what to do. Nothing creates one.</summary>
public sealed class AIPetExecutionManager : AIStateManager;
