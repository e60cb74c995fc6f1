[ScriptExport(typeof(BlockEventListener))]
[Members("Get BindBeginDrag BindDrag BindEndDrag")]
internal static partial class BlockEventListenerWrap;
