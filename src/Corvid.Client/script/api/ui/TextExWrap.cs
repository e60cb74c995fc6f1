[ScriptExport(typeof(TextEx), Step = 1)]
[Members("SetGray _gray _grayMat")]
internal static partial class TextExWrap;
