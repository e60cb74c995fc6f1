using CorvidEngine.Rendering;
using CorvidEngine.Tweening;
using CorvidEngine.UI;

// The base library's callback types, whose constructors are in the module System.
[ScriptDelegate(typeof(Action))]
[ScriptDelegate(typeof(Action<bool>))]
[ScriptDelegate(typeof(Action<int>))]
[ScriptDelegate(typeof(Action<string>))]
[ScriptDelegate(typeof(Action<GameObject>))]
[ScriptDelegate(typeof(Action<TextGenerator>))]
[ScriptDelegate(typeof(Action<AuthoredTween>))]
[ScriptDelegate(typeof(Action<Request>))]
[ScriptDelegate(typeof(Action<bool, string>))]
[ScriptDelegate(typeof(Action<int, int>))]
[ScriptDelegate(typeof(Action<string, int>))]
[ScriptDelegate(typeof(Action<string, string>))]
[ScriptDelegate(typeof(Action<float, string, float>))]
[ScriptDelegate(typeof(Action<string, int, int>))]
[ScriptDelegate(typeof(Action<string, string, float>))]
[ScriptDelegate(typeof(Func<bool>))]
[ScriptDelegate(typeof(Func<int, string>))]
[ScriptDelegate(typeof(Func<int, string, Font>))]
[ScriptDelegate(typeof(Func<int, string, Sprite>))]
[ScriptDelegate(typeof(Func<string, int, string>))]
[ScriptDelegate(typeof(Func<LogKind, object, bool>))]
[ScriptDelegate(typeof(Predicate<int>))]
[ScriptDelegate(typeof(Predicate<GameObject>))]
[ScriptDelegate(typeof(Comparison<int>))]
[ScriptDelegate(typeof(Comparison<GameObject>))]
[ScriptDelegate(typeof(Action<Framework.StorySystem.eStoryState>))]
public static partial class DelegateFactory;
