using CorvidEngine.Rendering;

[ScriptExport(typeof(Camera), "CorvidEngine", Step = 1)]
[Members("main depth fieldOfView orthographic orthographicSize nearClip farClip backgroundColor cullingMask")]
[Members("targetTexture")]
[Members("WorldToScreenPoint ScreenToWorldPoint WorldToViewportPoint ScreenPointToRay")]
internal static partial class CorvidEngine_Rendering_CameraWrap;
