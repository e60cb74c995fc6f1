/*
 * Builds the converters that LuaConverter indexes by type when it is initialized. Each is a Simple
 * holding three functions: a test for choosing overloads, a read and a push. Integer, Handle and
 * Value fill these in for whole families of types, and Value reads through Fields, one component
 * at a time. A type may be listed only once, since a repeated key would make building the
 * dictionary throw.
 */
using System.Numerics;
using Quaternion = CorvidEngine.Quaternion;
using Vector2 = CorvidEngine.Vector2;
using Vector3 = CorvidEngine.Vector3;
using Vector4 = CorvidEngine.Vector4;

namespace Corvid.Scripting;

/// <summary>The conversions of the types that scripts hold as values of their own.</summary>
internal static class BuiltInConverters
{
    /// <summary>
    /// A LayerMask matches only its own kind when overloads are chosen, yet its read also takes a
    /// plain number. The value goes through long before int, so that 4294967295 keeps its 32 bits
    /// and becomes -1 in an unchecked context.
    /// </summary>
    public static LuaConverter[] All() =>
        [
            Integer<sbyte>(),
            Integer<byte>(),
            Integer<short>(),
            Integer<ushort>(),
            Integer<char>(),
            Integer<int>(),
            Integer<uint>(),
            new Simple<float>(
                IsNumber,
                (stack, at) => (float)stack.CheckNumber(at),
                (stack, value) => stack.Push((double)value)
            ),
            new Simple<double>(IsNumber, (stack, at) => stack.CheckNumber(at), (stack, value) => stack.Push(value)),
            new Simple<long>(
                (stack, at) => stack.IsInt64(at) || IsNumber(stack, at),
                (stack, at) => stack.CheckInt64(at),
                (stack, value) => stack.Push(value)
            ),
            new Simple<ulong>(
                (stack, at) => stack.IsUInt64(at) || IsNumber(stack, at),
                (stack, at) => stack.CheckUInt64(at),
                (stack, value) => stack.Push(value)
            ),
            new Simple<bool>(
                (stack, at) => stack.TypeAt(at) == LuaType.Boolean,
                (stack, at) => stack.CheckBoolean(at),
                (stack, value) => stack.Push(value)
            ),
            new Simple<string>(
                NilOr(LuaType.String),
                (stack, at) => stack.CheckString(at),
                (stack, value) => stack.Push(value)
            ),
            new Simple<object>((_, _) => true, (stack, at) => stack.ToAny(at), (stack, value) => stack.PushAny(value)),
            Handle<LuaTable>(LuaType.Table),
            Handle<LuaFunction>(LuaType.Function),
            Handle<CorvidCommon.IScriptFunction>(LuaType.Function),
            Value<Vector2>(ValueKind.Vector2, read => new(read[0], read[1]), value => new(value.X, value.Y, 0, 0)),
            Value<Vector3>(ValueKind.Vector3, read => new(read[0], read[1], read[2, 0]), value => new(value, 0)),
            Value<Vector4>(ValueKind.Vector4, read => new(read[0], read[1], read[2, 0], read[3, 0]), value => value),
            Value<Quaternion>(
                ValueKind.Quaternion,
                read => new(read[0], read[1], read[2], read[3]),
                value => new(value.X, value.Y, value.Z, value.W)
            ),
            Value<Color>(ValueKind.Color, ReadColor, value => value),
            Value<Color32>(ValueKind.Color, read => ReadColor(read), value => (Color)value),
            new Simple<LayerMask>(
                (stack, at) => stack.State.Values.KindAt(stack, at) == ValueKind.LayerMask,
                (stack, at) =>
                    (int)
                        (long)(
                            IsNumber(stack, at)
                                ? stack.ToNumber(at)
                                : stack.State.Values.Read(stack, at, ValueKind.LayerMask, 0)
                        ),
                (stack, mask) => stack.State.Values.Push(stack, ValueKind.LayerMask, mask.Value)
            ),
        ];

    private static bool IsNumber(LuaStack stack, int index) => stack.TypeAt(index) == LuaType.Number;

    private static Func<LuaStack, int, bool> NilOr(LuaType type) =>
        (stack, at) => stack.IsNil(at) || stack.TypeAt(at) == type;

    /// <summary>
    /// Offers 1 as the fallback for the fourth component and none for the others. Color32 wraps
    /// this in a lambda, because the conversion from Color cannot apply to a method group.
    /// </summary>
    private static Color ReadColor(Fields read) => new(read[0], read[1], read[2], read[3, 1]);

    /// <summary>
    /// Reads a 32-bit integer and keeps the low bits that fit, so 300 read as a byte gives 44. The
    /// types listed have at most 32 bits, so the double pushed is exact; a char crosses as its
    /// code, 65 for 'A'.
    /// </summary>
    private static Simple<T> Integer<T>()
        where T : IBinaryInteger<T> =>
        new(
            IsNumber,
            (stack, at) => T.CreateTruncating(stack.CheckInt32(at)),
            (stack, value) => stack.Push(double.CreateTruncating(value))
        );

    /// <summary>
    /// Nil is tested first and reads as null; anything else goes to Hold together with the wanted
    /// type.
    /// </summary>
    private static Simple<T> Handle<T>(LuaType type)
        where T : class =>
        new(
            NilOr(type),
            (stack, at) => stack.TypeAt(at) == LuaType.Nil ? null : stack.State.Handles.Hold(stack, at, type) as T,
            (stack, value) => stack.PushAny(value)
        );

    /// <summary>
    /// Spreads each type over four numbers, so a Vector2 of (3, 4) goes out as 3, 4, 0, 0. Matching
    /// compares the kind alone, so Color and Color32, which share one, accept the same values.
    /// </summary>
    private static Simple<T> Value<T>(ValueKind kind, Func<Fields, T> read, Func<T, Vector4> spread) =>
        new(
            (stack, at) => stack.State.Values.KindAt(stack, at) == kind,
            (stack, at) => read(new Fields(stack, at, kind)),
            (stack, value) =>
            {
                Vector4 fields = spread(value);
                stack.State.Values.Push(stack, kind, fields.X, fields.Y, fields.Z, fields.W);
            }
        );

    /// <summary>
    /// Goes back to the stack on each access, so it is valid only while the index still refers to
    /// the same value. Value makes a new one for each read.
    /// </summary>
    private readonly struct Fields(LuaStack stack, int index, ValueKind kind)
    {
        public float this[int field, double? fallback = null] =>
            (float)stack.State.Values.Read(stack, index, kind, field, fallback);
    }

    private sealed class Simple<T>(
        Func<LuaStack, int, bool> matches,
        Func<LuaStack, int, T?> read,
        Action<LuaStack, T> push
    ) : LuaConverter<T>
    {
        public override bool Matches(LuaStack stack, int index) => matches(stack, index);

        public override T? Read(LuaStack stack, int index) => read(stack, index);

        public override void Push(LuaStack stack, T value) => push(stack, value);
    }
}
