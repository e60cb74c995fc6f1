using CorvidEngine.Audio;
using CorvidEngine.Devices;
using static Corvid.Desktop.JavaStandIn;

namespace Corvid.Desktop;

/// <summary>
/// The desktop's form of the Java side's speech recogniser: it posts the audio to the speech-to-text endpoint and
/// reports back through the listeners that it was given. Without an endpoint, speech ends with no words.
/// </summary>
internal sealed class SpeechBridge
{
    private const float Timeout = 6f;

    private JavaProxy? _fileListener;

    public object? Answer(string method, object?[] arguments) =>
        (method, arguments) switch
        {
            ("setFileRecognizerListener", [JavaProxy listener]) => Do(() => _fileListener = listener),
            ("setInitListener" or "setSynthesizerListener" or "setRecognizerListener", [JavaProxy]) => null,
            // A desktop has no speech kit to start, so there is no start-up result to report (a phone shows its code).
            ("initVoice", []) => null,
            ("recognize", [byte[] audio]) => Do(() => Recognise(audio)),
            // The desktop does not read texts aloud.
            ("speak", [string]) => -1,
            ("startListening", []) => null,
            _ => Unknown,
        };

    public static object? AnswerParser(string method, object?[] arguments) =>
        (method, arguments) is ("parse", [string text]) ? text : Unknown;

    private static void Tell(JavaProxy? listener, string method, params object?[] arguments)
    {
        if (listener is not null)
            Engine.Post(() => listener.Invoke(method, arguments));
    }

    private static JavaStandIn Result(string words) =>
        new("The recognition result", (method, _) =>
            method == "getResultBytes" ? System.Text.Encoding.UTF8.GetBytes(words) : Unknown
        );

    private void Recognise(byte[] audio)
    {
        JavaProxy? listener = _fileListener;
        Tell(listener, "onBeginOfSpeech");
        if (!SpeechToText.IsAvailable)
        {
            Tell(listener, "onEndOfSpeech");
            Tell(listener, "onResult", Result(""), true);
            return;
        }

        UrlRequest answer = SpeechToText.Ask(audio, Timeout);
        answer.Completed += _ =>
        {
            if (!SpeechToText.HasWords(answer))
            {
                EngineLog.Warning($"Speech was not turned into text: {answer.Error}");
                Tell(listener, "onError", answer.Error);
                return;
            }
            Tell(listener, "onEndOfSpeech");
            Tell(listener, "onResult", Result(answer.Text), true);
        };
    }
}
