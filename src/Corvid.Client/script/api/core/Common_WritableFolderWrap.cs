using Common;

[ScriptExport(typeof(WritableFolder), "CS", Step = 1)]
[Members("TakeFault")]
internal static partial class Common_WritableFolderWrap;
