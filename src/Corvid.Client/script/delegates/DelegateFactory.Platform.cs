using CorvidEngine.Audio;
using CorvidEngine.Devices;
using CorvidEngine.Events;
using CorvidEngine.Tweening;
using CorvidEngine.UI;

// The platform's callback types.
[ScriptDelegate(typeof(Listener), Step = 1)]
[ScriptDelegate(typeof(Listener<bool>), Step = 1)]
[ScriptDelegate(typeof(Listener<int>), Step = 1)]
[ScriptDelegate(typeof(Listener<float>), Step = 1)]
[ScriptDelegate(typeof(Listener<GameObject>), Step = 1)]
[ScriptDelegate(typeof(Listener<string, string>), Step = 1)]
[ScriptDelegate(typeof(Listener<int, int, int>), Step = 1)]
[ScriptDelegate(typeof(Listener<int, uint, uint>), Step = 1)]
[ScriptDelegate(typeof(Listener<int, long, long>), Step = 1)]
[ScriptDelegate(typeof(Listener<int, ulong, ulong>), Step = 1)]
[ScriptDelegate(typeof(RectTransform.DrivenHandler), Module = "CorvidEngine.RectTransform", Step = 1)]
[ScriptDelegate(typeof(Canvas.RebuildHandler), Module = "CorvidEngine.Canvas", Step = 1)]
[ScriptDelegate(typeof(Application.AdvertisingIdHandler), Step = 1)]
[ScriptDelegate(typeof(Application.LowMemoryHandler), Step = 1)]
[ScriptDelegate(typeof(Application.LogHandler), Step = 1)]
[ScriptDelegate(typeof(AudioClip.SampleReader), Module = "CorvidEngine.AudioClip", Step = 1)]
[ScriptDelegate(typeof(AudioClip.PositionHandler), Module = "CorvidEngine.AudioClip", Step = 1)]
[ScriptDelegate(typeof(InputField.Validator), Step = 1)]
[ScriptDelegate(typeof(VideoPlayer.PlayerHandler), Step = 1)]
[ScriptDelegate(typeof(VideoPlayer.ErrorHandler), Step = 1)]
[ScriptDelegate(typeof(VideoPlayer.TimeHandler), Step = 1)]
[ScriptDelegate(typeof(VideoPlayer.FrameHandler), Step = 1)]
[ScriptDelegate(typeof(TweenCallback))]
[ScriptDelegate(typeof(TweenCallback<int>))]
public static partial class DelegateFactory;
