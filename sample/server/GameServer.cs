using System.Net;
using System.Net.Sockets;

namespace Corvid.SampleServer;

/// <summary>
/// The stand-in for the game server, on loopback only. It has no thread or clock of its own: everything happens inside
/// <see cref="Step"/>. Its rules are in its features.
/// </summary>
public sealed class GameServer : IDisposable
{
    private readonly TcpListener _listener;
    private readonly List<Session> _sessions = [];
    private readonly Dictionary<(byte System, byte Message), Action<Session, MessageReader>> _handlers = [];
    private readonly PriorityQueue<Action, double> _agenda = new();
    private readonly Feature[] _features;

    public GameServer(ServerOptions options)
    {
        Options = options;
        _listener = new TcpListener(IPAddress.Loopback, options.Port);
        _listener.Start();

        _features =
        [
            .. typeof(Feature)
                .Assembly.GetTypes()
                .Where(type => type.IsSubclassOf(typeof(Feature)) && !type.IsAbstract)
                .OrderBy(type => type.Name)
                .Select(Activator.CreateInstance)
                .OfType<Feature>(),
        ];
        Array.ForEach(_features, feature => feature.Server = this);
        try
        {
            Array.ForEach(_features, feature => feature.Start());
        }
        catch
        {
            // Such as the content server's port being taken: the game's port is not kept from the next try.
            Dispose();
            throw;
        }
    }

    /// <summary>A client broke the protocol, sent a message that nobody handles, or made a handler throw.</summary>
    public event Action<string>? Faulted;

    public ServerOptions Options { get; }
    public int Port => ((IPEndPoint)_listener.LocalEndpoint).Port;

    /// <summary>The seconds given to the current step.</summary>
    public double Now { get; private set; }

    /// <summary>Every connected client, oldest first, whether or not its handshake is done.</summary>
    public IReadOnlyList<Session> Sessions => _sessions;

    /// <summary>Given to each new client before anything is read or written.</summary>
    public Action<Session>? Accepted { get; set; }

    public T Get<T>()
        where T : Feature => _features.OfType<T>().Single();

    /// <summary>Sets the handler of a message, replacing any other.</summary>
    public void On(byte system, byte message, Action<Session, MessageReader> handler) =>
        _handlers[(system, message)] = handler;

    public void After(double seconds, Action action) => _agenda.Enqueue(action, Now + seconds);

    /// <summary>Accepts clients, handles what they sent, lets time pass and writes what is waiting.</summary>
    public void Step(double now)
    {
        float elapsed = Now == 0 ? 0 : (float)(now - Now);
        Now = now;
        while (_listener.Pending())
        {
            _sessions.Add(new Session(this, _listener.AcceptSocket()));
            Accepted?.Invoke(_sessions[^1]);
        }

        _sessions.ForEach(session => session.Receive());
        while (_agenda.TryPeek(out _, out double due) && due <= now)
            Guard(_agenda.Dequeue());
        EachFeature(feature => feature.Tick(elapsed));
        _sessions.ForEach(session => session.Flush());

        foreach (Session gone in _sessions.FindAll(session => session.IsClosed))
        {
            _sessions.Remove(gone);
            EachFeature(feature => feature.Left(gone));
        }
    }

    public void Dispose()
    {
        _listener.Dispose();
        _sessions.ForEach(session => session.Close());
        EachFeature(feature => feature.Stop());
    }

    internal void Report(string fault) => Faulted?.Invoke(fault);

    internal void Handle(Session session, byte system, byte message, MessageReader body)
    {
        if (_handlers.TryGetValue((system, message), out var handler))
            Guard(() => handler(session, body));
        else
            Report($"Nothing handles the message ({system}, {message}).");
    }

    private void EachFeature(Action<Feature> action) =>
        Array.ForEach(_features, feature => Guard(() => action(feature)));

    private void Guard(Action action)
    {
        try
        {
            action();
        }
        catch (Exception error)
        {
            Report(error.ToString());
        }
    }
}
