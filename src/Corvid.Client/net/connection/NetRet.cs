namespace NetWorkUnit;

/// <summary>The kinds of connection error. Scripts are told them by name.</summary>
public enum NetRet
{
    NS_RET_OK = 0,
    NS_RET_CONNECT_BEGIN_ERROR = 1,
    NS_RET_CONNECT_END_ERROR = 2,
    NS_RET_SEND_BEGIN_ERROR = 3,
    NS_RET_SEND_END_ERROR = 4,
    NS_RET_RECV_BEGIN_ERROR = 5,
    NS_RET_RECV_END_ERROR = 6,
    NS_RET_RECV_REMOTE_CLOSE = 7,
    NS_RET_RECV_BUFFER_FULLED = 8,
}
