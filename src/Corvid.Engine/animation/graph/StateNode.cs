namespace CorvidEngine.Animation;

/// <summary>A state or sub-machine in its place in a <see cref="StateGraph"/>.</summary>
internal sealed class StateNode(AnimatorState source, StateNode? parent, int firstBehaviour)
{
    public AnimatorState Source { get; } = source;
    public StateNode? Parent { get; } = parent;
    public int NameHash { get; } = Animator.Hash(source.Name);

    /// <summary>Where its behaviours begin among those of the graph.</summary>
    public int FirstBehaviour { get; } = firstBehaviour;
    public int VariantParameter { get; set; } = -1;
    public StateNode? FirstChild { get; set; }
    public StateLink[] Links { get; set; } = [];
    public StateLink[] Entry { get; set; } = [];

    public bool IsWithin(StateNode machine) => this == machine || (Parent is not null && Parent.IsWithin(machine));
}
