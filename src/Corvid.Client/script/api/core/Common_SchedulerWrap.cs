using Common;

[ScriptExport(typeof(Scheduler), "Common")]
internal static partial class Common_SchedulerWrap;
