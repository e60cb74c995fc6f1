namespace Corvid.SampleServer;

/// <summary>Loot on the ground. Its id is the item's, or 0 for money.</summary>
public sealed class Drop(long handle, Breed source, int count) : Entity(handle, EntityKind.Drop, "")
{
    public int Count => count;

    public override Message Appear() =>
        new Message(15, 2).Long(Handle).Int(Id).Point(Position).Int(source.Id).Int(count);
}
