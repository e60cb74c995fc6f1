namespace NetWorkUnit;

/// <summary>The base of the records that several messages carry.</summary>
public abstract class WireRecord<T>
    where T : WireRecord<T>, new()
{
    public static T Create(NetPacket np)
    {
        var record = new T();
        record.Parse(np);
        return record;
    }

    /// <summary>Reads the fields in wire order into this record.</summary>
    public abstract void Parse(NetPacket np);
}
