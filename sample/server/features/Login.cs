namespace Corvid.SampleServer;

/// <summary>Lets anyone in under a name that nobody else is using, and tells the time.</summary>
public sealed class Login : Feature
{
    private const int LongestName = 12;

    // The game counts seconds from the start of 2010 at UTC+8.
    private static readonly DateTimeOffset Epoch = new(2010, 1, 1, 0, 0, 0, TimeSpan.FromHours(8));

    private readonly Dictionary<Session, string> _names = [];

    private enum Refusal
    {
        None,
        BadName,
        AlreadyPlaying,
    }

    /// <summary>A client has been let in under a name. What is sent to it now follows the answer.</summary>
    public event Action<Session, string>? Entered;

    public IReadOnlyDictionary<Session, string> Names => _names;

    public override void Start()
    {
        Server.On(255, 1, (session, request) => Admit(session, request.String()));
        Server.On(26, 5, (session, _) =>
            session.Send(new Message(26, 8).UInt((uint)(DateTimeOffset.UtcNow - Epoch).TotalSeconds).UInt(0))
        );
    }

    public override void Left(Session session) => _names.Remove(session);

    private void Admit(Session session, string name)
    {
        Refusal refusal =
            name.Length is 0 or > LongestName || !name.All(char.IsLetterOrDigit) ? Refusal.BadName
            : _names.ContainsKey(session) || _names.Any(each => each.Value == name && !each.Key.IsClosed)
                ? Refusal.AlreadyPlaying
            : Refusal.None;
        session.Send(new Message(255, 1).Byte((int)refusal));
        if (refusal != Refusal.None)
            return;

        _names[session] = name;
        Entered?.Invoke(session, name);
    }
}
