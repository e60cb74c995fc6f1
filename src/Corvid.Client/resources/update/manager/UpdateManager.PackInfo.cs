namespace UpdateSystem;

public sealed partial class UpdateManager
{
    /// <summary>One pack of the download screens: its groups in the order the table first names them, with sizes in megabytes.</summary>
    public sealed class PackInfo
    {
        /// <summary>The sum of its groups' sizes.</summary>
        public float size;

        public OrderedDictionary<int, GroupInfo> groupInfo = [];

        /// <summary>The pack's rows in the table, one a file.</summary>
        public int fileCount;

        public sealed class GroupInfo
        {
            /// <summary>As it was when the packs were built.</summary>
            public float size;

            public int fileCount;
        }
    }
}
