[ScriptExport(typeof(ImageEx), Step = 1)]
[Members("SetGray SetJueXingFire")]
internal static partial class ImageExWrap;
