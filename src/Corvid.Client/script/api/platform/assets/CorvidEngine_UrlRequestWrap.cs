[ScriptExport(typeof(UrlRequest), "CorvidEngine", Step = 1)]
[Members("url status error isHttpError text bytes receivedBytes")]
[Members("Get Post(string,byte[],string,float) Abort")]
internal static partial class CorvidEngine_UrlRequestWrap;
