using CorvidEngine.Audio;

[ScriptExport(typeof(AudioClip), "CorvidEngine", Step = 1)]
[Members("length channels frequency frameCount")]
[Members("Create")]
internal static partial class CorvidEngine_Audio_AudioClipWrap;
