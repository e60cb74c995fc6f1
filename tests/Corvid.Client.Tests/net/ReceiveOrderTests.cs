using Corvid.SampleServer;
using NetWorkUnit;

namespace Corvid.Client.Tests;

/// <summary>
/// The order in which received messages are handed out: the heartbeat's answer and the notices pass everything, other
/// players' lines take turns with the rest, and every message about an entity keeps its place behind the entity's arrival.
/// </summary>
public sealed class ReceiveOrderTests : NetTest
{
    // Messages by system and id: 0.2 a monster comes into view, 0.3 the local player's record, 0.5 an entity leaves,
    // 0.6 its attributes change, 0.9 it walks (a later walk of the same entity overtakes an earlier one), 1.1 it moves, 0.49 the heartbeat's answer, 9.1 a chat line, 9.2 a notice, 255.2 a map.
    // The answer and the notices come first, the chat's after the local player's record that came before them; lines
    // and the rest take turns.
    [Theory]
    [InlineData("0.2 0.2 0.2 9.1 0.49", "0.49 9.1 0.2 0.2 0.2")]
    [InlineData("0.2 0.6 1.1 9.1 9.2 0.5", "9.2 9.1 0.2 0.6 1.1 0.5")]
    [InlineData("0.3 255.2 9.1 0.2 9.2", "0.3 9.2 9.1 255.2 0.2")]
    [InlineData("1.1 0.2 1.1 0.2 0.49 1.1", "0.49 1.1 0.2 1.1 0.2 1.1")]
    [InlineData("9.1 0.49 9.2 1.1", "0.49 9.2 9.1 1.1")]
    [InlineData("9.1 9.1 9.1 255.2 9.1 0.5", "9.1 255.2 9.1 0.5 9.1 9.1")]
    [InlineData("1.1 1.1 1.1 9.2 0.49 255.2", "9.2 0.49 1.1 1.1 1.1 255.2")]
    [InlineData("0.9 0.6 0.9 0.9 0.5", "0.6 0.9 0.5")]
    public void WhatNothingWaitsOnPassesTheRestAndLinesTakeTurns(string received, string handedOut)
    {
        foreach (string message in received.Split(' '))
        {
            string[] ids = message.Split('.');
            Queue(new Message(byte.Parse(ids[0]), byte.Parse(ids[1])).Long(1));
        }

        List<string> order = [];
        NetPoolManager pool = NetPoolManager.Instance();
        while (pool.GetRecvPacket() is { } packet)
            order.Add($"{packet.SysId}.{packet.MsgId}");
        Assert.Equal(handedOut, string.Join(' ', order));
        Assert.Equal((0, 0), (pool.RecvPacketSize, pool.WaitingArrivalCount));
    }

    [Fact]
    public void ALineSaidBehindAThousandCostlyArrivalsIsHeardInTheNextFrame()
    {
        List<string> heard = [];
        // An arrival costs the whole frame, as one that makes a body in a window does.
        NetworkManager.Instance.Register(0, 2, _ => Clock.Advance(0.04));
        NetworkManager.Instance.Register(9, 1, packet => heard.Add(packet.ReadString()));
        NetworkManager.Instance.Register(0, 49, _ => heard.Add("answer"));
        for (int number = 0; number < 1000; number++)
            Queue(new Message(0, 2).Long(number));
        Service.OnUpdate();
        Queue(new Message(9, 1).String("你好"));
        Queue(new Message(0, 49).UInt(7));
        Service.OnUpdate();

        Assert.Equal(["answer", "你好"], heard);
        Assert.Equal(998, NetPoolManager.Instance().RecvPacketSize);
        NetPoolManager.Instance().OnDisconnect();
    }

    [Fact]
    public void AFloodOfLinesKeepsItsNewestAndCountsTheRestWhileAMapChangeBehindItComesAtOnce()
    {
        NetPoolManager pool = NetPoolManager.Instance();
        for (int number = 0; number < 1000; number++)
            Queue(new Message(9, 1).Int(number));
        Queue(new Message(255, 2).Int(2));
        Queue(new Message(9, 1).Int(1000));

        List<int> order = [];
        while (pool.GetRecvPacket() is { } packet)
            order.Add(packet.SysId == 9 ? packet.ReadInt() : -1);
        int[] expected = [801, -1, .. Enumerable.Range(802, 199)];
        Assert.Equal(expected, order);
        Assert.Equal(801, pool.TakeDroppedLines());
        Assert.Equal(0, pool.TakeDroppedLines());
    }

    [Fact]
    public void AFloodOfWhispersIsBoundedLikeOneOfLinesAndHoldsUpNoMapChange()
    {
        NetPoolManager pool = NetPoolManager.Instance();
        for (int number = 0; number < 1000; number++)
            Queue(new Message(9, 3).Int(number));
        Queue(new Message(255, 2).Int(2));

        List<int> order = [];
        while (pool.GetRecvPacket() is { } packet)
            order.Add(packet.SysId == 9 ? packet.ReadInt() : -1);
        Assert.Equal([800, -1, .. Enumerable.Range(801, 199)], order);
        Assert.Equal(800, pool.TakeDroppedLines());
    }

    [Fact]
    public void TheLocalPlayersOwnLineIsNeverAmongThoseAFloodDrops()
    {
        NetPoolManager pool = NetPoolManager.Instance();
        pool.OwnSpeakerId = 77;
        static Message Line(int sender, int number) =>
            new Message(9, 1).UShort(0).Byte(1).Byte(0).Int(sender).Int(number);
        Queue(Line(77, -1));
        for (int number = 0; number < 1000; number++)
            Queue(Line(31, number));

        List<(int, int)> order = [];
        while (pool.GetRecvPacket() is { } packet)
        {
            packet.ReadUShort();
            packet.ReadUShort();
            order.Add((packet.ReadInt(), packet.ReadInt()));
        }
        Assert.Equal([(77, -1), .. Enumerable.Range(800, 200).Select(number => (31, number))], order);
        Assert.Equal(800, pool.TakeDroppedLines());
        pool.OwnSpeakerId = 0;
    }

    [Fact]
    public void OnlyTheLatestWaitingWalkOfEachEntityIsHandedOutInItsOwnPlace()
    {
        NetPoolManager pool = NetPoolManager.Instance();
        foreach (long walker in new long[] { 1, 2, 1, 3, 2 })
            Queue(new Message(0, 9).Long(walker).Int(0).Int(0).Int(100).Int(100));

        List<long> walked = [];
        while (pool.GetRecvPacket() is { } packet)
            walked.Add(packet.ReadInt64());
        Assert.Equal([1, 3, 2], walked);
        Assert.Equal(2, pool.PassedWalkCount);
        pool.OnDisconnect();
    }
}
