namespace NetWorkUnit;

public partial class NetworkManagerBase
{
    /// <summary>One system's line in the protocol log's settings: whether it is unfolded, and the switches for each direction.</summary>
    public sealed class ProtocoLogger
    {
        public int sid;
        public bool expend;
        public string name = "";
        public Func<bool>? recvGetter;
        public Func<bool>? sendGetter;
        public Action<bool>? recvSetter;
        public Action<bool>? sendSetter;
    }
}
