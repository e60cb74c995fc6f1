/*
 * Sorts types into the kinds that reading, writing and copying act on, and finds the fields that
 * take part. Of is the only way in and keeps one entry per type, so the reflection is not repeated
 * for each value. The constructor settles the kind, asking Of for the element type of a
 * collection, while the fields are found when first asked for. StoredField in turn calls Of for
 * its own type, which is why the constructor must not touch Fields.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Text.Json;

namespace CorvidEngine;

/// <summary>How values of one type are stored, worked out once.</summary>
internal sealed class StoredType
{
    private const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly ConcurrentDictionary<Type, StoredType> Known = new();

    private StoredType(Type type)
    {
        Type = type;
        Type? generic = type.IsGenericType ? type.GetGenericTypeDefinition() : null;
        // The first match wins, and a type that matches nothing keeps StoredKind.None. The
        // namespace test keeps types such as DateTime, which could be constructed, from being
        // taken for records.
        if (type.IsPrimitive || type.IsEnum || type == typeof(string) || type == typeof(JsonElement))
            Kind = StoredKind.Simple;
        else if (type.IsAssignableTo(typeof(EngineObject)))
            Kind = StoredKind.Reference;
        else if (type.IsSZArray || generic == typeof(List<>))
            (Kind, Element) = Holding(StoredKind.List, type.GetElementType() ?? type.GenericTypeArguments[0]);
        else if (generic == typeof(Dictionary<,>) && type.GenericTypeArguments[0] == typeof(string))
            (Kind, Element) = Holding(StoredKind.Map, type.GenericTypeArguments[1]);
        else if (CanConstruct(type) && type.Namespace?.Split('.')[0] != nameof(System))
            Kind = type.IsAssignableTo(typeof(SignalBase)) ? StoredKind.Signal : StoredKind.Record;

        IsCopiedWhole = Kind == StoredKind.Simple || (Kind == StoredKind.Record && HoldsOnlyValues(type));
    }

    public Type Type { get; }
    public StoredKind Kind { get; }

    /// <summary>Whether assigning a value makes a full copy of it.</summary>
    public bool IsCopiedWhole { get; }

    /// <summary>What a list or map holds.</summary>
    public StoredType Element
    {
        get => field ?? throw new InvalidOperationException($"{Type.Name} is not a collection.");
        private init;
    }

    /// <summary>In order of declaration, those of base classes first. Found late, since a record may hold its own type.</summary>
    public StoredField[] Fields => field ??= [.. FindFields(Type)];

    /// <summary>
    /// A nullable type shares the entry of the type inside it, so int? is handled as int.
    /// </summary>
    public static StoredType Of(Type type) =>
        Known.GetOrAdd(type, static each =>
            Nullable.GetUnderlyingType(each) is { } inner ? Of(inner) : new StoredType(each)
        );

    /// <summary>The field with exactly this name or, failing that, with this name in another case.</summary>
    public StoredField? FindField(string name) =>
        Array.Find(Fields, each => each.Name == name || each.Info.Name == name)
        ?? Array.Find(Fields, each => each.Name.Equals(name, StringComparison.OrdinalIgnoreCase));

    public object Create() =>
        Activator.CreateInstance(Type, nonPublic: true) ?? throw new AssetException($"A {Type.Name} cannot be made.");

    /// <summary>An array or list of this type, filled with default values.</summary>
    public IList CreateList(int count)
    {
        // A list is built from a filled array because its items are then set by index, as
        // ObjectCopier does; a list made with only a capacity would be empty and refuse that.
        var items = Array.CreateInstance(Type.GetElementType() ?? Type.GenericTypeArguments[0], count);
        return Type.IsArray ? items : (IList)Activator.CreateInstance(Type, [items])!;
    }

    /// <summary>
    /// An element that cannot be stored makes the whole collection unstorable: List&lt;Action&gt;
    /// gets StoredKind.None, and FindFields drops such a field.
    /// </summary>
    private static (StoredKind, StoredType) Holding(StoredKind kind, Type elementType)
    {
        StoredType element = Of(elementType);
        return (element.Kind == StoredKind.None ? StoredKind.None : kind, element);
    }

    /// <summary>
    /// A value type needs no declared constructor. A class needs one without parameters, which may
    /// be private, since Create asks for non-public ones too.
    /// </summary>
    private static bool CanConstruct(Type type) =>
        type.IsValueType || (!type.IsAbstract && type.GetConstructor(Members, Type.EmptyTypes) is not null);

    /// <summary>
    /// Primitives are tested first because their own field has their own type, and the recursion
    /// would not end. A struct of floats and strings passes; one that holds a list or another class
    /// does not.
    /// </summary>
    private static bool HoldsOnlyValues(Type type) =>
        type.IsPrimitive
        || type == typeof(string)
        || (type.IsValueType && type.GetFields(Members).All(each => HoldsOnlyValues(each.FieldType)));

    /// <summary>
    /// Each class lists only what it declares, which avoids duplicates and reaches private fields
    /// of base classes, which reflection on the derived type leaves out. Sorting by token is needed
    /// because GetFields promises no order.
    /// </summary>
    private static IEnumerable<StoredField> FindFields(Type? type) =>
        type is null
            ? []
            : FindFields(type.BaseType)
                .Concat(
                    type.GetFields(Members | BindingFlags.DeclaredOnly)
                        .Where(each =>
                            each.IsPublic
                                ? !each.IsDefined(typeof(NotStoredAttribute))
                                : each.IsDefined(typeof(StoredAttribute))
                        )
                        .OrderBy(each => each.MetadataToken)
                        .Select(each => new StoredField(each))
                        .Where(each => each.Type.Kind != StoredKind.None)
                );
}
