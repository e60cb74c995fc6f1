namespace Corvid.SampleServer;

/// <summary>Passes each public line to every player in the world, the sender included, as a game server would.</summary>
public sealed class Chat : Feature
{
    private const byte System = 9;
    private const byte PublicLine = 1;

    /// <summary>The lines so far: channel, kind and text.</summary>
    public List<(int Channel, int Kind, string Text)> Lines { get; } = [];

    private World World => Server.Get<World>();

    public override void Start() => Server.Get<Players>().On(System, PublicLine, Relay);

    private void Relay(Player sender, MessageReader request)
    {
        (byte channel, _, byte kind, string text) = (request.Byte(), request.Byte(), request.Byte(), request.String());
        Lines.Add((channel, kind, text));
        foreach (Player player in World.Players)
            player.Session.Send(
                new Message(System, PublicLine)
                    .UShort(0)
                    .Byte(channel)
                    .Byte(0)
                    .Int(sender.Id)
                    .Int(0)
                    .String(sender.Name)
                    .UShort(sender.Level)
                    .Byte(1)
                    .Byte(0)
                    .Int(0)
                    .Byte(0)
                    .Byte(0)
                    .Byte(0)
                    .String(text)
            );
    }
}
