[ScriptExport(typeof(BuffItemShowList), "CS")]
[Members("SetTarget")]
internal static partial class BuffItemShowListWrap;
