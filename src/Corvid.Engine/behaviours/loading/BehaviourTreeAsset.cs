namespace CorvidEngine.Behaviours;

/// <summary>A tree as its <c>.tree.json</c> file describes it. Components share it, and each makes its own tasks and variables from it.</summary>
public sealed class BehaviourTreeAsset : EngineObject
{
    private readonly Dictionary<string, ValuePlan> _variables = [];
    private readonly TaskPlan _root;

    /// <summary>Reads a tree. A task with a fault is reported, and fails when it is run.</summary>
    public BehaviourTreeAsset(StoredValue json)
    {
        foreach (StoredValue declared in json.Member("Variables")?.Members() ?? [])
        {
            if (ValuePlan.OfDeclaration(declared) is { } plan)
                _variables[declared.Key] = plan;
        }
        foreach (StoredValue member in json.Members().Where(member => member.Key is not ("Variables" or "Root")))
            member.Fault("A tree has only 'Variables' and 'Root'.");
        _root = new TaskPlan(
            json.Member("Root") ?? throw new AssetException("A tree needs a 'Root' task."),
            _variables
        );
    }

    internal TreeInstance Instantiate(BehaviourTree owner)
    {
        var variables = _variables.ToDictionary(entry => entry.Key, entry => entry.Value.MakeVariable(entry.Key));
        var tasks = new List<TreeTask>();
        return new TreeInstance(_root.Build(owner, variables, tasks), tasks, variables);
    }
}
