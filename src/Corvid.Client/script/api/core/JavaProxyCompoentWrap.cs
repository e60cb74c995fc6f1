[ScriptExport(typeof(JavaProxyCompoent), "CS", Step = 1)]
[Members("ExecuteReflection InitReflectionHelper")]
internal static partial class JavaProxyCompoentWrap;
