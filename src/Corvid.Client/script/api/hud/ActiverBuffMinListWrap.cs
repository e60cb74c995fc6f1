[ScriptExport(typeof(ActiverBuffMinList), "CS", Step = 1)]
[Members("SetTarget")]
internal static partial class ActiverBuffMinListWrap;
