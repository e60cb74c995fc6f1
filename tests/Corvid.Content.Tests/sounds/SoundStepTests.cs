/*
 * Builds small sound descriptions into a package with the content builder, loads the clip back
 * from it and measures its samples. Pitch is judged by counting wave cycles, loudness by single
 * samples of a square wave, and refusals by the message of the exception.
 */
using CorvidEngine.Audio;

namespace Corvid.Content.Tests.Sounds;

public sealed class SoundStepTests : EngineTest
{
    [Fact]
    public void NotesRestsAndSweepsHaveTheirPitches()
    {
        AudioClip clip = Build(
            """{ "Notes": "A4 - Eb5:2", "Length": 0.5 }, { "Start": 2, "Length": 1, "Pitch": 100, "EndPitch": 200 }"""
        );

        // A4 and the rest take 0.5 s each and Eb5 takes twice that, so the notes end at 2 s, where
        // the one-second sweep starts.
        Assert.Equal(3f, clip.Length);
        // 440 Hz for half a second makes 220 cycles.
        Near.Equal(220f, Cycles(clip, 0f, 0.5f), 1f);
        Assert.Equal(0, Cycles(clip, 0.51f, 1f));
        Near.Equal(622f, Cycles(clip, 1f, 2f), 1f);
        // The sweep rises by equal ratios: 100 Hz doubling over one second averages 100 / ln 2,
        // about 144, where a straight rise would give 150.
        Near.Equal(144f, Cycles(clip, 2f, 3f), 1f);
    }

    [Fact]
    public void TheEnvelopeShapesANote()
    {
        AudioClip clip = Build(
            """{ "Wave": "Square", "Length": 1, "Volume": 0.8, "Attack": 0.2, "Decay": 0.2, "Sustain": 0.5, "Release": 0.2 }"""
        );

        // The level climbs to 0.8 at 0.2 s, falls to 0.8 * 0.5 = 0.4 at 0.4 s, holds, and fades
        // from 0.8 s; 0.1, 0.3 and 0.9 s are halfway along the slopes.
        foreach (
            (float time, float level) in new[] { (0.1f, 0.4f), (0.2f, 0.8f), (0.3f, 0.6f), (0.6f, 0.4f), (0.9f, 0.2f) }
        )
            Near.Equal(level, MathF.Abs(clip.Samples[(int)(time * clip.Frequency)]));
    }

    [Theory]
    [InlineData("""{ "Notes": "H4" }""", "'H4' is not a note")]
    [InlineData("""{ "Length": 1e9 }""", "120 seconds")]
    public void FaultsAreReported(string layers, string fault) =>
        Assert.Contains(fault, Assert.Throws<AssetException>(() => Build(layers)).Message);

    private static int Cycles(AudioClip clip, float from, float to)
    {
        float[] part = clip.Samples[(int)(from * clip.Frequency)..(int)(to * clip.Frequency)];
        // One cycle crosses from above zero to zero or below exactly once, so silence counts as 0.
        return part.Zip(part[1..]).Count(pair => pair.First > 0f && pair.Second <= 0f);
    }

    private AudioClip Build(string layers)
    {
        BuildResult built = TestContent.Fixture(
            Folder,
            ("builtin.ab/beep.sound.json", $$"""{ "Layers": [{{layers}}] }""")
        );
        return ResourcePackage
            .LoadFromFile(Path.Combine(built.InstalledFolder, InstalledData.PackageName))!
            .Load<AudioClip>("beep")!;
    }
}
