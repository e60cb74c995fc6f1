[ScriptExport(typeof(BuffItemShowList), "CS", Step = 1)]
[Members("SetTarget")]
internal static partial class BuffItemShowListWrap;
