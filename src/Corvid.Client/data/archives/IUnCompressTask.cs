namespace CompressHelper;

/// <summary>A task of the <see cref="UncompressManager"/>.</summary>
public interface IUnCompressTask : IArchiveTask
{
    /// <summary>Called on the main thread.</summary>
    void OnFinishUnCompress(CommonStateCode eCode);
}
