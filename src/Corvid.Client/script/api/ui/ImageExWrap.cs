[ScriptExport(typeof(ImageEx))]
[Members("SetGray SetJueXingFire")]
internal static partial class ImageExWrap;
