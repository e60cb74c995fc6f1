namespace CorvidEngine.Audio;

/// <summary>Tells what kind of sound file some bytes hold, by their first few so that a wrong kind is named.</summary>
internal static class SoundFormat
{
    public const string Vorbis = "Ogg Vorbis";
    public const string Wave = "WAV";

    /// <summary>A name for the kind, such as "MP3"; null for bytes that are no sound file known here.</summary>
    public static string? Name(ReadOnlySpan<byte> file) =>
        file switch
        {
            _ when file.StartsWith("OggS"u8) => OggCodec(file),
            _ when file.StartsWith("RIFF"u8) && file.Length >= 12 && file[8..].StartsWith("WAVE"u8) => Wave,
            _ when file.StartsWith("ID3"u8) => "MP3",
            // A frame's sync bits; layer bits of 0 mark the frames of AAC rather than those of MP3.
            [0xFF, byte second, ..] when (second & 0xE0) == 0xE0 => (second & 0x06) == 0 ? "AAC" : "MP3",
            _ when file.StartsWith("fLaC"u8) => "FLAC",
            _ when file.Length >= 12 && file[4..].StartsWith("ftyp"u8) => "MP4 (AAC)",
            _ when file.StartsWith("FORM"u8) && file.Length >= 12 && file[8..].StartsWith("AIF"u8) => "AIFF",
            _ when file.StartsWith("MThd"u8) => "MIDI",
            _ => null,
        };

    // The first page of an Ogg stream holds the header of its codec.
    private static string OggCodec(ReadOnlySpan<byte> file)
    {
        ReadOnlySpan<byte> first = file[..Math.Min(file.Length, 64)];
        return first.IndexOf("\u0001vorbis"u8) >= 0 ? Vorbis
            : first.IndexOf("OpusHead"u8) >= 0 ? "Ogg Opus"
            : first.IndexOf("FLAC"u8) >= 0 ? "Ogg FLAC"
            : first.IndexOf("Speex"u8) >= 0 ? "Ogg Speex"
            : Vorbis;
    }
}
