/*
 * Steps its members in the order in which they joined, under a single subscription to the phase.
 */
namespace CorvidEngine;

/// <summary>The components that a service steps in one phase of every frame. They may join and leave while it runs.</summary>
internal sealed class PhaseList<T>
    where T : class
{
    private readonly List<T?> _members = [];
    private readonly Dictionary<T, int> _places = [];
    private readonly Action<T> _step;

    public PhaseList(FramePhase phase, Action<T> step)
    {
        _step = step;
        Engine.Subscribe(phase, Run);
    }

    public void Add(T member)
    {
        if (_places.TryAdd(member, _members.Count))
            _members.Add(member);
    }

    public void Remove(T member)
    {
        // The slot is emptied rather than removed, so that the places of later members and the
        // index of a running loop stay right.
        if (_places.Remove(member, out int place))
            _members[place] = null;
    }

    private void Run()
    {
        // The count is fixed beforehand, so a member that joins during the loop waits for the next
        // run.
        for (int index = 0, count = _members.Count; index < count; index++)
        {
            if (_members[index] is { } member)
                Guard.Run(_step, member);
        }
        // Only emptied slots make the counts differ: 3 slots and 2 places mean one gap to close.
        if (_places.Count == _members.Count)
            return;

        _members.RemoveAll(static member => member is null);
        for (int index = 0; index < _members.Count; index++)
        {
            if (_members[index] is { } member)
                _places[member] = index;
        }
    }
}
