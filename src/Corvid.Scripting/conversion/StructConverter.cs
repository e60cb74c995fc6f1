/*
 * Boxes a struct when pushing and unboxes a copy when reading, so changes to the box do not reach
 * the managed original. Nil or a box of another type raises a type error.
 */
namespace Corvid.Scripting;

/// <summary>Hands a script a boxed copy of a struct.</summary>
internal class StructConverter<T> : LuaConverter<T>
    where T : struct
{
    public override bool Matches(LuaStack stack, int index) => stack.TryGetObject(index, out object? box) && box is T;

    public override T Read(LuaStack stack, int index) =>
        stack.TryGetObject(index, out object? box) && box is T value
            ? value
            : throw stack.TypeError(index, ScriptNames.Readable(typeof(T)));

    public override void Push(LuaStack stack, T value) => stack.State.Objects.Push(stack, value);
}
