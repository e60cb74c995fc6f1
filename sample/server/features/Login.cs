namespace Corvid.SampleServer;

/// <summary>
/// Lets anyone in under a name, and tells the time. A name that logs in again takes the place of its old session, which
/// is closed: after a stall the old connection may not have been seen to end, and the player's retry must get in.
/// </summary>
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
            : _names.ContainsKey(session) ? Refusal.AlreadyPlaying
            : Refusal.None;
        session.Send(new Message(255, 1).Byte((int)refusal));
        if (refusal != Refusal.None)
            return;

        // The old session leaves the features at the end of this step, as any closed one does.
        foreach (Session old in _names.Where(each => each.Value == name).Select(each => each.Key).ToList())
        {
            old.Close();
            _names.Remove(old);
        }

        _names[session] = name;
        Entered?.Invoke(session, name);
    }
}
