namespace Corvid.Scripting;

/// <summary>
/// Makes a static partial class the registration unit of a type that scripts can use. Its <c>Register</c> and the
/// functions behind it are generated; docs/scripting.md shows the forms.
/// </summary>
/// <param name="type">A class, struct or enumeration. A static class becomes a static library.</param>
/// <param name="module">The dotted path of the table that holds it; empty for the global table.</param>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ScriptExportAttribute(Type type, string module = "") : Attribute
{
    public Type Type { get; } = type;

    public string Module { get; } = module;

    /// <summary>Its name in the module, when that is not the type's own. Empty puts its functions into the module itself.</summary>
    public string? Name { get; set; }

    /// <summary>The frame of the start-up in which it is registered.</summary>
    public int Step { get; set; } = 2;

    /// <summary>Exports a class that is not static as a static library.</summary>
    public bool Library { get; set; }

    /// <summary>Puts off the registration until a script names the class or is handed one of its objects.</summary>
    public bool Lazy { get; set; }

    /// <summary>Static classes whose extension methods may be listed as members.</summary>
    public Type[] Extensions { get; set; } = [];
}
