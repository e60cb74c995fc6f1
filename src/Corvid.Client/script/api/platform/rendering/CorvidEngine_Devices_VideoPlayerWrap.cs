using CorvidEngine.Devices;

[ScriptExport(typeof(VideoPlayer), "CS")]
[Members("url playOnEnable loop width height target texture isPrepared isPlaying frame seconds")]
[Members("prepared started frameReady timeChanged finished errorReceived")]
[Members("Prepare Play Stop")]
internal static partial class CorvidEngine_Devices_VideoPlayerWrap;
