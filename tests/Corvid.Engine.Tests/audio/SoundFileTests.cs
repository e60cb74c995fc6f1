/*
 * Loads sounds whose name and contents disagree from a small package, and checks both the result
 * and the log. The contents decide: an unsupported kind gives null and advice on converting it,
 * while a WAV or Ogg Vorbis file under the other's extension loads with a warning. A template that
 * refers to an unreadable sound must lead to a message about that fault, not about a cycle.
 */
using System.Text;
using CorvidEngine.Audio;

namespace CorvidEngine.Tests;

/// <summary>Sound files of the wrong kind, or with the wrong name, and what a package says of them.</summary>
public sealed class SoundFileTests : EngineTest
{
    private const string HowToConvert =
        "the engine reads only Ogg Vorbis and WAV. Convert it to Ogg Vorbis, for example with Debian's ffmpeg: ";

    /// <summary>
    /// The advice depends on the name: a converted bell.ogg goes back under its old name, while a
    /// converted bell.wav must also change its extension. The later rows give just the start of the
    /// advice, as Log.Expect accepts part of a message.
    /// </summary>
    [Theory]
    [InlineData(
        "bell.ogg",
        "ID3",
        "holds an MP3 file; "
            + HowToConvert
            + "ffmpeg -i bell.ogg -c:a libvorbis bell-vorbis.ogg, and put that in its place as bell.ogg."
    )]
    [InlineData(
        "bell.wav",
        "frames",
        "holds an MP3 file; "
            + HowToConvert
            + "ffmpeg -i bell.wav -c:a libvorbis bell-vorbis.ogg, and put that in place of bell.wav as bell.ogg."
    )]
    [InlineData("bell.oga", "fLaC", "holds a FLAC file; " + HowToConvert)]
    [InlineData("bell.ogg", "OggS", "holds an Ogg Opus file; " + HowToConvert)]
    [InlineData("bell.ogg", "text", "holds no sound file that the engine knows; " + HowToConvert)]
    public void ASoundOfAnotherKindIsRefusedWithWhatItIsAndHowToConvertIt(string name, string start, string fault)
    {
        // An MP3 may open with an ID3 tag or straight with a frame, so both are tried. Opus shares
        // the OggS mark with Vorbis, so the reader has to look further, to the OpusHead that
        // stands 28 bytes in.
        byte[] bytes = start switch
        {
            "ID3" => [.. "ID3"u8, 4, 0, 0, 0, 0, 0, 0, 0xFF, 0xFB, 0x90, 0x64, .. new byte[64]],
            "frames" => [0xFF, 0xFB, 0x90, 0x64, .. new byte[64]],
            "fLaC" => [.. "fLaC"u8, 0, 0, 0, 34, .. new byte[64]],
            "OggS" => [.. "OggS"u8, .. new byte[24], .. "OpusHead"u8, .. new byte[32]],
            _ => Encoding.UTF8.GetBytes("a note of what the bell should sound like"),
        };
        ResourcePackage package = TestPackage.Open("sounds.ab", (name, bytes));

        Assert.Null(package.Load<AudioClip>("bell"));
        Log.Expect($"sounds.ab/{name}: It is named {name}, but it {fault}");
    }

    [Fact]
    public void ASoundThatIsNamedAsTheOtherKindIsReadAsWhatItIsWithAWarning()
    {
        byte[] wav = Wav.Write(new AudioClip([0f, 0.5f], 1, 8000));
        byte[] ogg = File.ReadAllBytes(Repository.PathOf("tests/Corvid.Engine.Tests/audio/tone.ogg"));
        ResourcePackage package = TestPackage.Open("sounds.ab", ("bell.ogg", wav), ("tone.wav", ogg));

        // The sounds are asked for without an extension, so the wrong one does not hide them. Two
        // frames are what the WAV holds.
        Assert.Equal(2, package.Load<AudioClip>("bell")!.FrameCount);
        Assert.Equal(8000, package.Load<AudioClip>("tone")!.Frequency);
        Log.Expect(
            "sounds.ab/bell.ogg: It is named .ogg but holds a WAV file, which is read as one: rename it to bell.wav."
        );
        Log.Expect(
            "sounds.ab/tone.wav: It is named .wav but holds an Ogg Vorbis file, which is read as one: rename it to tone.ogg."
        );
    }

    [Fact]
    public void AReferenceToABrokenSoundSaysSoRatherThanCallingItACycle()
    {
        // The template that plays the sound has the sound's name, and is still being read as the sound fails.
        ResourcePackage package = TestPackage.Open(
            "sounds.ab",
            ("bell.ogg", [.. "ID3"u8, 4, 0, 0, 0, 0, 0, 0, .. new byte[64]]),
            ("bell.template.json", """{ "AudioSource": { "Clip": "bell" } }"""u8.ToArray())
        );

        package.Load<GameObject>("bell");

        // Two entries are due: the sound's own fault, and one for the reference that could not be
        // met because of it.
        Log.Expect("sounds.ab/bell.ogg: It is named bell.ogg, but it holds an MP3 file");
        Log.Expect("The AudioClip 'bell' in sounds.ab cannot be read, as its own fault says.");
        Assert.False(Log.Contains("cycle"));
    }
}
