[ScriptExport(typeof(NonBlockEventListener), Step = 1)]
[Members("BindPointerClick BindPointerDown BindPointerUp BindPointerExit Get onClick")]
internal static partial class NonBlockEventListenerWrap;
