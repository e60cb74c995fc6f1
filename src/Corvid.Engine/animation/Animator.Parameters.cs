/*
 * Stores the values of the controller's parameters and gives typed access to them. Every kind is
 * kept as a double in one array, in the order of the graph's parameters, and the public methods
 * only convert and pass on to Get and Set. A name is hashed first and then looked up in the graph,
 * so callers that hold the hash save that work.
 */
namespace CorvidEngine.Animation;

// A parameter that the controller lacks cannot be set, and reads as 0.
public sealed partial class Animator
{
    /// <summary>
    /// One value for each of the graph's parameters, at the same index. Adopt replaces the array
    /// when the graph changes.
    /// </summary>
    private double[] _values = [];

    public ReadOnlySpan<AnimatorParameter> Parameters => Graph?.Parameters;

    public bool HasParameter(int nameHash) => IndexOf(nameHash) >= 0;

    /// <summary>
    /// The fraction is cut off: a float parameter of 2.9 reads as 2.
    /// </summary>
    public int GetInteger(int nameHash) => (int)Get(nameHash);

    public int GetInteger(string name) => GetInteger(Hash(name));

    public float GetFloat(int nameHash) => (float)Get(nameHash);

    public float GetFloat(string name) => GetFloat(Hash(name));

    public bool GetBool(int nameHash) => Get(nameHash) != 0;

    public bool GetBool(string name) => GetBool(Hash(name));

    public void SetInteger(int nameHash, int value) => Set(nameHash, value);

    public void SetInteger(string name, int value) => Set(Hash(name), value);

    public void SetFloat(int nameHash, float value) => Set(nameHash, value);

    public void SetFloat(string name, float value) => Set(Hash(name), value);

    public void SetBool(int nameHash, bool value) => Set(nameHash, value ? 1 : 0);

    public void SetBool(string name, bool value) => SetBool(Hash(name), value);

    public void SetTrigger(int nameHash) => Set(nameHash, 1);

    public void SetTrigger(string name) => Set(Hash(name), 1);

    public void ResetTrigger(int nameHash) => Set(nameHash, 0);

    public void ResetTrigger(string name) => Set(Hash(name), 0);

    /// <summary>Gives every parameter its default and clears the triggers.</summary>
    public void ResetParameters()
    {
        // Reading Parameters may adopt a new graph and replace the values, so it must come before
        // the loop writes to them.
        ReadOnlySpan<AnimatorParameter> parameters = Parameters;
        for (int index = 0; index < parameters.Length; index++)
            _values[index] = parameters[index].Kind == ParameterKind.Trigger ? 0 : parameters[index].Default;
    }

    private int IndexOf(int nameHash) => Graph?.FindParameter(nameHash) ?? -1;

    private double Get(int nameHash) => IndexOf(nameHash) is >= 0 and var index ? _values[index] : 0;

    private void Set(int nameHash, double value)
    {
        // The lookup goes first for the same reason: it may replace the array that the index
        // belongs to.
        if (IndexOf(nameHash) is >= 0 and var index)
            _values[index] = value;
    }
}
