namespace NetWorkUnit;

/// <summary>Takes back a packet that has been sent.</summary>
public delegate void RecycleNetPacketDelegate(NetPacket packet);
