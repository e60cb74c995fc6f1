namespace Corvid.SampleServer;

/// <summary>Keeps which obstacles are closed, and tells the clients. An id stands for that obstacle in every map.</summary>
public sealed class Gates : Feature
{
    private readonly SortedSet<int> _closed = [];

    public override void Start() => Server.On(20, 10, (session, _) => SendList(session));

    public void SetClosed(int id, bool isClosed)
    {
        if (!(isClosed ? _closed.Add(id) : _closed.Remove(id)))
            return;

        foreach (Session session in Server.Sessions.Where(session => session.IsReady))
            session.Send(new Message(20, 11).Int(id).Bool(isClosed));
    }

    private void SendList(Session session) =>
        session.Send(_closed.Aggregate(new Message(20, 10).Byte(_closed.Count), (list, id) => list.Int(id)));
}
