/*
 * Runs a 440 Hz tone of one second through the pitch changer's file interface and measures the
 * length and pitch of the result, to show that tempo alters only the length and semitones only the
 * pitch.
 */
using CorvidEngine.Audio;
using CorvidEngine.Devices;

namespace Corvid.Desktop.Tests;

public sealed class PitchChangerTests : EngineTest
{
    /// <summary>
    /// A tempo of 0 keeps the length just as 1 does, and 2 halves it. Twelve semitones double the
    /// pitch, and minus twelve halve it.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 22050, 440)]
    [InlineData(1f, 12f, 22050, 880)]
    [InlineData(2f, -12f, 11025, 220)]
    public void TempoAndPitchChangeApart(float tempo, float semitones, int frames, int hertz)
    {
        float[] tone =
        [
            .. Enumerable.Range(0, 22050).Select(frame => 0.5f * MathF.Sin(MathF.Tau * 440 * frame / 22050)),
        ];
        IJavaObject changer = new DesktopJavaBridge().Create(JavaClasses.PitchChanger);
        changer.Call("setTempo", tempo);
        changer.Call("setPitchSemiTones", semitones);

        // A missing input file gives -1 rather than an exception.
        Assert.Equal(-1, changer.Call<int>("processFile", Folder.PathOf("none.wav"), Folder.PathOf("out.wav")));
        Assert.Equal(
            0,
            changer.Call<int>(
                "processFile",
                Folder.Write("in.wav", Wav.Write(new AudioClip(tone, 1, 22050))),
                Folder.PathOf("out.wav")
            )
        );

        byte[] file = File.ReadAllBytes(Folder.PathOf("out.wav"));
        // The written file has twelve extra bytes from offset 36, which are cut out before it is
        // read as a WAV.
        AudioClip clip = Wav.Read([.. file[..36], .. file[48..]]);
        int rises = clip.Samples.Zip(clip.Samples[1..]).Count(pair => pair.First < 0f && pair.Second >= 0f);
        Assert.Equal(frames, clip.FrameCount);
        // Each cycle rises through zero once, so rises per second give the pitch, with 7% allowed
        // either way.
        Assert.InRange(rises / clip.Length, hertz * 0.93f, hertz * 1.07f);
    }
}
