/*
 * Turns one task object of a tree file into a plan at load, then makes tasks from that plan for
 * each tree that uses the file. The constructor works down through the children and records, for
 * each valid field, a function that makes its value. The variables must be declared beforehand,
 * because shared names are checked against them. Build later runs those functions with one tree's
 * own variables, without reading the file again.
 */
using System.Reflection;

namespace CorvidEngine.Behaviours;

/// <summary>A task of a tree file with its class, its field values and its children, all checked once at load.</summary>
internal sealed class TaskPlan
{
    private readonly Type _class;
    private readonly TaskPlan[] _children;
    private readonly List<(FieldInfo Field, Func<Dictionary<string, Variable>, object?> Make)> _fields = [];

    public TaskPlan(StoredValue json, Dictionary<string, ValuePlan> variables)
    {
        string name = json.Member("Task")?.As("") ?? "";
        // The exact name goes first: 'Selector' matches at once, while 'Wait' needs the second
        // lookup to reach WaitTask.
        Type? found = TypeRegistry.Find(name, typeof(TreeTask)) ?? TypeRegistry.Find(name + "Task", typeof(TreeTask));
        // Children are planned before this task's class is checked, so faults below a bad task are
        // reported too.
        _children = [.. (json.Member("Children")?.Items() ?? []).Select(child => new TaskPlan(child, variables))];
        if (found is null || !TakesChildren(found, _children.Length))
        {
            json.Fault(
                found is null
                    ? $"There is no task '{name}'{NearestName.Hint(name, TaskNames())}"
                    : $"{name} cannot have {_children.Length} children."
            );

            // With nothing to try, a selector fails.
            (_class, _children) = (typeof(Selector), []);
            return;
        }

        _class = found;
        foreach (StoredValue member in json.Members().Where(member => member.Key is not ("Task" or "Children")))
        {
            if (found.GetField(member.Key, BindingFlags.Public | BindingFlags.Instance) is not { } field)
                member.Fault($"{name} has no field '{member.Key}'.");
            else if (member.Member("Variable") is { } shared)
                Share(field, shared, variables);
            else
                ReadConstant(field, member);
        }
    }

    /// <summary>Makes the task and those under it, and lists them in file order.</summary>
    public TreeTask Build(BehaviourTree owner, Dictionary<string, Variable> variables, List<TreeTask> all)
    {
        var task = (TreeTask)Activator.CreateInstance(_class, nonPublic: true)!;
        task.Owner = owner;
        // The constructor has already run, so these values replace the field initializers, and a
        // field without an entry keeps its own.
        foreach (var (field, make) in _fields)
            field.SetValue(task, make(variables));
        // Adding the parent before its children means that hooks raised over this list, such as
        // waking, reach the parent first.
        all.Add(task);
        task.Children = Array.ConvertAll(_children, child => child.Build(owner, variables, all));
        return task;
    }

    // A file may leave off the ending "Task", and the hint offers the name as a file would write it.
    private static IEnumerable<string> TaskNames() =>
        TypeRegistry.NamesOf(typeof(TreeTask)).Select(task => task.EndsWith("Task") ? task[..^"Task".Length] : task);

    /// <summary>
    /// A repeat task ticks its first child without a check, so it needs exactly one.
    /// </summary>
    private static bool TakesChildren(Type task, int count) =>
        task == typeof(RepeatTask) ? count == 1 : count == 0 || task.IsSubclassOf(typeof(ParentTask));

    /// <summary>
    /// The lookup by name waits until the build, so tasks of one tree get the same variable object
    /// and separate trees do not. An int variable does not fit a field for a float one, but a field
    /// of the bare Variable type takes either.
    /// </summary>
    private void Share(FieldInfo field, StoredValue json, Dictionary<string, ValuePlan> variables)
    {
        string name = json.As("");
        if (!variables.TryGetValue(name, out ValuePlan? declared))
            json.Fault($"The tree has no variable '{name}'.");
        else if (!field.FieldType.IsAssignableFrom(declared.VariableType))
            json.Fault($"The variable '{name}' does not fit the field '{field.Name}'.");
        else
            _fields.Add((field, own => own[name]));
    }

    private void ReadConstant(FieldInfo field, StoredValue json)
    {
        // The bare Variable class is not its own subclass, so it reaches the fault below: it gives
        // no type to read a constant as.
        bool isVariable = field.FieldType.IsSubclassOf(typeof(Variable));
        Type type = isVariable ? field.FieldType.GenericTypeArguments[0] : field.FieldType;
        if (type == typeof(Variable))
        {
            json.Fault($"'{field.Name}' must name a variable.");
        }
        else if (json.As(type) is { } value)
        {
            var plan = new ValuePlan(type, value);
            _fields.Add((field, _ => isVariable ? plan.MakeVariable() : plan.MakeValue()));
        }
    }
}
