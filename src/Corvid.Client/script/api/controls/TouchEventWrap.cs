[ScriptExport(typeof(TouchEvent), "CS", Step = 1)]
[Members("ClickInvoke OnClickListen OnLongKeyListen OnPressUp doAction")]
internal static partial class TouchEventWrap;
