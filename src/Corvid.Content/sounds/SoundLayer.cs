using System.Globalization;
using System.Text.RegularExpressions;

namespace Corvid.Content;

/// <summary>One voice of a sound recipe: a tone, a sweep, a noise or a row of notes, each under an envelope. Times are in seconds.</summary>
internal sealed partial class SoundLayer
{
    private const string Semitones = "C D EF G A B";

    public Waveform Wave;
    public float Start;
    public float Length = 0.25f;
    public float Volume = 0.5f;
    public float Pitch = 440f;

    /// <summary>Where the pitch slides to; 0 for a steady one.</summary>
    public float EndPitch;

    /// <summary>Such as "C4 E4:2 - F#4": a rest is "-", and a colon gives a multiple of the length.</summary>
    public string Notes = "";
    public float Attack = 0.005f;
    public float Decay;
    public float Sustain = 1f;
    public float Release = 0.05f;

    public float End => Start + ReadNotes().Sum(note => note.Length);

    public void AddTo(float[] samples, int rate)
    {
        var random = new Random(1);
        double start = Start;
        foreach ((float pitch, float length) in ReadNotes())
        {
            int first = (int)Math.Round(start * rate);
            int count = pitch > 0f ? Math.Min((int)Math.Round(length * rate), samples.Length - first) : 0;
            float slide = EndPitch > 0f ? EndPitch / Pitch : 1f;
            (double phase, float noise) = (0, 0f);
            for (int index = 0; index < count; index++)
            {
                float time = (float)index / rate;
                samples[first + index] +=
                    Volume * Envelope(time, length) * (Wave == Waveform.Noise ? noise : Shape((float)phase));

                // Noise takes a new value once a cycle, so its pitch runs from a rumble to a hiss.
                phase += pitch * MathF.Pow(slide, time / length) / rate;
                if (phase >= 1)
                    (phase, noise) = (phase % 1, random.NextSingle() * 2f - 1f);
            }
            start += length;
        }
    }

    [GeneratedRegex(@"^(?:-|(?<letter>[A-G])(?<sign>[#b]?)(?<octave>[0-8]))(?::(?<beats>[0-9]+(?:\.[0-9]+)?))?$")]
    private static partial Regex NotePattern();

    private IEnumerable<(float Pitch, float Length)> ReadNotes() =>
        Notes.Length == 0
            ? [(Pitch, Length)]
            : Notes.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(ReadNote);

    private (float Pitch, float Length) ReadNote(string note)
    {
        if (NotePattern().Match(note) is not { Success: true, Groups: var parts })
            throw new AssetException($"'{note}' is not a note; write it like C4, F#3:2 or -.");

        float length =
            Length * (parts["beats"].Success ? float.Parse(parts["beats"].Value, CultureInfo.InvariantCulture) : 1f);
        if (!parts["letter"].Success)
            return (0f, length);

        int shift = parts["sign"].Value switch
        {
            "#" => 1,
            "b" => -1,
            _ => 0,
        };
        int aboveA4 = Semitones.IndexOf(parts["letter"].Value[0]) - 9 + shift + 12 * (parts["octave"].Value[0] - '4');
        return (440f * MathF.Pow(2f, aboveA4 / 12f), length);
    }

    private float Envelope(float time, float length)
    {
        float level =
            time < Attack ? time / Attack
            : Decay > 0f ? Maths.Lerp(1f, Sustain, (time - Attack) / Decay)
            : Sustain;
        return Release > 0f ? level * Maths.Clamp01((length - time) / Release) : level;
    }

    private float Shape(float phase) =>
        Wave switch
        {
            Waveform.Triangle => 1f - 4f * MathF.Abs((phase + 0.25f) % 1f - 0.5f),
            Waveform.Square => phase < 0.5f ? 1f : -1f,
            Waveform.Saw => 2f * phase - 1f,
            _ => MathF.Sin(MathF.Tau * phase),
        };
}
