using ConfigData;

namespace NetWorkUnit;

/// <summary>What a parameter's condition compares.</summary>
public sealed class ProtocelSkipParams
{
    /// <summary>In an attribute list, the id of the attribute that is compared.</summary>
    public int index;
    public List<int>? args;

    public static ProtocelSkipParams Read(RawFile file)
    {
        var skip = new ProtocelSkipParams { index = file.ReadInt() };
        for (int left = file.ReadInt(); left > 0; left--)
            (skip.args ??= []).Add(file.ReadInt());
        return skip;
    }
}
