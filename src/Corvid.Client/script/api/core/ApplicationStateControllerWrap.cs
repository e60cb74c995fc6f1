[ScriptExport(typeof(ApplicationStateController), "CS")]
[Members("ChangeState(int)")]
internal static partial class ApplicationStateControllerWrap;
