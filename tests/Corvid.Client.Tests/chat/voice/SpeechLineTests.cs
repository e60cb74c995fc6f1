/*
 * Runs recordings through SpeechCompoment on the Windows platform, against a real sample server
 * for the audio and a captured connection for the game messages. UnderStand queues a recording,
 * its audio is uploaded to the voice store, and a chat line naming the stored file is then sent.
 * The constructor sets up player, chat, connection and server address before the component is
 * made. The tests then compare the stored files with the bytes of the sent messages.
 */
using System.Text;
using Corvid.SampleServer;
using CorvidEngine.Devices;
using Framework;
using GameState;
using NetWorkUnit;

namespace Corvid.Client.Tests;

/// <summary>What a queued recording becomes on Windows: its audio on the voice server, and a voice line to the game server.</summary>
public sealed class SpeechLineTests : CombatTest
{
    /// <summary>
    /// The client sends this in place of recognised words on Windows, so it must match the client's
    /// own text exactly.
    /// </summary>
    private const string Words = "没有接入windows平台";

    private readonly GameServer _server = new(new ServerOptions());
    private readonly byte[] _audio = [1, 2, 3, 4];
    private readonly SpeechCompoment _speech;

    public SpeechLineTests()
        : base(
            (
                "packages/config.ab/rawsetting/chat_settings.chat.json",
                """{ "MaxInput": 100, "Channels": { "2": { "recv_channel": [2] } } }"""
            )
        )
    {
        // The id 9 set here comes back as the actorId field of each upload.
        PlayerAvatarModel.Instance().SetAttribute(new actor_attr { id = 9, level = 90 });
        var chat = new GameObject("GameModeManager").AddComponent<ChatInterface>();
        chat.StartupApplication();
        ChatInterface.Initialize();
        ChatInterface.SetPonticello(1, 0f, 0f);
        NetworkManager.Instance.SocketState = NetworkManagerBase.eSocketHelperState.eCommunication;
        _ = Sent(0, 0);

        Device.Platform = PlatformKind.WindowsPlayer;
        // The server's address is known only once it runs, so the setting is built here and not
        // given with the content above.
        AppDataModel.SetAppConfig(
            PropertiesReader.Load($"voice.server:{_server.Get<ContentServer>().Address + VoiceStore.Path}")
        );
        _speech = new GameObject("Speech").AddComponent<SpeechCompoment>();
        // One frame lets the component start before a test hands it a recording.
        Step();
    }

    private VoiceStore Store => _server.Get<VoiceStore>();

    public override void Dispose()
    {
        _server.Dispose();
        base.Dispose();
    }

    [Fact]
    public void APublicAndAPrivateRecordingGoOutAsVoiceLinesWithTheFixedWords()
    {
        _speech.UnderStand(_audio, 2, true, null, 3);
        // The upload alone is not enough to wait for: _canHandNext shows that the whole job is
        // over, so the line has been sent and the next recording can be taken.
        StepUntil(() => Store.Files.Count == 1 && SpeechCompoment._canHandNext);
        // The file's id is not known beforehand, so it is read from the store and then looked for
        // in the sent line.
        string first = Store.Files.Keys.Single();
        Assert.Equal(
            [(2, 0, 1, $"<v_o_i_c_e len=3 id={first} />{Words}")],
            Sent(9, 1)
                .ConvertAll(body => ((int)body.ReadByte(), (int)body.ReadByte(), (int)body.ReadByte(), Text(body)))
        );

        var partner = ChatActorInfo.Create(21, "甲");
        _speech.UnderStand(_audio, 4, false, partner, 5);
        StepUntil(() => Store.Files.Count == 2 && SpeechCompoment._canHandNext);
        string second = Store.Files.Keys.Single(id => id != first);
        // A private line starts with the partner's id and name where the public one has its
        // channel. The tuple reads the stream from left to right, so its order must stay that of
        // the wire.
        Assert.Equal(
            [(21u, "甲", 1, $"<v_o_i_c_e len=5 id={second} />{Words}")],
            Sent(9, 3).ConvertAll(body => (body.ReadUInt32(), Text(body), (int)body.ReadByte(), Text(body)))
        );
        Assert.All(Store.Uploads, fields => Assert.Equal("9", fields["actorId"]));
        Assert.All(Store.Files.Values, file => Assert.Equal(_audio, file));
    }

    /// <summary>A text on the wire: its length, its bytes and a closing zero.</summary>
    private static string Text(BinaryReader body)
    {
        // The length counts bytes, not characters, and leaves out the closing zero. "甲" is three
        // bytes in UTF-8, so it takes 2 + 3 + 1 = 6 bytes in all.
        string text = Encoding.UTF8.GetString(body.ReadBytes(body.ReadUInt16()));
        Assert.Equal(0, body.ReadByte());
        return text;
    }
}
