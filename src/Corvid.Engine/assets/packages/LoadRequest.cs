namespace CorvidEngine;

/// <summary>A load that does its slow part on a worker thread, and ends on the main thread in a later frame.</summary>
public sealed class LoadRequest<T> : Request
{
    private LoadRequest() { }

    /// <summary>What was loaded, once the request is done.</summary>
    public T? Result { get; private set; }

    /// <summary>Neither function may throw.</summary>
    internal static LoadRequest<T> Start<TRaw>(Func<TRaw> onWorker, Func<TRaw, T> onMainThread)
    {
        var request = new LoadRequest<T>();
        Action<Action> post = Engine.PostWhileRunning();
        Task.Run(() =>
        {
            TRaw raw = onWorker();
            post(() =>
            {
                request.Result = onMainThread(raw);
                request.Complete();
            });
        });
        return request;
    }
}
