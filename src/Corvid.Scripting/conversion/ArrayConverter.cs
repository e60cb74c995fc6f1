/*
 * Accepts an array as a byte string, as an array object or nil through the base class, or as a
 * table. Read checks each item of a table, while Matches looks at the first alone.
 */
namespace Corvid.Scripting;

/// <summary>Takes an array object as it is and copies a table's list part into a new array. Bytes may come as a string.</summary>
internal sealed class ArrayConverter<T> : ObjectConverter<T?[]>
{
    internal override bool PassesObjects => false;

    public override bool Matches(LuaStack stack, int index)
    {
        if (stack.TypeAt(index) != LuaType.Table)
            return IsByteString(stack, index) || base.Matches(stack, index);

        stack.RawGet(index, 1);
        // An empty table fits any element type unless it is one of the value kinds. The item just
        // pushed shifts a negative index, so -1 becomes -2, while 3 stays 3.
        bool matches = stack.IsNil(-1)
            ? stack.State.Values.KindAt(stack, index < 0 ? index - 1 : index) is null
            : stack.Is<T>(-1);
        stack.Pop();
        return matches;
    }

    public override T?[]? Read(LuaStack stack, int index)
    {
        if (IsByteString(stack, index))
            return stack.CheckBytes(index).ToArray() as T[];
        if (stack.TypeAt(index) != LuaType.Table)
            return base.Read(stack, index);

        var items = new T?[stack.Length(index)];
        for (int item = 0; item < items.Length; item++)
        {
            stack.RawGet(index, item + 1);
            items[item] = stack.Check<T>(-1);
            stack.Pop();
        }
        return items;
    }

    private static bool IsByteString(LuaStack stack, int index) =>
        typeof(T) == typeof(byte) && stack.TypeAt(index) == LuaType.String;
}
