using System.Collections;

namespace CorvidEngine;

public sealed partial class GameObject
{
    /// <summary>
    /// Puts a component of a derived class in the place of one of this object's. The new one takes the stored fields
    /// of the old, listeners included, and every stored reference to the old within this object's hierarchy now leads
    /// to it. Its hooks run once it holds them; the old one is destroyed at once.
    /// </summary>
    public T ReplaceComponent<T>(Component original)
        where T : Component
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        if (original.GameObject != this || !typeof(T).IsAssignableTo(original.GetType()))
            throw new ArgumentException(
                $"A {typeof(T).Name} cannot take the place of that component.",
                nameof(original)
            );
        if (original is T already)
            return already;

        var replacement = (T)AttachComponent(typeof(T));
        foreach (StoredField field in StoredType.Of(original.GetType()).Fields)
            field.Info.SetValue(replacement, field.Info.GetValue(original));
        if (original is Behaviour behaviour)
            ((Behaviour)(Component)replacement).Enabled = behaviour.Enabled;

        foreach (
            Component holder in Transform.Root.GameObject.GetComponentsInChildren<Component>(includeInactive: true)
        )
            PointAt(holder, original, replacement);
        DestroyImmediate(original);
        replacement.Refresh();
        return replacement;
    }

    private static void PointAt(Component holder, Component original, Component replacement)
    {
        foreach (StoredField field in StoredType.Of(holder.GetType()).Fields)
        {
            object? value = field.Info.GetValue(holder);
            if (ReferenceEquals(value, original))
                field.Info.SetValue(holder, replacement);
            else if (field.Type.Kind == StoredKind.List && value is IList items)
            {
                for (int index = 0; index < items.Count; index++)
                {
                    if (ReferenceEquals(items[index], original))
                        items[index] = replacement;
                }
            }
        }
    }
}
