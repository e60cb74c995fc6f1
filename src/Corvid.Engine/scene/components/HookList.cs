namespace CorvidEngine;

/// <summary>The enabled behaviours that override one per-frame hook, by execution order and then by time of enabling.</summary>
internal sealed class HookList(int slot, string hookName)
{
    private readonly SortedList<int, Group> _groups = [];
    private Group[] _ordered = [];

    /// <summary>One hook, as a type, so that each gets a loop of its own with the call compiled in.</summary>
    public interface IHook
    {
        static abstract void Call(Behaviour behaviour);
    }

    public string HookName => hookName;

    public void Add(Behaviour behaviour)
    {
        if (!_groups.TryGetValue(behaviour.Class.Order, out Group? group))
        {
            _groups.Add(behaviour.Class.Order, group = new Group());
            _ordered = [.. _groups.Values];
        }
        behaviour.Slots[slot] = group.Members.Count;
        group.Members.Add(behaviour);
    }

    // Removal leaves a gap, which keeps a pass that is under way intact.
    public void Remove(Behaviour behaviour)
    {
        Group group = _groups[behaviour.Class.Order];
        group.Members[behaviour.Slots[slot]] = null;
        group.HasGaps = true;
    }

    public void Run<THook>()
        where THook : struct, IHook
    {
        foreach (Group group in _ordered)
        {
            if (group.HasGaps)
                CloseGaps(group);

            List<Behaviour?> members = group.Members;
            for (int next = 0, count = members.Count; next < count; )
            {
                try
                {
                    while (next < count)
                    {
                        if (members[next++] is { } behaviour)
                            THook.Call(behaviour);
                    }
                }
                catch (Exception error)
                {
                    EngineLog.Exception(error);
                }
            }
        }
    }

    private void CloseGaps(Group group)
    {
        group.Members.RemoveAll(static member => member is null);
        for (int index = 0; index < group.Members.Count; index++)
            group.Members[index]!.Slots[slot] = index;
        group.HasGaps = false;
    }

    private sealed class Group
    {
        public readonly List<Behaviour?> Members = [];
        public bool HasGaps;
    }
}
