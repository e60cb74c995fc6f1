namespace CorvidEngine.Animation;

/// <summary>What an animator's parameter holds.</summary>
public enum ParameterKind
{
    Int,
    Float,
    Bool,

    /// <summary>A bool that stays set until a transition uses it.</summary>
    Trigger,
}
