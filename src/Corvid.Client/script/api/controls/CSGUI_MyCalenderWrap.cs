[ScriptExport(typeof(CSGUI.MyCalender), "CS")]
[Members("OpenCalendar")]
internal static partial class CSGUI_MyCalenderWrap;
