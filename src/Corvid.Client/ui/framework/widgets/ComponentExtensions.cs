using CorvidEngine.UI;

/// <summary>Shortcuts from a component to its neighbours on the same object.</summary>
public static class ComponentExtensions
{
    public static RectTransform? rectTransform(this Component component) => component.Transform as RectTransform;

    /// <summary>A component that the object's template must have put there.</summary>
    public static T Require<T>(this Component component)
        where T : class =>
        component.GetComponent<T>()
        ?? throw new InvalidOperationException($"'{component.Name}' has no {typeof(T).Name}.");

    /// <summary>What one of the component's fields refers to, which its template must have set.</summary>
    public static T Require<T>(
        this Component component,
        T? part,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(part))] string field = ""
    )
        where T : EngineObject =>
        part.OrNull() ?? throw new InvalidOperationException($"'{component.Name}' has no {field}.");

    /// <summary>A component that the template must have put on the descendant at a path.</summary>
    public static T Require<T>(this Component component, string path)
        where T : class =>
        (
            component.Transform.Find(path).OrNull()
            ?? throw new InvalidOperationException($"'{component.Name}' has no child '{path}'.")
        ).Require<T>();
}
