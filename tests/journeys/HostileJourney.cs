using System.Buffers.Binary;
using System.Text.RegularExpressions;
using Corvid.SampleServer;
using CorvidEngine.UI;
using CSGUI;
using static ApplicationStateController;

namespace Corvid.Journeys;

/// <summary>
/// A server turned hostile: it floods the player with long notices and with messages that nobody knows, and fills the
/// bytes of its headers that the client leaves unread. The client goes on, the log stays short, and the player quits.
/// </summary>
public sealed class HostileJourney : SampleJourney
{
    private const string Lost = "与服务器的连接已断开";

    private float _frameLength = FrameTime;

    private static HorseRaceLamp Marquee =>
        Assert.IsType<HorseRaceLamp>(SystemMsgTip.Instacne.OrNull()?._horseRaceLamp);

    // Longer frames while the flood runs out, so that its minute passes in fewer of them.
    protected override float FrameLength => _frameLength;

    protected override void Play()
    {
        EnterWorld();
        FloodOfNotices();
        FloodOfUnknownMessages();
        FillTheUnreadHeaderBytes(0x7FFF0006);
        FillTheUnreadHeaderBytes(0xFFFF0006);
        Quit();
    }

    private void FloodOfNotices()
    {
        string text = new('洪', 20 * 1024 / 3);
        double start = Clock.Seconds;
        for (int notice = 0; notice < 2600; notice++)
            Server.Get<Chat>().Announce($"{notice}{text}", type: (byte)(notice % 10 == 0 ? 2 : 1));
        WaitUntil(ShowsNotices);
        Screenshot("notices");
        WaitUntil(() => ServerHero.Session.UnsentBytes == 0, seconds: 120f);

        // What waits is bounded, by number and by length, so the notices leave the screen in good time. Every text is
        // shown whole: the marquee, held back until then, runs a whole notice, which at its pace takes many minutes.
        _frameLength = 0.2f;
        WaitUntil(() => !ShowsNotices(), seconds: 180f);
        _frameLength = FrameTime;
        Console.WriteLine($"The flood of notices left the screen {Clock.Seconds - start:0} s after it began.");
        Assert.InRange(Clock.Seconds - start, 0, 120);
        WaitUntil(() => Marquee.IsShow());
        StepSeconds(3f);
        Screenshot("marquee");
        string running = Marquee._MsgRoot!.GetComponentsInChildren<LampText>().Single().GetComponent<Text>()!.Content;
        Assert.Matches($"^[0-9]+{text}  $", running);
        Assert.InRange(Count("The marquee is full"), 1, 2600 / 100);
        Assert.InRange(Count("A notice panel is full"), 1, 2600 / 100);
        PutHero(35f, 30f);
    }

    private void FloodOfUnknownMessages()
    {
        byte[] unknown = new Message(201, 1).Int(7).ToFrame();
        var flood = new byte[unknown.Length * 10_000];
        for (int offset = 0; offset < flood.Length; offset += unknown.Length)
            unknown.CopyTo(flood, offset);
        ServerHero.Session.SendRaw(flood);
        WaitUntil(() => Repeats("Unhandled Protocl sysID = 201 funcID = 1") == 10_000);
        Console.WriteLine($"10,000 unknown messages made {Count("Unhandled Protocl")} log lines.");
        Assert.InRange(Count("Unhandled Protocl"), 2, 10);
        PutHero(36f, 30f);
    }

    /// <summary>A header whose length no frame can have, then a frame that an intact stream would deliver.</summary>
    // Only the low two bytes of the length count, so each of these frames is the six-byte body that follows it.
    private void FillTheUnreadHeaderBytes(uint lengthField)
    {
        int before = Repeats("sysID = 201 funcID = 2");
        byte[] filled = new Message(201, 2).Int(7).ToFrame();
        BinaryPrimitives.WriteUInt16LittleEndian(filled.AsSpan(2), 0x5AA5);
        BinaryPrimitives.WriteUInt32LittleEndian(filled.AsSpan(4), lengthField);
        BinaryPrimitives.WriteUInt32LittleEndian(filled.AsSpan(8), 0x78563412);
        ServerHero.Session.SendRaw([.. filled, .. new Message(201, 2).ToFrame()]);
        WaitUntil(() => Repeats("sysID = 201 funcID = 2") == before + 2);
        Assert.False(Shows(Lost));
        Assert.Equal(eApplicationState.eGame, CurrentState);
    }

    private static bool ShowsNotices() =>
        SystemMsgTip.Instacne!._systemNotify!.GetComponentsInChildren<TipText>().Any(tip => tip.GameObject.ActiveSelf);

    private int Count(string fragment) => Log.Entries.Count(entry => entry.Text.Contains(fragment));

    /// <summary>How many times the log has written a line, or counted it.</summary>
    private int Repeats(string fragment) =>
        Log
            .Entries.Where(entry => entry.Text.Contains(fragment))
            .Sum(entry =>
                Regex.Match(entry.Text, @"\(repeated (\d+) times") is { Success: true } counted
                    ? int.Parse(counted.Groups[1].Value)
                    : 1
            );
}
