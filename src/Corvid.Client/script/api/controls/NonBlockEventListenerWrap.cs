[ScriptExport(typeof(NonBlockEventListener))]
[Members("BindPointerClick BindPointerDown BindPointerUp BindPointerExit Get onClick")]
internal static partial class NonBlockEventListenerWrap;
