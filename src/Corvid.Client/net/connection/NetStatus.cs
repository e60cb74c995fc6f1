namespace NetWorkUnit;

/// <summary>How far a connection's handshake has come. The connection itself goes no further than <see cref="NS_COMMU"/>.</summary>
public enum NetStatus
{
    NS_NONE = 0,
    NS_CONNECT = 1,
    NS_ENCRYREQ = 2,
    NS_ENCRYACK = 3,
    NS_COMMU = 4,
    NS_LOGIN = 5,
    NS_LOGIN_SERVER_READY = 6,
}
