namespace NetWorkUnit;

/// <summary>The base of records that have no wire layout, and so cannot be read or written.</summary>
public abstract class LocalRecord<T> : WireRecord<T>
    where T : WireRecord<T>, new()
{
    public override void Parse(NetPacket np) => throw NoLayout();

    public void Write(NetPacket np) => throw NoLayout();

    private static NotImplementedException NoLayout() => new($"{typeof(T).Name} has no wire layout.");
}
