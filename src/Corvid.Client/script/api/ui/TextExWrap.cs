[ScriptExport(typeof(TextEx))]
[Members("SetGray _gray _grayMat")]
internal static partial class TextExWrap;
