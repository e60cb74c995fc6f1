using Common;

[ScriptExport(typeof(RefObject), "Common")]
[Members("Retain Release AutoRelease ReferencedCount")]
internal static partial class Common_RefObjectWrap;
