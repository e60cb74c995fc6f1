/*
 * Connects the C# side to the Java speech bridge. Recognizer creates the Java object and registers
 * its listeners, which pass what they hear to optional delegates. Audio goes in through Recognise,
 * and the words come back later through onResult of the file listener, which joins the parts and
 * hands the text over once, at the last. SpeechCompoment's delegates only set flags and values,
 * which its OnFrame then acts on.
 */
using System.Text;
using CorvidEngine.Devices;

// The speech recogniser of the Java side, and the listeners through which it answers.
public sealed partial class SpeechCompoment
{
    /// <summary>The speech bridge of the Java side with its listeners. Disposing it lets go of its Java objects.</summary>
    public sealed class Recognizer : IDisposable
    {
        private readonly IJavaObject _jo;
        private readonly IJavaObject _active;
        private readonly SpeechInitListener _l1;
        private readonly SpeechSynthesizerListener _i2 = new();
        /// <summary>
        /// Made without delegates, so what it hears gets no further than SetErr.
        /// </summary>
        private readonly SpeechCommonRecognizerListener _i3 = new();
        /// <summary>
        /// Supplied by the caller but owned here from then on, as Dispose disposes it.
        /// </summary>
        private readonly SpeechCommonRecognizerListener _i4;

        public Recognizer(string appId, SpeechInitListener initListener, SpeechCommonRecognizerListener fileListener)
        {
            _active = Java.CurrentActivity;
            _jo = Java.Create(JavaClasses.SpeechBridge, appId, _active);
            (_l1, _i4) = (initListener, fileListener);
            _jo.Call("setInitListener", _l1);
            _jo.Call("setSynthesizerListener", _i2);
            _jo.Call("setRecognizerListener", _i3);
            _jo.Call("setFileRecognizerListener", _i4);
            // Comes last, so that the start-up result finds its listener already registered.
            _jo.Call("initVoice");
        }

        /// <summary>The answer comes through the file listener.</summary>
        public void Recognise(byte[] audio) => _jo.Call("recognize", audio);

        public int Speak(string text) => _jo.Call<int>("speak", text);

        public void StartListening() => _jo.Call("startListening");

        public void Dispose()
        {
            _jo.Dispose();
            _active.Dispose();
            // The recogniser listeners are disposed too, because each may hold a result parser
            // that it created.
            _i3.Dispose();
            _i4.Dispose();
        }
    }

    /// <summary>Hears the recogniser's start-up result.</summary>
    public sealed class SpeechInitListener(Action<int>? initialised = null) : JavaProxy(JavaClasses.SpeechInitListener)
    {
        private readonly Action<int>? _onInit = initialised;

        /// <summary>
        /// Passes the code on without judging it. SpeechCompoment stores it, and OnFrame shows it
        /// as a toast.
        /// </summary>
        public void onInit(int code) => _onInit?.Invoke(code);
    }

    /// <summary>Hears the speaking of texts, which nothing here asks for.</summary>
    public sealed class SpeechSynthesizerListener() : JavaProxy(JavaClasses.SpeechSynthesizerListener)
    {
        /// <summary>
        /// Recognizer sets none of these delegates, so for its listener the methods below do
        /// nothing.
        /// </summary>
        public Action? OnSpeakBegin { get; init; }
        public Action? OnSpeakPaused { get; init; }
        public Action? OnSpeakResumed { get; init; }
        public Action<int, int, int, string?>? OnBufferProgress { get; init; }
        public Action<int, int, int>? OnSpeakProgress { get; init; }
        public Action<object?>? OnCompleted { get; init; }

        public void onSpeakBegin() => OnSpeakBegin?.Invoke();

        public void onSpeakPaused() => OnSpeakPaused?.Invoke();

        public void onSpeakResumed() => OnSpeakResumed?.Invoke();

        public void onBufferProgress(int percent, int begin, int end, string? info) =>
            OnBufferProgress?.Invoke(percent, begin, end, info);

        public void onSpeakProgress(int percent, int begin, int end) => OnSpeakProgress?.Invoke(percent, begin, end);

        public void onCompleted(object? error) => OnCompleted?.Invoke(error);

        public void onEvent(int eventType, int first, int second, object? data) { }
    }

    /// <summary>
    /// Hears a recognition. The words come in parts, which it joins until the last. The Java side may call it on a
    /// thread of its own.
    /// </summary>
    public sealed class SpeechCommonRecognizerListener(
        Action? beginOfSpeech = null,
        Action? endOfSpeech = null,
        Action<string>? recognised = null,
        Action<object?>? failed = null,
        Action<int, byte[]?>? volumeChanged = null
    ) : JavaProxy(JavaClasses.SpeechRecognizerListener), IDisposable
    {
        private readonly Action? _onBeginOfSpeech = beginOfSpeech;
        private readonly Action? _onEndOfSpeech = endOfSpeech;
        private readonly Action<string>? _onResult = recognised;
        private readonly Action<object?>? _onError = failed;
        private readonly Action<int, byte[]?>? _onVolumeChanged = volumeChanged;
        /// <summary>
        /// Keeps the parts between calls of onResult, until one is marked as the last.
        /// </summary>
        private readonly StringBuilder _sb = new();
        /// <summary>
        /// Created at the first result and reused for later ones.
        /// </summary>
        private IJavaObject? _json;

        public void onVolumeChanged(int volume, byte[]? data) => _onVolumeChanged?.Invoke(volume, data);

        public void onBeginOfSpeech()
        {
            SetErr("onBeginOfSpeech");
            _onBeginOfSpeech?.Invoke();
        }

        public void onEndOfSpeech()
        {
            // SetErr belongs to the outer class and keeps one text: a later one replaces an
            // earlier one that OnFrame has not yet shown.
            SetErr("onEndOfSpeech");
            _onEndOfSpeech?.Invoke();
        }

        /// <summary>
        /// With "good " and then "day" marked as last, the delegate runs once, with "good day". A
        /// null result adds nothing, but if it is the last it still delivers what was gathered,
        /// which may be empty.
        /// </summary>
        public void onResult(IJavaObject? result, bool isLast)
        {
            if (result is not null)
            {
                SetErr("onResult");
                // Null bytes count as none, so the parser is given an empty string.
                string raw = Encoding.UTF8.GetString(result.Call<byte[]>("getResultBytes") ?? []);
                _json ??= Java.Create(JavaClasses.SpeechResultParser);
                _sb.Append(_json.Call<string>("parse", raw));
            }
            if (!isLast)
                return;

            string text = _sb.ToString();
            SetErr(text);
            // Cleared before the delegate runs, so the next recognition starts empty even if the
            // delegate throws.
            _sb.Clear();
            _onResult?.Invoke(text);
        }

        /// <summary>
        /// For the file listener the delegate raises a flag, at which OnFrame gives up the
        /// recording in hand.
        /// </summary>
        public void onError(object? error) => _onError?.Invoke(error);

        public void onEvent(int eventType, int first, int second, object? data) { }

        public void Dispose()
        {
            _json?.Dispose();
            // Makes a second Dispose do nothing, while a later result would create a new parser.
            _json = null;
        }
    }
}
