namespace Lua;

/// <summary>Reads script tables as property bags. Exported members that take a bag or an array of bags come here.</summary>
public static class DataPropReader
{
    // A table that contains itself would otherwise overflow the stack.
    private const int MaxDepth = 64;

    /// <summary>Logs an error and gives null for anything but a table.</summary>
    public static DataProp? CheckDataProp(this LuaStack stack, int position)
    {
        if (stack.TypeAt(position) == LuaType.Table)
            return ReadBag(stack, stack.Absolute(position), 0);

        EngineLog.Error("CheckStringDict type error");
        return null;
    }

    /// <summary>An element that is not a table gives null, and nil gives no entries.</summary>
    public static DataProp?[] CheckDataPropArray(this LuaStack stack, int position)
    {
        if (stack.IsNil(position))
            return [];
        stack.CheckType(position, LuaType.Table);
        return ReadList(stack, stack.Absolute(position), 0);
    }

    public static object? CheckDataPropToVarObject(this LuaStack stack, int position) =>
        ReadValue(stack, stack.Absolute(position), 0);

    internal static void RegisterConverters()
    {
        LuaConverter.Register(new TableConverter<DataProp>(CheckDataProp));
        LuaConverter.Register(new TableConverter<DataProp?[]>(CheckDataPropArray));
    }

    private static DataProp ReadBag(LuaStack stack, int table, int depth)
    {
        stack.Reserve(4);
        DataProp bag = LuaManager.GetDataProp();
        for (stack.PushNil(); stack.Next(table); stack.Pop())
            bag.Add((int)stack.ToNumber(-2), ReadValue(stack, stack.Top, depth + 1));
        return bag;
    }

    private static DataProp?[] ReadList(LuaStack stack, int table, int depth)
    {
        if (depth >= MaxDepth)
            throw new LuaException($"a record is nested more than {MaxDepth} levels deep");

        stack.Reserve(4);
        var bags = new DataProp?[stack.Length(table)];
        for (int index = 0; index < bags.Length; index++)
        {
            stack.RawGet(table, index + 1);
            if (stack.TypeAt(-1) == LuaType.Table)
                bags[index] = ReadBag(stack, stack.Top, depth + 1);
            stack.Pop();
        }
        return bags;
    }

    private static object? ReadValue(LuaStack stack, int position, int depth) =>
        stack.TypeAt(position) switch
        {
            LuaType.Table => ReadList(stack, position, depth),
            LuaType.Function => null,
            LuaType.CData when stack.IsUInt64(position) => stack.CheckInt64(position),
            _ => stack.ToAny(position),
        };

    private sealed class TableConverter<T>(Func<LuaStack, int, T?> read) : LuaConverter<T>
    {
        public override bool Matches(LuaStack stack, int index) =>
            stack.IsNil(index) || stack.TypeAt(index) == LuaType.Table;

        public override T? Read(LuaStack stack, int index) => read(stack, index);
    }
}
