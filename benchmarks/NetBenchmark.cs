using System.Diagnostics;
using Corvid.SampleServer;
using NetWorkUnit;

namespace Corvid.Benchmarks;

/// <summary>A million numbered messages over loopback to a native handler.</summary>
public sealed class NetBenchmark : Benchmark
{
    private const int Messages = 1_000_000;
    private const int Batch = 10_000;

    private readonly NetWorkService _service = new();
    private int _inOrder;

    public override void Run()
    {
        Engine.Start(new SystemClock());
        using var server = new GameServer(new ServerOptions());
        NetworkManager.Instance.SetNetWorkService(_service);
        NetworkManager.Instance.Register(200, 1, packet => _inOrder += packet.ReadInt() == _inOrder ? 1 : 0);
        NetworkManager.Instance.Connect("127.0.0.1", server.Port);
        while (server.Sessions is not [{ IsReady: true }])
            server.Step(1);

        byte[][] batches =
        [
            .. Enumerable
                .Range(0, Messages)
                .Chunk(Batch)
                .Select(numbers =>
                    numbers.SelectMany(number => new Message(200, 1).Int(number).Long(0).ToFrame()).ToArray()
                ),
        ];
        Burst(server, batches);
        Deliver(server, batches);
        (double seconds, long allocated) = Deliver(server, batches);
        Report("lost", Messages - _inOrder);
        Report("bytes_per_message", allocated / (double)Messages);
        Report("messages_per_s", Math.Round(Messages / seconds));
        Engine.Stop();
    }

    /// <summary>
    /// Lets more messages wait in the client at once than the timed pass ever leaves waiting, so that its receive backlog
    /// has grown to its peak beforehand: the pass keeps at most two batches in flight, this holds three.
    /// </summary>
    private void Burst(GameServer server, byte[][] batches)
    {
        const int Held = 3;
        var watch = Stopwatch.StartNew();
        for (int batch = 0; batch < Held; batch++)
            server.Sessions[0].SendRaw(batches[batch]);
        while (
            (server.Sessions[0].UnsentBytes > 0 || NetPoolManager.Instance().RecvPacketSize < Held * Batch)
            && watch.Elapsed.TotalSeconds < 30
        )
            server.Step(1);
        while (NetPoolManager.Instance().RecvPacketSize > 0)
            _service.OnUpdate();
    }

    /// <summary>The time taken, and what every thread allocated apart from the server's steps.</summary>
    private (double Seconds, long Allocated) Deliver(GameServer server, byte[][] batches)
    {
        _inOrder = 0;
        var watch = Stopwatch.StartNew();
        long serversShare = 0;
        long before = GC.GetTotalAllocatedBytes(precise: true);
        for (int sent = 0; _inOrder < Messages && watch.Elapsed.TotalSeconds < 30; _service.OnUpdate())
        {
            long beforeServer = GC.GetAllocatedBytesForCurrentThread();
            if (sent < batches.Length && sent * Batch - _inOrder <= Batch)
                server.Sessions[0].SendRaw(batches[sent++]);
            if (server.Sessions[0].UnsentBytes > 0)
                server.Step(1);
            serversShare += GC.GetAllocatedBytesForCurrentThread() - beforeServer;
        }
        return (watch.Elapsed.TotalSeconds, GC.GetTotalAllocatedBytes(precise: true) - before - serversShare);
    }
}
