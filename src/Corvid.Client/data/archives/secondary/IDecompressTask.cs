namespace FileSystem.Compress;

/// <summary>A task of the <see cref="DecompressManager"/>.</summary>
public interface IDecompressTask : CompressHelper.IArchiveTask
{
    /// <summary>Called on the main thread.</summary>
    void OnFinishDecompress(CommonStateCode eCode);
}
