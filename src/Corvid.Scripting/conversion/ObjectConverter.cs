namespace Corvid.Scripting;

/// <summary>Passes objects of a class or an interface by reference.</summary>
internal class ObjectConverter<T> : LuaConverter<T>
    where T : class
{
    internal override bool PassesObjects => true;

    public override bool Matches(LuaStack stack, int index) =>
        stack.TryGetObject(index, out object? target) ? target is T or null : stack.IsNil(index);

    public override T? Read(LuaStack stack, int index) => stack.CheckObject<T>(index);
}
