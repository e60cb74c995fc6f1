/*
 * Handles nil itself and leaves a present value to the stack's typed operations for T, so an
 * `int?` holding 5 is pushed just as an int would be.
 */
namespace Corvid.Scripting;

/// <summary>Lets nil stand for a missing value.</summary>
internal sealed class NullableConverter<T> : LuaConverter<T?>
    where T : struct
{
    public override bool Matches(LuaStack stack, int index) => stack.IsNil(index) || stack.Is<T>(index);

    public override T? Read(LuaStack stack, int index) => stack.IsNil(index) ? null : stack.Check<T>(index);

    public override void Push(LuaStack stack, T? value)
    {
        if (value is { } present)
            stack.Push(present);
        else
            stack.PushNil();
    }
}
