namespace CorvidEngine.Animation;

/// <summary>A named value that code sets and that a state machine's transitions test.</summary>
public sealed class AnimatorParameter
{
    public string Name = "";
    public ParameterKind Kind;

    /// <summary>For a bool, 1 is true.</summary>
    public double Default;

    private int? _nameHash;

    public int NameHash => _nameHash ??= Animator.Hash(Name);
}
