/*
 * Flattens a tree of states and sub-machines into nodes joined by resolved links, and works out
 * where a transition ends. The constructor adds every node, depth first, before it links them,
 * since a transition may name a state that comes later. Follow then takes a link, climbs out of
 * sub-machines where the link has no target, and has Enter descend to a state without children.
 * Both work on the values array that the caller passes in, and set used triggers in it to 0.
 */
namespace CorvidEngine.Animation;

/// <summary>A state machine with every name looked up and every condition parsed. Making it throws for a faulty machine.</summary>
internal sealed class StateGraph
{
    private readonly List<StateNode> _nodes = [];

    public StateGraph(AnimatorStateMachine machine)
    {
        Parameters = machine.Parameters;
        Root = AddNode(new AnimatorState { States = machine.States }, null);
        foreach (StateNode node in _nodes)
        {
            node.Links = Link(node.Source.Transitions, node.Parent, waitsForClip: node.FirstChild is null);
            node.Entry = Link(node.Source.Entry, node, waitsForClip: false);
            if (node.Source.VariantParameter.Length > 0)
                node.VariantParameter = RequireParameter(node.Source.VariantParameter);
        }
        AnyState = Link(machine.AnyState, Root, waitsForClip: true);
    }

    /// <summary>Every state, the root first.</summary>
    public IReadOnlyList<StateNode> Nodes => _nodes;

    public AnimatorParameter[] Parameters { get; }
    public StateNode Root { get; }
    public StateLink[] AnyState { get; }
    public List<StateBehaviour> Behaviours { get; } = [];

    public int FindParameter(int nameHash)
    {
        for (int index = 0; index < Parameters.Length; index++)
        {
            if (Parameters[index].NameHash == nameHash)
                return index;
        }
        return -1;
    }

    public StateNode? FindState(int nameHash)
    {
        foreach (StateNode node in _nodes)
        {
            if (node.NameHash == nameHash)
                return node;
        }
        return null;
    }

    /// <summary>The first state that a node stands for: itself, or the one at which its sub-machine is entered.</summary>
    public StateNode Enter(StateNode node, double[] values)
    {
        // An entry link may lead to another sub-machine, so this repeats until a node has no
        // children. Where no entry link holds, the first child is taken.
        while (node.FirstChild is { } first)
            node = Choose(node.Entry, values)?.Target ?? first;
        return node;
    }

    /// <summary>Takes a link out of a state, using up its triggers, and gives the state at which it ends.</summary>
    public StateNode Follow(StateLink link, StateNode from, double[] values)
    {
        UseTriggers(link, values);
        StateNode? target = link.Target;
        // With no target, the links of the enclosing sub-machine are tried. If one holds, its
        // target is taken, or the climb goes on when it has none either. If none holds, the parent
        // machine is entered again through its entry links. A climb past the top ends at the root.
        for (StateNode? machine = from.Parent; target is null && machine is not null; machine = machine.Parent)
            target = Choose(machine.Links, values) is { } onward ? onward.Target : machine.Parent;
        return Enter(target ?? Root, values);
    }

    /// <summary>
    /// The order of the links is their priority: one without conditions always holds and hides
    /// those after it. Exit times play no part here.
    /// </summary>
    private StateLink? Choose(StateLink[] links, double[] values)
    {
        foreach (StateLink link in links)
        {
            if (!link.ConditionsHold(values))
                continue;

            UseTriggers(link, values);
            return link;
        }
        return null;
    }

    private void UseTriggers(StateLink link, double[] values)
    {
        foreach (Condition condition in link.Conditions)
        {
            if (Parameters[condition.Parameter].Kind == ParameterKind.Trigger)
                values[condition.Parameter] = 0;
        }
    }

    private StateNode AddNode(AnimatorState state, StateNode? parent)
    {
        // The count is read before this state's behaviours are appended, so it is the index of the
        // first of them.
        var node = new StateNode(state, parent, Behaviours.Count);
        _nodes.Add(node);
        Behaviours.AddRange(state.Behaviours);
        foreach (AnimatorState child in state.States)
        {
            StateNode added = AddNode(child, node);
            node.FirstChild ??= added;
        }
        return node;
    }

    private StateLink[] Link(AnimatorTransition[] transitions, StateNode? scope, bool waitsForClip) =>
        Array.ConvertAll(transitions, transition =>
        {
            string[] texts = transition.When.Split(
                ',',
                StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries
            );
            Condition[] conditions = Array.ConvertAll(texts, text => Condition.Parse(text, RequireParameter));
            // Where waitsForClip is set, a link with no conditions and a negative exit time gets
            // 1; one with conditions, or with an exit time such as 0.5, keeps its own.
            float exitTime =
                waitsForClip && conditions.Length == 0 && transition.ExitTime < 0f ? 1f : transition.ExitTime;
            StateNode? target = transition.To == AnimatorTransition.Exit ? null : RequireState(transition.To, scope);
            return new StateLink(target, conditions, exitTime, transition.Fade, transition.CanRestart);
        });

    // A name means the state in the same sub-machine before any other.
    private StateNode RequireState(string name, StateNode? scope) =>
        _nodes.Find(node => node.Parent == scope && node.Source.Name == name)
        ?? _nodes.Find(node => node != Root && node.Source.Name == name)
        ?? throw new AssetException($"A transition leads to '{name}', which is not a state.");

    /// <summary>
    /// Turns the -1 of a failed lookup into an exception, so that no link stores it as an index.
    /// </summary>
    private int RequireParameter(string name) =>
        FindParameter(Animator.Hash(name)) is >= 0 and var index
            ? index
            : throw new AssetException($"'{name}' is not a parameter.");
}
