using CorvidCommon;

/// <summary>The component on which <see cref="CoroutineRunner"/> runs its routines.</summary>
public sealed class CoroutineRunnerBehaviour : SingletonBehaviour<CoroutineRunnerBehaviour>;
