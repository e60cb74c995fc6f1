/*
 * Checks mixed samples, playing state, sound files and the microphone by their numbers. The
 * constructor gives each test a source of its own, which the test sets up before it draws frames
 * through Mix or moves time on with Step. Steady makes clips of constant 0.5, so an expected value
 * there is a gain times 0.5.
 */
using CorvidEngine.Audio;

namespace CorvidEngine.Tests;

public sealed class AudioTests : EngineTest
{
    private readonly AudioSource _source;

    public AudioTests() => _source = new GameObject().AddComponent<AudioSource>();

    [Fact]
    public void AToneIsResampledLoopedAndAddedToOneShots()
    {
        _source.Clip = new AudioClip([0f, 0.8f], 1, AudioMixer.Frequency / 2);
        _source.Loop = true;
        _source.Volume = 0.5f;
        _source.Play();
        _source.PlayOneShot(new AudioClip([0.2f, -0.2f, 4f, 0f], 2, AudioMixer.Frequency));

        // At half the mixer's rate and volume 0.5 the looped tone gives 0, 0.2, 0.4, 0.2 and then
        // starts again, the fourth value lying between 0.8 and the 0 it loops to. The one-shot is
        // halved too: its 4 becomes 2, and 2 + 0.2 is clipped to 1.
        Assert.Equal([0.1f, -0.1f, 1f, 0.2f, 0.4f, 0.4f, 0.2f, 0.2f, 0f, 0f, 0.2f, 0.2f], Mix(6));

        _source.Stop();
        Assert.Equal([0f, 0f], Mix(1));
    }

    [Fact]
    public void PlayingFollowsRealTimeWithoutADevice()
    {
        Time.Scale = 0f;
        _source.PlayOneShot(Steady(1f));
        Step(0.9f);
        Assert.True(_source.IsPlaying);
        Step(0.2f);
        Assert.False(_source.IsPlaying);

        _source.Clip = Steady(1f);
        _source.Loop = true;
        _source.Play();
        Step(10.5f);
        // Ten and a half rounds have run, so half a second is left once looping ends: 0.4 s stays
        // within it and 0.6 s does not.
        _source.Loop = false;
        Step(0.4f);
        Assert.True(_source.IsPlaying);
        Step(0.2f);
        Assert.False(_source.IsPlaying);

        _source.Play();
        _source.GameObject.SetActive(false);
        Assert.False(_source.IsPlaying);
    }

    /// <summary>
    /// Gain is full up to the minimum distance of 2. Logarithmic at 8 leaves 2/8 of 0.5, which is
    /// 0.125; linear at 6 leaves (10 - 6) / (10 - 2), which is 0.25 in the nearer ear; past 10
    /// nothing is heard.
    /// </summary>
    [Theory]
    [InlineData(AudioRolloff.Logarithmic, 0f, 1f, 0.5f, 0.5f)]
    [InlineData(AudioRolloff.Logarithmic, 0f, 8f, 0.125f, 0.125f)]
    [InlineData(AudioRolloff.Linear, 6f, 0f, 0.05f, 0.25f)]
    [InlineData(AudioRolloff.Logarithmic, 0f, 11f, 0f, 0f)]
    public void APlacedSoundFadesAndPans(AudioRolloff rolloff, float x, float z, float left, float right)
    {
        new GameObject().AddComponent<AudioListener>();
        (_source.SpatialBlend, _source.Rolloff, _source.MinDistance, _source.MaxDistance) = (1f, rolloff, 2f, 10f);
        _source.Transform.Position = new Vector3(x, 0f, z);
        _source.PlayOneShot(Steady(1f));

        Assert.Equal([left, right], Mix(1));
    }

    [Fact]
    public void WavFilesSurviveARoundTripAndBadOnesAreRefused()
    {
        byte[] file = Wav.Write(new AudioClip([0f, 0.5f, -1f, 2f], 2, 22050));
        Assert.Equal("0000004000" + "80FF7F", Convert.ToHexString(file[44..]));

        // The added chunk has an odd length of 1, so the reader must also skip a padding byte to
        // find the data.
        AudioClip clip = Wav.Read([.. file[..36], .. "junk"u8, 1, 0, 0, 0, 7, 0, .. file[36..]]);
        Assert.Equal((2, 22050), (clip.Channels, clip.Frequency));
        Assert.Equal([0f, 0.5f, -1f, 32767f / 32768f], clip.Samples);

        // Byte 43 is the top byte of the data length, which now claims far more than is there. Of
        // the 7 bytes left, 4 make one whole stereo frame.
        file[43] = 0x7F;
        Assert.Equal(1, Wav.Read(file.AsSpan(..^1)).FrameCount);
        Assert.Throws<InvalidDataException>(() => Wav.Read(file.AsSpan(..30)));
        Assert.Throws<InvalidDataException>(() => Ogg.Read(file));
    }

    [Fact]
    public void AnOggFileGivesItsTone()
    {
        AudioClip clip = Ogg.Read(File.ReadAllBytes(Repository.PathOf("tests/Corvid.Engine.Tests/audio/tone.ogg")));

        Assert.Equal((1, 8000), (clip.Channels, clip.Frequency));
        Near.Equal(0.25f, clip.Length, 0.02f);
        Near.Equal(0.125f * MathF.Sin(MathF.Tau * 440f * 1005f / 8000f), clip.Samples[1005], 0.02f);
    }

    [Fact]
    public void TheMicrophoneRecordsUntilItsClipIsFull()
    {
        Assert.Null(Microphone.Start(1f, 1000));

        Microphone.Device = ClipMicrophone.FromFile(Folder.Write("speech.wav", Wav.Write(Steady(0.5f))));
        AudioClip? clip = Microphone.Start(1f, 2000);
        Step(0.75f);
        Assert.Equal(1500, Microphone.Position);
        // The speech lasts 0.5 s, or 1000 frames at 2000 Hz, so frame 999 holds sound and frame
        // 1000 silence.
        Assert.Equal([0.5f, 0f], clip!.Cut(1001).Samples[^2..]);

        Step(0.75f);
        Assert.Equal((2000, false), (Microphone.Position, Microphone.IsRecording));
    }

    private static AudioClip Steady(float seconds) => new([.. Enumerable.Repeat(0.5f, (int)(seconds * 1000))], 1, 1000);

    private static float[] Mix(int frames)
    {
        var block = new float[frames * 2];
        AudioMixer.Mix(block);
        return [.. block.Select(sample => MathF.Round(sample, 4))];
    }
}
