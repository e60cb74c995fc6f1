using Corvid.SampleServer;
using CorvidEngine;
using NetWorkUnit;

namespace Corvid.Client.Tests;

/// <summary>What a burst or a crowd made grow is given back once it has gone, in play and at a map change.</summary>
public sealed class MemoryGiveBackTests : NetTest
{
    private static NetPoolManager Pool => NetPoolManager.Instance();

    // A burst of walks and lines, four kilobytes each, that waits and is then all handed out.
    private static void PassBurst()
    {
        byte[] words = new byte[4096];
        for (int number = 0; number < 600; number++)
        {
            Queue(new Message(7, 9).Bytes(words));
            Queue(new Message(9, 1).Bytes(words));
        }
        while (Pool.GetRecvPacket() is { } packet)
            Pool.RecycleNetPacket(packet);
        Assert.True(Pool.BufferedCapacity > 1 << 20, $"the burst held only {Pool.BufferedCapacity} bytes");
    }

    [Fact]
    public void TheReceiveBuffersAreGivenBackOnceACrowdHasGoneAndAtAMapChange()
    {
        MemoryGiveBack.AtMapChange();
        int gone = MemoryGiveBack.CrowdsGone;

        // In play: a crowd of 1,000 thins to a tenth; it counts as gone only once it has stayed thin for five seconds.
        PassBurst();
        float start = Time.Real;
        (int Known, float At)[] frames = [(1000, 0f), (100, 1f), (100, 5.9f)];
        foreach ((int known, float at) in frames)
            MemoryGiveBack.Observe(known, start + at);
        Assert.Equal(gone, MemoryGiveBack.CrowdsGone);
        Assert.NotEqual(0, Pool.BufferedCapacity);
        MemoryGiveBack.Observe(100, start + 6.1f);
        Assert.Equal((gone + 1, 0), (MemoryGiveBack.CrowdsGone, Pool.BufferedCapacity));

        // A small gathering is no crowd, and a crowd that comes back before the five seconds starts the wait afresh.
        (int Known, float At)[] noCrowd =
        [
            (400, 7f),
            (50, 8f),
            (50, 20f),
            (1000, 21f),
            (200, 22f),
            (600, 26f),
            (200, 30f),
        ];
        foreach ((int known, float at) in noCrowd)
            MemoryGiveBack.Observe(known, start + at);
        Assert.Equal(gone + 1, MemoryGiveBack.CrowdsGone);

        // Behind a map change's loading screen everything goes, crowd or not.
        PassBurst();
        MemoryGiveBack.AtMapChange();
        Assert.Equal(0, Pool.BufferedCapacity);
    }
}
