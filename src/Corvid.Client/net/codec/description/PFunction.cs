using ConfigData;

namespace NetWorkUnit;

/// <summary>One message or structure: its parameters in wire order.</summary>
public sealed class PFunction
{
    public int id;
    public string name = "";
    public List<ProtocelParams> args = [];

    /// <summary>The type code of each attribute id; only an attribute structure has it.</summary>
    public Dictionary<int, int>? typelookup;

    /// <summary>Reads a table of them by id. A repeated id throws.</summary>
    public static Dictionary<int, PFunction> ReadTable(RawFile file) =>
        (RawFileReader.ReadList(file, Read, 10) ?? []).ToDictionary(function => function.id);

    public static void WriteTable(RawFile file, Dictionary<int, PFunction> table)
    {
        file.WriteInt(table.Count);
        foreach (PFunction function in table.Values)
        {
            file.WriteInt(function.id);
            file.WriteInt(function.args.Count);
            file.WriteString(function.name);
            function.args.ForEach(parameter => parameter.Write(file));
        }
    }

    private static PFunction Read(RawFile file)
    {
        (int id, int count) = (file.ReadInt(), file.ReadCount());
        var function = new PFunction { id = id, name = file.ReadString() };
        for (int index = 0; index < count; index++)
            function.args.Add(ProtocelParams.Read(file));
        return function;
    }
}
