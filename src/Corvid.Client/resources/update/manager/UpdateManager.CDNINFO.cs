namespace UpdateSystem;

public sealed partial class UpdateManager
{
    /// <summary>What the content server says of each download group: its revision and its size in bytes.</summary>
    public sealed class CDNINFO
    {
        public Dictionary<int, GroupInfo> groups { get; } = [];

        public sealed record GroupInfo(int version, long size);
    }
}
