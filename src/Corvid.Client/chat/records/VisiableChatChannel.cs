using Common;

namespace Framework;

/// <summary>The latest lines of one channel tab, which may collect those of several channels.</summary>
public sealed class VisiableChatChannel
{
    private readonly RefList<ChatMessageBase> mMessageList = new();

    public int ChannelID { get; init; }
    public List<int> AcceptChannels { get; init; } = [];
    public int MaxBuf { get; init; } = 25;

    public void Enqueue(ChatMessageBase message)
    {
        if (mMessageList.Count >= Math.Max(MaxBuf, 1))
            mMessageList.RemoveAt(0);
        mMessageList.Add(message);
    }

    public void Cleanup() => mMessageList.Clear();

    public RefList<ChatMessageBase> GetMessageList() => mMessageList;
}
