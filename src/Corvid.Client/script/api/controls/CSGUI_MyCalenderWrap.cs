[ScriptExport(typeof(CSGUI.MyCalender), "CS", Step = 1)]
[Members("OpenCalendar")]
internal static partial class CSGUI_MyCalenderWrap;
