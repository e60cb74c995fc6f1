/*
 * Finds the node classes of the assembly by reflection and keeps one layout for each type code.
 * Find gives the layout of a code, CreateNode makes an empty node of its class, and ReadParameters
 * then fills the node's public fields from a record. The order of those fields is the file format,
 * so FieldsOf fixes it for reader and writer alike. ReaderOf compiles a setter for a field through
 * ValueOf, or falls back on Read; these two must support the same types and take the same entries
 * from the record.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace ActionSystem;

/// <summary>What a tree file holds for one kind of node. The game reads by it and the content builder writes by it.</summary>
public sealed class NodeLayout
{
    // Every node asks for its code as it is made, and a fight makes many while its pools fill. Made before the layouts,
    // which ask for theirs.
    private static readonly ConcurrentDictionary<Type, ActionType> s_codes = new();

    /// <summary>
    /// Abstract bases such as TimedAction get no layout. ToDictionary throws when two classes share
    /// a code, which includes two that lack a NodeAttribute, as both get eNone; the type then fails
    /// to initialize at its first use.
    /// </summary>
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
        // Order does not matter here, because each slot carries its own number, as in new(this,
        // 1).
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

    /// <summary>
    /// The class needs a public constructor without parameters. The throw only satisfies the null
    /// check, since the classes were picked as subclasses of Action.
    /// </summary>
    public Action CreateNode() => Activator.CreateInstance(Class) as Action ?? throw new InvalidCastException();

    /// <summary>
    /// The attribute is not inherited, so a subclass of a node needs one of its own.
    /// </summary>
    internal static ActionType CodeOf(Type nodeClass) =>
        s_codes.GetOrAdd(nodeClass, static type => type.GetCustomAttribute<NodeAttribute>()?.Code ?? ActionType.eNone);

    // Setting a field through reflection boxes its value, and a fight reads many nodes while its pools fill, so each
    // parameter gets a compiled reader of its own, made on the first read.
    private System.Action<Action, ActionData>[]? _readers;

    /// <summary>
    /// The readers must run in file order, as each takes the next entry of its type. For a bool, a
    /// float and an int field these are int 0, float 0 and int 1. The record's cursors must stand
    /// at the start, which is why CreateAction calls BeginRead first.
    /// </summary>
    internal void ReadParameters(Action node, ActionData record)
    {
        foreach (System.Action<Action, ActionData> read in _readers ??= [.. Parameters.Select(ReaderOf)])
            read(node, record);
    }

    private static System.Action<Action, ActionData> ReaderOf(FieldInfo parameter)
    {
        // An expression tree refuses to assign a readonly field, but reflection can set one on an
        // instance, at the price of boxing.
        if (parameter.IsInitOnly)
            return (node, record) => parameter.SetValue(node, Read(parameter.FieldType, record));

        // Builds the equivalent of ((WaitAction)node).randomWait = record.ReadBool(). The cast
        // goes to the class that declares the field, which may be a base of the node's class.
        ParameterExpression node = Expression.Parameter(typeof(Action));
        ParameterExpression record = Expression.Parameter(typeof(ActionData));
        Expression field = Expression.Field(Expression.Convert(node, parameter.DeclaringType!), parameter);
        return Expression
            .Lambda<System.Action<Action, ActionData>>(
                Expression.Assign(field, ValueOf(parameter.FieldType, record)),
                node,
                record
            )
            .Compile();
    }

    // The typed form of Read.
    private static Expression ValueOf(Type type, Expression record)
    {
        string? reader = type switch
        {
            _ when type == typeof(bool) => nameof(ActionData.ReadBool),
            _ when type == typeof(int) || type.IsEnum => nameof(ActionData.ReadInt32),
            _ when type == typeof(long) => nameof(ActionData.ReadLong),
            _ when type == typeof(float) => nameof(ActionData.ReadFloat),
            _ when type == typeof(string) => nameof(ActionData.ReadString),
            _ when type == typeof(Vector3) => nameof(ActionData.ReadVector3),
            _ when type == typeof(Vector4) => nameof(ActionData.ReadVector4),
            _ when type == typeof(Color) => nameof(ActionData.ReadColor),
            _ when type == typeof(Curve) => nameof(ActionData.ReadAnimationCurve),
            _ => null,
        };
        // Any other type is taken for a list of enums. The type goes in as a constant, and the
        // IList that comes back is cast to the field's type.
        if (reader is null)
            return Expression.Convert(
                Expression.Call(
                    ((Func<Type, ActionData, IList>)ReadEnumList).Method,
                    Expression.Constant(type),
                    record
                ),
                type
            );

        // Only an enum needs the conversion, from the int that ReadInt32 returns.
        Expression value = Expression.Call(record, typeof(ActionData).GetMethod(reader, Type.EmptyTypes)!);
        return value.Type == type ? value : Expression.Convert(value, type);
    }

    /// <summary>
    /// Walks up to object and lists the base's fields first; DeclaredOnly keeps them from appearing
    /// again below. GetFields promises no order, so the metadata tokens restore that of the
    /// declaration. WaitAction adds randomWait, randomWaitMin and randomWaitMax, while the internal
    /// fields of TimedAction do not count.
    /// </summary>
    private static IEnumerable<FieldInfo> FieldsOf(Type? nodeClass) =>
        nodeClass is null
            ? []
            : FieldsOf(nodeClass.BaseType)
                .Concat(
                    nodeClass
                        .GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
                        .OrderBy(field => field.MetadataToken)
                );

    /// <summary>
    /// Serves readonly fields only, and returns the value boxed for SetValue.
    /// </summary>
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
        // A type that can be made but is no list ends in the kind of exception that
        // ActionDataSource.Create logs.
        var list =
            Activator.CreateInstance(type) as IList
            ?? throw new NotSupportedException($"{type} cannot be a parameter.");
        // ToObject accepts only an enum type, so the list's type argument must be one.
        foreach (int item in record.ReadIntList())
            list.Add(Enum.ToObject(type.GenericTypeArguments[0], item));
        return list;
    }
}
