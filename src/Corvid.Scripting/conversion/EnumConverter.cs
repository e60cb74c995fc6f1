namespace Corvid.Scripting;

/// <summary>Boxes each value of an enumeration once, so that equal values are one script value. A number is accepted too.</summary>
internal sealed class EnumConverter<T> : StructConverter<T>
    where T : struct, Enum
{
    private readonly Dictionary<T, object> _boxes = [];

    public override T Read(LuaStack stack, int index) =>
        stack.TypeAt(index) == LuaType.Number
            ? (T)Enum.ToObject(typeof(T), stack.CheckInt64(index))
            : base.Read(stack, index);

    public override void Push(LuaStack stack, T value)
    {
        if (!_boxes.TryGetValue(value, out object? box))
            _boxes[value] = box = value;
        stack.State.Objects.Push(stack, box);
    }
}
