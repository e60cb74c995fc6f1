namespace Framework;

/// <summary>A contact of the private chat.</summary>
public sealed record LianXiRenItem(byte Job, uint ActorId, string Name, int Level, byte Icon, DateTime LastChatTime)
{
    public bool HasUnReadMsg { get; set; }
}
