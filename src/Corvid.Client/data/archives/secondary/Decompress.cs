using MessageSystem;

namespace FileSystem.Compress;

/// <summary>An unpacker that reports its progress on the secondary bus.</summary>
public sealed class Decompress(bool progress) : CompressHelper.Uncompress(progress)
{
    protected override void SendProgress(object?[] arguments) =>
        MsgDispatcher.SendMessageDelay(GlobalEventType.UNZIP_PROGRESS, arguments);
}
