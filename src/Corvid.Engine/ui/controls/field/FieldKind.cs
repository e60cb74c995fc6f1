namespace CorvidEngine.UI;

/// <summary>What an input field lets the player type.</summary>
public enum FieldKind
{
    Standard,
    Integer,
    Decimal,
    Alphanumeric,

    /// <summary>Anything; it is shown as stars and cannot be copied.</summary>
    Password,
}
