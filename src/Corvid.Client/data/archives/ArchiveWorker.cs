/*
 * Moves tasks from a locked wait queue through a background thread to a finished queue. Send
 * queues a task and starts a thread if none is active; the thread checks and unpacks until the
 * wait queue is empty, and TryTakeFinished hands out the results. Stop cancels the current
 * thread's token and drops what waits, but results already queued can still be taken.
 */
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;

namespace CompressHelper;

/// <summary>Checks and unpacks tasks in order, on a thread that lives only while some wait.</summary>
internal sealed class ArchiveWorker<TTask>(Uncompress unpacker)
    where TTask : class, IArchiveTask
{
    private readonly Queue<TTask> _mWaitTaskList = [];
    private readonly ConcurrentQueue<FinishTask> _mFinishTaskList = [];

    // Both set while a thread runs. They change under the wait list's lock, so no task is left without a thread.
    private Thread? _mUnpackThread;
    private CancellationTokenSource? _running;

    /// <summary>A task and the result it came to, waiting for the main thread.</summary>
    public readonly record struct FinishTask(TTask mTask, CommonStateCode mResultCode);

    public void Send(TTask task)
    {
        lock (_mWaitTaskList)
            _mWaitTaskList.Enqueue(task);
        Start();
    }

    public void Start()
    {
        lock (_mWaitTaskList)
        {
            if (_running is not null)
                return;
            // The thread keeps its own token, because Stop clears the field while that thread may
            // still be at work.
            CancellationToken stop = (_running = new CancellationTokenSource()).Token;
            _mUnpackThread = new Thread(() => Work(stop)) { IsBackground = true, Name = "Unpack" };
            _mUnpackThread.Start();
        }
    }

    /// <summary>The task in progress and those that wait get no result.</summary>
    public void Stop()
    {
        lock (_mWaitTaskList)
        {
            // Cancelling does not wait for the thread, so a Send right after can start a second
            // one while the first winds down.
            _running?.Cancel();
            (_running, _mUnpackThread) = (null, null);
            _mWaitTaskList.Clear();
        }
    }

    public bool TryTakeFinished([NotNullWhen(true)] out TTask? task, out CommonStateCode result)
    {
        // On an empty queue the result reads eOK, the enum's 0, so only the return value tells
        // whether a task was taken.
        bool found = _mFinishTaskList.TryDequeue(out FinishTask finished);
        (task, result) = (finished.mTask, finished.mResultCode);
        return found;
    }

    private static bool PassesCheck(TTask task)
    {
        // A task without an expected hash passes. One held in memory is compared by MD5, any other
        // by the hash made from its file name.
        if (task.getFileCRC() is not { } expected)
            return true;
        return task.getMemoryStream() is { } memory
            ? expected == FileSystem.Compress.CrcVerify.GenMD5(memory.ToArray())
            : expected == CrcVerify.Instance.GenHash(task.getZipFileName() ?? "");
    }

    private void Work(CancellationToken stop)
    {
        while (TakeNext(stop) is { } task)
        {
            CommonStateCode result = Process(task, stop);
            if (!stop.IsCancellationRequested)
                _mFinishTaskList.Enqueue(new FinishTask(task, result));
        }
    }

    private TTask? TakeNext(CancellationToken stop)
    {
        lock (_mWaitTaskList)
        {
            // A stopped thread leaves the fields alone, since they may already belong to its
            // successor.
            if (stop.IsCancellationRequested)
                return null;
            if (!_mWaitTaskList.TryDequeue(out TTask? task))
                (_running, _mUnpackThread) = (null, null);
            return task;
        }
    }

    private CommonStateCode Process(TTask task, CancellationToken stop)
    {
        // Holds the code that an exception would give: a failed check until PassesCheck has
        // returned true, a failed unpacking after that.
        CommonStateCode failure = CommonStateCode.eCRCError;
        try
        {
            if (!PassesCheck(task))
                return failure;
            failure = CommonStateCode.eUncompressError;
            if (task.IsZip() && task.Refusal() is { } refusal)
            {
                EngineLog.Warning($"The archive {task.getZipFileName()} is not unpacked: {refusal}");
                return failure;
            }
            // A task that is not a zip is done once its check has passed.
            return
                !task.IsZip()
                || unpacker.UnZip(task.getZipFileName(), task.getDestFoldName(), task.getMemoryStream(), stop)
                ? CommonStateCode.eOK
                : failure;
        }
        catch (Exception)
        {
            // The result code is the only report.
            return failure;
        }
    }
}
