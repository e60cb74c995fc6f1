[ScriptExport(typeof(Framework.Ponticello), "CS")]
[Members("Index Tmpo Pitch")]
internal static partial class Framework_PonticelloWrap;
