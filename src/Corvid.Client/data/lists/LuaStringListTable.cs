namespace FileSystem;

/// <summary>The lists of one file, in order.</summary>
public sealed class LuaStringListTable : List<LuaStringList>
{
    /// <summary>Replaces the list of the same name, or appends.</summary>
    public void Set(LuaStringList data)
    {
        int index = FindIndex(list => list.name == data.name);
        if (index >= 0)
            this[index] = data;
        else
            Add(data);
    }
}
