using System.Buffers.Binary;
using System.Text.RegularExpressions;
using Corvid.SampleServer;
using CorvidEngine.UI;
using CSGUI;
using static ApplicationStateController;

namespace Corvid.Journeys;

/// <summary>
/// A server turned hostile: it floods the player with long notices and with messages that nobody knows, and breaks its
/// stream with headers that no frame can have. The client goes on, the log stays short, and a broken stream takes the
/// player at once to the dialog of a lost connection, from which the player gets back into the world or quits.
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
        BreakTheStream(0x7FFFFFFF);
        Retry();
        BreakTheStream(0xFFFFFFFF);
        Retry();
        BreakTheStream(0x1FFFF);
        Click("Quit");
        WaitUntil(() => CorvidEngine.Application.IsQuitRequested);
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
    private void BreakTheStream(uint length)
    {
        Log.Allow("the stream is broken");
        Assert.False(Shows(Lost));
        byte[] header = [0xEE, 0xCC, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0];
        BinaryPrimitives.WriteUInt32LittleEndian(header.AsSpan(4), length);
        ServerHero.Session.SendRaw([.. header, .. new Message(201, 2).ToFrame()]);
        double start = Clock.Seconds;
        WaitUntil(() => Shows(Lost));
        Console.WriteLine($"A header of length 0x{length:X} told the player after {Clock.Seconds - start:0.00} s.");
        Assert.InRange(Clock.Seconds - start, 0, 2);
        Assert.Contains($"length {length} (0x{length:X8})", Log.Expect("the stream is broken").Text);
        Assert.False(Log.Contains("the stream is broken"));
        Assert.False(Log.Contains("sysID = 201 funcID = 2"));
        StepSeconds(0.5f);
        Screenshot($"broken-{length:X}");
    }

    private void Retry()
    {
        Click("Accept");
        WaitUntil(() => CurrentState == eApplicationState.eGame);
        WaitForMap(Maps.Village);
        PutHero(35f, 30f);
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
