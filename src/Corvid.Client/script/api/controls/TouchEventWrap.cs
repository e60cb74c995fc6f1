[ScriptExport(typeof(TouchEvent), "CS")]
[Members("ClickInvoke OnClickListen OnLongKeyListen OnPressUp doAction")]
internal static partial class TouchEventWrap;
