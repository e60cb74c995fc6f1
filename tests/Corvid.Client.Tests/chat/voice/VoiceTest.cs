/*
 * Prepares what the voice tests share: a local server, a generated tone as microphone input, and a
 * list that collects the error texts. The constructor sets these up, but the voice component
 * exists only once a test calls StartService, so routes and settings can be chosen before it.
 */
using Common;
using Corvid.SampleServer;
using CorvidEngine.Audio;
using Framework;

namespace Corvid.Client.Tests;

/// <summary>The voice service on a stand-in server, with a microphone that hears a steady tone.</summary>
public abstract class VoiceTest : EngineTest
{
    protected const int Hertz = 440;

    private readonly GameServer _server = new(new ServerOptions());

    protected VoiceTest()
    {
        GamePath.WritablePath = Application.WritablePath;
        Microphone.Device = new ClipMicrophone(Tone(seconds: 10f));
        VoiceChatCompoment.SetVoiceChatErrorHandler(Errors.Add);
    }

    protected List<string> Errors { get; } = [];
    protected ContentServer Cdn => _server.Get<ContentServer>();
    protected VoiceStore Store => _server.Get<VoiceStore>();

    public override void Dispose()
    {
        _server.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Mono at 16000 samples per second: 10 seconds make 160000 samples, and one period at 440 Hz
    /// spans about 36.4 of them.
    /// </summary>
    protected static AudioClip Tone(float seconds) =>
        new(
            [
                .. Enumerable
                    .Range(0, (int)(seconds * 16000))
                    .Select(index => 0.5f * MathF.Sin(MathF.Tau * Hertz * index / 16000)),
            ],
            1,
            16000
        );

    /// <summary>Sets the voice settings, with some changed, and places the voice component.</summary>
    protected void StartService(params (string Key, string Value)[] settings)
    {
        var values = new Dictionary<string, string>
        {
            ["voice.server"] = Cdn.Address + VoiceStore.Path,
            ["voice.appId"] = "secret-id",
            ["voice.appKey"] = "secret-key",
        };
        // These pairs overwrite the defaults, so a test names only the settings it changes.
        foreach ((string key, string value) in settings)
            values[key] = value;
        AppDataModel.SetAppConfig(
            PropertiesReader.Load(string.Join('\n', values.Select(pair => $"{pair.Key}:{pair.Value}")))
        );
        // The settings must be in place before the component is added, since it has to be
        // initialised after a single step.
        new GameObject("Voice").AddComponent<VoiceChatCompoment>();
        Step();
        Assert.True(VoiceChatCompoment.InitSuccess);
    }
}
