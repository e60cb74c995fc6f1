namespace CorvidEngine;

/// <summary>Work that ends in a later frame. Any number of routines can wait for it by yielding it.</summary>
public class Request
{
    private Action<Request>? _completed;

    /// <summary>Raised once, on the main thread. A handler added after the end is called at once.</summary>
    public event Action<Request> Completed
    {
        add
        {
            if (IsDone)
                value(this);
            else
                _completed += value;
        }
        remove => _completed -= value;
    }

    /// <summary>A request with nothing left to do.</summary>
    public static Request Finished { get; } = new() { IsDone = true, Progress = 1f };

    public bool IsDone { get; private set; }

    /// <summary>From 0 to 1.</summary>
    public virtual float Progress { get; protected set; }

    protected void Complete()
    {
        if (IsDone)
            return;

        IsDone = true;
        Progress = 1f;
        Action<Request>? handlers = _completed;
        _completed = null;
        Guard.Run(handlers, this);
    }
}
