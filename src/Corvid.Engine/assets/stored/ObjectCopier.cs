using System.Collections;

namespace CorvidEngine;

/// <summary>Makes one deep copy. References to what was copied lead to the copies; all others are shared.</summary>
internal sealed class ObjectCopier
{
    // A copier that has been given back keeps its maps' room for the next copy: bodies and plates are copied in the
    // middle of a fight, as monsters are first shown. One that copied a very large tree is let go.
    private const int MostKeptEntries = 4096;

    [ThreadStatic]
    private static Stack<ObjectCopier>? t_spare;

    private readonly Dictionary<object, object> _copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component Original, Component Copy)> _components = [];

    /// <summary>A copier with nothing copied yet; give it back with <see cref="Return"/> once its copy is done.</summary>
    public static ObjectCopier Rent() => t_spare?.TryPop(out ObjectCopier? spare) == true ? spare : new ObjectCopier();

    public static void Return(ObjectCopier copier)
    {
        if (copier._copies.Count > MostKeptEntries)
            return;
        copier._copies.Clear();
        copier._components.Clear();
        (t_spare ??= new Stack<ObjectCopier>()).Push(copier);
    }

    /// <summary>Copies a tree as a template, which has run no hooks.</summary>
    public GameObject CopyTree(GameObject original)
    {
        GameObject top = CopyStructure(original, null);
        foreach ((Component source, Component copy) in _components)
        {
            CopyFields(source, copy);
            if (source is Behaviour behaviour)
                ((Behaviour)copy).Enabled = behaviour.Enabled;
            else if (copy is Transform transform)
                transform.FollowStoredFields();
        }
        return top;
    }

    public T CopyOf<T>(T original)
        where T : class => (T)_copies.GetValueOrDefault(original, original);

    /// <summary>A new object of the same class with copies of the stored fields.</summary>
    public object CopyRecord(object original)
    {
        object copy = StoredType.Of(original.GetType()).Create();
        _copies[original] = copy;
        CopyFields(original, copy);
        return copy;
    }

    private GameObject CopyStructure(GameObject original, Transform? parent)
    {
        Transform pose = original.Transform;
        GameObject copy = GameObject.CreateTemplate(original.Name, pose.GetType());
        (copy.Tag, copy.Layer) = (original.Tag, original.Layer);
        copy.SetActive(original.ActiveSelf);
        copy.Transform.SetParent(parent, keepWorldPose: false);
        copy.Transform.LocalPosition = pose.LocalPosition;
        copy.Transform.LocalRotation = pose.LocalRotation;
        copy.Transform.LocalScale = pose.LocalScale;
        _copies[original] = copy;

        foreach (Component component in original.Components)
        {
            Component twin = component is Transform ? copy.Transform : copy.AttachComponent(component.GetType());
            _copies[component] = twin;
            _components.Add((component, twin));
        }
        foreach (Transform child in pose.Children)
            CopyStructure(child.GameObject, copy.Transform);
        return copy;
    }

    private void CopyFields(object source, object target)
    {
        foreach (StoredField field in StoredType.Of(source.GetType()).Fields)
        {
            object? value = field.Info.GetValue(source);
            field.Info.SetValue(
                target,
                value is SignalBase signal
                    ? CopySignal(signal, field.Info.GetValue(target) ?? field.Type.Create())
                    : CopyValue(value, field.Type)
            );
        }
    }

    private object? CopyValue(object? value, StoredType type) =>
        value is null || type.IsCopiedWhole
            ? value
            : type.Kind switch
            {
                StoredKind.Reference => CopyOf(value),
                StoredKind.List => CopyList((IList)value, type),
                StoredKind.Map => CopyMap((IDictionary)value, type),
                StoredKind.Signal => CopySignal((SignalBase)value, type.Create()),
                _ when StoredType.Of(value.GetType()).Kind != StoredKind.Record => value,
                _ => _copies.GetValueOrDefault(value) ?? CopyRecord(value),
            };

    private object CopyList(IList items, StoredType type)
    {
        if (items is Array array && type.Element.IsCopiedWhole)
            return array.Clone();

        IList copy = type.CreateList(items.Count);
        for (int index = 0; index < items.Count; index++)
            copy[index] = CopyValue(items[index], type.Element);
        return copy;
    }

    private IDictionary CopyMap(IDictionary entries, StoredType type)
    {
        var copy = (IDictionary)type.Create();
        foreach (DictionaryEntry entry in entries)
            copy[entry.Key] = CopyValue(entry.Value, type.Element);
        return copy;
    }

    // Listeners that code has added belong to the original alone.
    private object CopySignal(SignalBase signal, object copy)
    {
        foreach (Action<object?, object?> listener in signal.StoredListeners)
        {
            if (listener.Target is not StoredCall call)
                continue;

            object?[]? constants = call.Constants is [EngineObject argument] ? [CopyOf(argument)] : call.Constants;
            ((SignalBase)copy).AddStoredListener(
                new StoredCall(CopyOf(call.Target), call.Method, constants, call.Place).Invoke
            );
        }
        return copy;
    }
}
