namespace FileSystem.Compress;

/// <summary>An unpack manager that drives itself, on an object made at first use. It calls back one task a frame.</summary>
public sealed class DecompressManager : Behaviour
{
    private static DecompressManager? s_instance;

    private readonly CompressHelper.ArchiveWorker<IDecompressTask> _worker = new(new Decompress(progress: true));

    public static DecompressManager Instance
    {
        get
        {
            if (!s_instance.IsAlive())
            {
                s_instance = new GameObject("[Runtime]DecompressManager").AddComponent<DecompressManager>();
                s_instance.GameObject.KeepAcrossScenes();
            }
            return s_instance;
        }
    }

    public void SendTask(IDecompressTask task) => _worker.Send(task);

    public void StartDecompressThead() => _worker.Start();

    public void AbortDecompressThread() => _worker.Stop();

    protected override void OnFrame()
    {
        // The two sets of codes share their names, not their numbers.
        if (_worker.TryTakeFinished(out IDecompressTask? task, out global::CommonStateCode result))
            task.OnFinishDecompress(Enum.Parse<CommonStateCode>(result.ToString()));
    }

    protected override void OnAppQuit() => AbortDecompressThread();

    protected override void OnDestroyed() => AbortDecompressThread();
}
