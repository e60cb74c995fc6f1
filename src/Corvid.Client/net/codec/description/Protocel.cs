using ConfigData;

namespace NetWorkUnit;

/// <summary>What is sent and received, by id: the messages of one system, or a set of structures.</summary>
public sealed class Protocel
{
    public int id;
    public Dictionary<int, PFunction> send = [];
    public Dictionary<int, PFunction> recv = [];

    public static Protocel Read(RawFile file, int id = 0) =>
        new()
        {
            id = id,
            send = PFunction.ReadTable(file),
            recv = PFunction.ReadTable(file),
        };

    public void Write(RawFile file)
    {
        PFunction.WriteTable(file, send);
        PFunction.WriteTable(file, recv);
    }
}
