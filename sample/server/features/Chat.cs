namespace Corvid.SampleServer;

/// <summary>Passes public lines to every player and private lines to their addressee, as the chat system's messages.</summary>
public sealed class Chat : Feature
{
    private const byte System = 9;
    private const int LongestLine = 600;
    private const byte Plain = 0;
    private const byte NoticeToChat = 1;

    private World World => Server.Get<World>();

    /// <summary>A line has gone from one player to another: the sender, the addressee and the text.</summary>
    public event Action<Player, Player, string>? Relayed;

    /// <summary>The public lines that players have sent so far: channel, kind and text.</summary>
    public List<(int Channel, int Kind, string Text)> Lines { get; } = [];

    public override void Start()
    {
        Players players = Server.Get<Players>();
        players.On(System, 1, (player, request) => SayInPublic(player, request));
        players.On(System, 3, (player, request) => Whisper(player, request));
    }

    /// <summary>A notice for every player, in the chat and where its type shows it.</summary>
    public void Announce(string text, byte type = NoticeToChat)
    {
        foreach (Player player in World.Players)
            player.Session.Send(new Message(System, 2).Byte(0).Byte(type).String(text));
    }

    /// <summary>A notice for one player, in the chat.</summary>
    public void Tell(Player player, string text) =>
        player.Session.Send(new Message(System, 2).Byte(0).Byte(NoticeToChat).String(text));

    private static Message From(Message message, Player sender) =>
        message
            .Int(sender.Id)
            .Int(sender.ServerId)
            .String(sender.Name)
            .UShort(sender.Level)
            .Byte(sender.Vocation)
            .Byte(sender.Vocation)
            .Int(0)
            .Byte(0)
            .Byte(0)
            .Byte(0);

    /// <summary>A public line of a player to every player, the speaker included.</summary>
    public void Say(Player sender, byte channel, string text, bool isBroadcast = false)
    {
        if (text.Length > LongestLine)
            return;

        Message line = From(new Message(System, 1).UShort(0).Byte(channel).Byte(isBroadcast ? 1 : 0), sender)
            .String(text);
        foreach (Player player in World.Players)
        {
            player.Session.Send(line);
            Relayed?.Invoke(sender, player, text);
        }
    }

    /// <summary>A private line, as if its sender had typed it.</summary>
    public void Whisper(Player sender, Player addressee, string text)
    {
        addressee.Session.Send(From(new Message(System, 3), sender).String(text));
        Relayed?.Invoke(sender, addressee, text);
    }

    private void SayInPublic(Player sender, MessageReader request)
    {
        (byte channel, byte isPaid, byte kind) = (request.Byte(), request.Byte(), request.Byte());
        string text = request.String();
        Lines.Add((channel, kind, text));
        Say(sender, channel, text, isPaid == 1);
    }

    // The sender's line enters its conversation only when the answer says that it was delivered.
    private void Whisper(Player sender, MessageReader request)
    {
        (uint id, string name, _) = (request.UInt(), request.String(), request.Byte());
        string text = request.String();
        Player? addressee = World.Players.FirstOrDefault(player => player.Name == name)
            ?? World.Players.FirstOrDefault(player => player.Id == id);
        bool isDelivered = addressee is not null && addressee != sender && text.Length <= LongestLine;
        if (isDelivered)
            Whisper(sender, addressee!, text);
        else
            sender.Session.Send(new Message(System, 2).Byte(0).Byte(Plain).String($"{name} 不在线"));
        sender.Session.Send(new Message(System, 7).Byte(0).Int(isDelivered ? 1 : 0));
    }
}
