/*
 * Checks what SpeechCompoment does when the Java recogniser answers too late. HeldRecogniser keeps
 * the listener the client registers, and the test itself fires the end of speech and the result,
 * so it decides how late they come. A job moves from UnderStand to recognition, then through the
 * listener to an upload in Store. The static _currModel and _canHandNext show whether a job is
 * held or the next may go.
 */
using System.Text;
using Corvid.SampleServer;
using CorvidEngine.Devices;
using Framework;

namespace Corvid.Client.Tests;

public sealed class SpeechRecognitionTests : VoiceTest
{
    private readonly HeldRecogniser _java = new();
    private readonly byte[] _audio = [1, 2, 3, 4];

    public SpeechRecognitionTests() => Java.Bridge = _java;

    [Fact]
    public void ALateResultIsDroppedAfterTheTimeOutAndTheNextJobGoesAhead()
    {
        SpeechCompoment speech = Start();
        speech.UnderStand(_audio, 1, true, null, 3);
        // Once recognition has been asked for, the listener is registered too, and the test can
        // call it.
        StepUntil(() => _java.Recognised == 1);
        _java.Listener!.Invoke("onEndOfSpeech");

        // The end of speech has come but no result. The job is still held after 174 frames and
        // gone after 186, so the time-out falls between the two.
        StepFrames(174);
        Assert.NotNull(SpeechCompoment._currModel);
        StepFrames(12);
        Assert.Null(SpeechCompoment._currModel);
        Assert.True(SpeechCompoment._canHandNext);

        StepFrames(54);
        // Words is set before the result is announced, since the client reads it through
        // getResultBytes when the listener is called.
        _java.Words = "太迟了";
        _java.Listener.Invoke("onResult", _java, true);
        // These frames give a wrongly accepted result time to be uploaded, so that the empty store
        // proves it was dropped.
        StepFrames(90);
        Assert.Empty(Store.Files);

        // The next job is taken at the routine's next wake-up, and its words go up with its audio.
        speech.UnderStand(_audio, 1, true, null, 3);
        StepFrames(61);
        Assert.Equal(2, _java.Recognised);
        _java.Words = "山那边有狼";
        _java.Listener.Invoke("onEndOfSpeech");
        // This time the result follows the end of speech at once, well within the time-out, and
        // the job ends in an upload.
        _java.Listener.Invoke("onResult", _java, true);
        StepUntil(() => Store.Files.Count == 1 && SpeechCompoment._canHandNext);
        Assert.Equal(_audio, Store.Files.Values.Single());
    }

    private SpeechCompoment Start()
    {
        // The voice server's address is set before the component is made, and the frame at the end
        // lets it start before the first job.
        AppDataModel.SetAppConfig(PropertiesReader.Load($"voice.server:{Cdn.Address + VoiceStore.Path}"));
        new GameObject("#GameModeManager").AddComponent<ChatInterface>();
        ChatInterface.SetPonticello(1, 0f, 0f);
        SpeechCompoment speech = new GameObject("Speech").AddComponent<SpeechCompoment>();
        Step();
        return speech;
    }

    /// <summary>A Java side whose recogniser takes the audio and answers only when the test makes it.</summary>
    private sealed class HeldRecogniser : IJavaBridge, IJavaObject
    {
        public JavaProxy? Listener;
        public int Recognised;
        public string Words = "";

        public IJavaObject CurrentActivity => this;

        /// <summary>
        /// Looking up a class fails, so the client has to get on with the objects it makes through
        /// Create.
        /// </summary>
        public IJavaObject FindClass(string className) => throw new JavaException(className);

        public IJavaObject Create(string className, params object?[] arguments) => this;

        public object? Call(string method, params object?[] arguments)
        {
            switch (method)
            {
                case "setFileRecognizerListener":
                    Listener = (JavaProxy)arguments[0]!;
                    break;
                case "recognize":
                    Recognised++;
                    break;
                // The words leave as UTF-8 bytes, the form in which the client asks for a result.
                case "getResultBytes":
                    return Encoding.UTF8.GetBytes(Words);
                // The argument comes back unchanged, so the client ends up with the words just as
                // the test set them.
                case "parse":
                    return arguments[0];
            }
            return null;
        }

        public object? GetField(string field) => null;

        public void SetField(string field, object? value) { }

        public void Dispose() { }
    }
}
