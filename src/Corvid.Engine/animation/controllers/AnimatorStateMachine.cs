namespace CorvidEngine.Animation;

/// <summary>States, the transitions between them and the parameters that those test. Animators share it and never change it.</summary>
public sealed class AnimatorStateMachine : AnimatorController
{
    public AnimatorParameter[] Parameters = [];

    /// <summary>The first is the default state.</summary>
    public AnimatorState[] States = [];

    /// <summary>Tried before the present state's own transitions.</summary>
    public AnimatorTransition[] AnyState = [];

    private StateGraph? _graph;

    internal override StateGraph Graph => _graph ??= new StateGraph(this);

    internal override void Check() => _graph = new StateGraph(this);
}
