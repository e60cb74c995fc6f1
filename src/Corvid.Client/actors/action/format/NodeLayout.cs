using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace ActionSystem;

/// <summary>What a tree file holds for one kind of node. The game reads by it and the content builder writes by it.</summary>
public sealed class NodeLayout
{
    // Every node asks for its code as it is made, and a fight makes many while its pools fill. Made before the layouts,
    // which ask for theirs.
    private static readonly ConcurrentDictionary<Type, ActionType> s_codes = new();

    private static readonly Dictionary<ActionType, NodeLayout> s_byCode = typeof(Action)
        .Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(Action)) && !type.IsAbstract)
        .Select(type => new NodeLayout(type))
        .ToDictionary(layout => layout.Code);

    private NodeLayout(Type nodeClass)
    {
        Class = nodeClass;
        Code = CodeOf(nodeClass);
        Parameters = [.. FieldsOf(nodeClass)];
        Slots = [.. nodeClass.GetProperties().Where(property => property.PropertyType.IsAssignableTo(typeof(ISlot)))];
    }

    public static IEnumerable<NodeLayout> All => s_byCode.Values;

    public Type Class { get; }
    public ActionType Code { get; }

    /// <summary>In file order.</summary>
    public IReadOnlyList<FieldInfo> Parameters { get; }

    /// <summary>The properties that give an <see cref="ISlot"/>, in no particular order.</summary>
    public IReadOnlyList<PropertyInfo> Slots { get; }

    public static NodeLayout? Find(ActionType code) => s_byCode.GetValueOrDefault(code);

    public Action CreateNode() => Activator.CreateInstance(Class) as Action ?? throw new InvalidCastException();

    internal static ActionType CodeOf(Type nodeClass) =>
        s_codes.GetOrAdd(nodeClass, static type => type.GetCustomAttribute<NodeAttribute>()?.Code ?? ActionType.eNone);

    internal void ReadParameters(Action node, ActionData record)
    {
        foreach (FieldInfo parameter in Parameters)
            parameter.SetValue(node, Read(parameter.FieldType, record));
    }

    private static IEnumerable<FieldInfo> FieldsOf(Type? nodeClass) =>
        nodeClass is null
            ? []
            : FieldsOf(nodeClass.BaseType)
                .Concat(
                    nodeClass
                        .GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
                        .OrderBy(field => field.MetadataToken)
                );

    private static object? Read(Type type, ActionData record) =>
        type switch
        {
            _ when type == typeof(bool) => record.ReadBool(),
            _ when type == typeof(int) => record.ReadInt32(),
            _ when type == typeof(long) => record.ReadLong(),
            _ when type == typeof(float) => record.ReadFloat(),
            _ when type == typeof(string) => record.ReadString(),
            _ when type == typeof(Vector3) => record.ReadVector3(),
            _ when type == typeof(Vector4) => record.ReadVector4(),
            _ when type == typeof(Color) => record.ReadColor(),
            _ when type == typeof(Curve) => record.ReadAnimationCurve(),
            { IsEnum: true } => Enum.ToObject(type, record.ReadInt32()),
            _ => ReadEnumList(type, record),
        };

    private static IList ReadEnumList(Type type, ActionData record)
    {
        var list =
            Activator.CreateInstance(type) as IList
            ?? throw new NotSupportedException($"{type} cannot be a parameter.");
        foreach (int item in record.ReadIntList())
            list.Add(Enum.ToObject(type.GenericTypeArguments[0], item));
        return list;
    }
}
