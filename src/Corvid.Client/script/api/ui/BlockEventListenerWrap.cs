[ScriptExport(typeof(BlockEventListener), Step = 1)]
[Members("Get BindBeginDrag BindDrag BindEndDrag")]
internal static partial class BlockEventListenerWrap;
