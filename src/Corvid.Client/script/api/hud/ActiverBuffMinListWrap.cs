[ScriptExport(typeof(ActiverBuffMinList), "CS")]
[Members("SetTarget")]
internal static partial class ActiverBuffMinListWrap;
