/*
 * Holds a typed value read at load and makes fresh values or variables from it for each tree.
 * Declarations start from a table of defaults, which also fixes the types that a file may declare.
 */
using System.Collections;

namespace CorvidEngine.Behaviours;

/// <summary>A value from a tree file, of which each tree gets its own copy.</summary>
internal sealed record ValuePlan(Type Type, object? Value)
{
    private static readonly Dictionary<string, ValuePlan> Defaults = new()
    {
        ["int"] = Of(0),
        ["float"] = Of(0f),
        ["bool"] = Of(false),
        ["string"] = Of(""),
        ["Vector3"] = Of(Vector3.Zero),
        ["GameObject"] = Of<GameObject?>(null),
        ["Transform"] = Of<Transform?>(null),
        ["List<int>"] = Of(new List<int>()),
        ["string[]"] = Of<string[]>([]),
    };

    /// <summary>Reads a variable's declaration; null after a fault.</summary>
    public static ValuePlan? OfDeclaration(StoredValue json)
    {
        // The copy made here leaves the shared default untouched when the file gives a value.
        if (Defaults.TryGetValue(json.Member("Type")?.As("") ?? "", out ValuePlan? plan))
            return plan with { Value = json.Member("Value")?.As(plan.Type) ?? plan.Value };

        json.Fault($"A variable's 'Type' is one of {string.Join(", ", Defaults.Keys)}.");
        // The variable stays undeclared, so each task that shares it reports a fault too.
        return null;
    }

    public Type VariableType => typeof(Variable<>).MakeGenericType(Type);

    /// <summary>
    /// Arrays are also lists, so they must be matched first. Copies are shallow: the elements
    /// themselves are shared.
    /// </summary>
    public object? MakeValue() =>
        Value switch
        {
            Array array => array.Clone(),
            IList list => Activator.CreateInstance(list.GetType(), list),
            _ => Value,
        };

    public Variable MakeVariable(string name = "")
    {
        // The brackets wrap the value as a single argument, even when it is itself an array.
        var variable = (Variable)VariableType.GetConstructors()[0].Invoke([MakeValue()]);
        variable.Name = name;
        return variable;
    }

    private static ValuePlan Of<T>(T value) => new(typeof(T), value);
}
