using System.Net.Sockets;

namespace NetWorkUnit;

/// <summary>What ended a connection.</summary>
public readonly record struct NetErrorEvent(NetRet m_errorType, SocketError m_errorCode, string m_errorMsg);
