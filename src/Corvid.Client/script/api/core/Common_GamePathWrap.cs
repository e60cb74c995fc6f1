using Common;

[ScriptExport(typeof(GamePath), "CS", Step = 1)]
[Members("WritablePath StreamingAssetsURL WritableAssetURL")]
internal static partial class Common_GamePathWrap;
