/*
 * Keeps the inherited fetch and unpack steps but swaps the unpacker and the completion send, so
 * progress and completion both reach the secondary bus.
 */
using MessageSystem;

namespace FileSystem.Compress;

/// <summary>A fetching unpacker that reports on the secondary bus.</summary>
public sealed class UnZipHelper : CompressHelper.UnZipHelper
{
    protected override CompressHelper.Uncompress Unpacker => new Decompress(progress: true);

    public static new UnZipHelper Create(string srcZip, string outPath) => Create<UnZipHelper>(srcZip, outPath);

    protected override void SendComplete(object?[] arguments) =>
        MsgDispatcher.SendMessage(GlobalEventType.UNZIP_COMPLETE, arguments);
}
