namespace CompressHelper;

/// <summary>Checks and unpacks downloads off the main thread. The download manager owns it and drives its frame step.</summary>
public sealed class UncompressManager
{
    private readonly ArchiveWorker<IUnCompressTask> _worker = new(new Uncompress(progress: true));

    public void SendTask(IUnCompressTask task) => _worker.Send(task);

    /// <summary>Calls back every finished task, in order.</summary>
    public void OnUpdate()
    {
        while (_worker.TryTakeFinished(out IUnCompressTask? task, out CommonStateCode result))
            task.OnFinishUnCompress(result);
    }

    /// <summary>Stops the work; unfinished tasks are never called back.</summary>
    public void End() => _worker.Stop();
}
