using CorvidCommon;

namespace ActionSystem;

/// <summary>The condition trees that the scripts have set up, by id. It sits on the entity manager's object.</summary>
public sealed class ActionEvalManagerGroup : SharedSingletonBehaviour<ActionEvalManagerGroup>
{
    /// <summary>The managers by id; each is a component on this object.</summary>
    public readonly Dictionary<string, ActionEvalManager> m_EvalManager = [];

    public void SetEvalManager(string mgrID, string action)
    {
        if (!m_EvalManager.TryGetValue(mgrID, out ActionEvalManager? manager))
            m_EvalManager[mgrID] = manager = GameObject.AddComponent<ActionEvalManager>();
        manager.SetRootAction(action);
    }

    public ActionEvalManager? GetEvalManager(string mgrID) => m_EvalManager.GetValueOrDefault(mgrID);
}
