using System.Net.NetworkInformation;

namespace CorvidEngine.Devices;

/// <summary>An ICMP echo, sent in the background and polled. It is never done when no answer comes, or where ICMP is barred, so its owner needs a time-out.</summary>
public sealed class EchoPing : IDisposable
{
    private static readonly TimeSpan LongestWait = TimeSpan.FromMinutes(1);

    private readonly CancellationTokenSource _cancel = new();
    private volatile int _milliseconds = -1;

    public EchoPing(string address)
    {
        Address = address;
        _ = Task.Run(Send);
    }

    public string Address { get; }
    public bool IsDone => _milliseconds >= 0;

    /// <summary>The echo time; -1 until it is done.</summary>
    public int Milliseconds => _milliseconds;

    public void Dispose() => _cancel.Cancel();

    private async Task Send()
    {
        try
        {
            if (await Device.SendEcho(Address, LongestWait, _cancel.Token) is int milliseconds)
                _milliseconds = milliseconds;
        }
        catch (Exception error)
            when (error
                    is PingException
                        or PlatformNotSupportedException
                        or OperationCanceledException
                        or ArgumentException
            )
        {
            // To the owner this is an echo that never came.
        }
    }
}
