namespace Corvid.Scripting;

/// <summary>How one managed type crosses the stack. A type's converter is made when it is first needed.</summary>
public abstract class LuaConverter
{
    private static readonly Dictionary<Type, LuaConverter> s_converters = BuiltInConverters
        .All()
        .ToDictionary(converter => converter.Type);

    private protected LuaConverter() { }

    public abstract Type Type { get; }

    /// <summary>Gives a type a conversion of its own, for every export that takes or returns it.</summary>
    public static void Register<T>(LuaConverter<T> converter) =>
        s_converters[typeof(T)] = LuaConverter<T>.Current = converter;

    public static LuaConverter For(Type type)
    {
        if (!s_converters.TryGetValue(type, out LuaConverter? converter))
            s_converters[type] = converter = Create(type);
        return converter;
    }

    /// <summary>Whether the type crosses as a plain object of its class, with no conversion of its own.</summary>
    internal virtual bool PassesObjects => false;

    /// <summary>Whether a value can stand for the type when an overload is chosen.</summary>
    public abstract bool Matches(LuaStack stack, int index);

    public abstract object? ReadBoxed(LuaStack stack, int index);

    internal abstract void PushBoxed(LuaStack stack, object value);

    private static LuaConverter Create(Type type)
    {
        (Type family, Type argument) =
            type.IsEnum ? (typeof(EnumConverter<>), type)
            : Nullable.GetUnderlyingType(type) is { } plain ? (typeof(NullableConverter<>), plain)
            : type.IsValueType ? (typeof(StructConverter<>), type)
            : type.IsSZArray && type.GetElementType() is { } element ? (typeof(ArrayConverter<>), element)
            : type.IsSubclassOf(typeof(MulticastDelegate)) ? (typeof(DelegateConverter<>), type)
            : (typeof(ObjectConverter<>), type);
        return (LuaConverter)Activator.CreateInstance(family.MakeGenericType(argument))!;
    }
}

/// <inheritdoc/>
public abstract class LuaConverter<T> : LuaConverter
{
    public sealed override Type Type => typeof(T);

    internal static LuaConverter<T> Current { get; set; } = (LuaConverter<T>)For(typeof(T));

    /// <summary>Reads a value or throws a type error.</summary>
    public abstract T? Read(LuaStack stack, int index);

    public virtual void Push(LuaStack stack, T value) => stack.PushAny(value);

    public sealed override object? ReadBoxed(LuaStack stack, int index) => Read(stack, index);

    internal sealed override void PushBoxed(LuaStack stack, object value) => Push(stack, (T)value);
}
