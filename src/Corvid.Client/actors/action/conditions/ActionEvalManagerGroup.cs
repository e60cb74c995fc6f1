using CorvidCommon;

namespace ActionSystem;

/// <summary>The condition trees that the scripts have set up, by id. It sits on the entity manager's object.</summary>
public sealed class ActionEvalManagerGroup : SharedSingletonBehaviour<ActionEvalManagerGroup>
{
    private readonly Dictionary<string, ActionEvalManager> _managers = [];

    public void SetEvalManager(string mgrID, string action)
    {
        if (!_managers.TryGetValue(mgrID, out ActionEvalManager? manager))
            _managers[mgrID] = manager = GameObject.AddComponent<ActionEvalManager>();
        manager.SetRootAction(action);
    }

    public ActionEvalManager? GetEvalManager(string mgrID) => _managers.GetValueOrDefault(mgrID);
}
