using CorvidCommon;

namespace NetWorkUnit;

/// <summary>A place for network callbacks; it holds none of its own.</summary>
public sealed class NetCallBackManager : Singleton<NetCallBackManager>;
