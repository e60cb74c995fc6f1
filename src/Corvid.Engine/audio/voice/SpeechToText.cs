namespace CorvidEngine.Audio;

/// <summary>The endpoint that turns recorded speech into words: it takes the posted bytes and answers with the text.</summary>
public static class SpeechToText
{
    static SpeechToText() => Engine.Stopped += () => Address = "";

    /// <summary>Empty when there is none, and then speech has no words.</summary>
    public static string Address { get; set; } = "";

    public static bool IsAvailable => Address != "";

    /// <summary>Posts the audio. The words are the body of an answer with a status of 2xx.</summary>
    public static UrlRequest Ask(byte[] audio, float timeoutSeconds) =>
        UrlRequest.Post(Address, audio, "application/octet-stream", timeoutSeconds);

    public static bool HasWords(UrlRequest answer) => answer is { TransportError: null, Status: >= 200 and < 300 };
}
