namespace CorvidEngine.Audio;

/// <summary>
/// Reads the sound files of a package, Ogg Vorbis or WAV by their bytes. A file of another kind is refused with what it
/// is and how to convert it; one whose name says the other of the two is read, with a warning.
/// </summary>
internal sealed class AudioClipReader : AssetReader
{
    // Sound editors also write Ogg Vorbis as ".oga".
    public override string[] Endings { get; } = [".wav", ".ogg", ".oga"];
    public override Type[] Kinds { get; } = [typeof(AudioClip)];

    public override EngineObject Read(AssetFile file)
    {
        string ending = Path.GetExtension(file.Path).ToLowerInvariant();
        string named = ending == ".wav" ? SoundFormat.Wave : SoundFormat.Vorbis;
        string? kind = SoundFormat.Name(file.Bytes);
        if (kind is SoundFormat.Vorbis or SoundFormat.Wave)
        {
            if (kind != named)
                file.Warn(
                    $"It is named {ending} but holds {Article(kind)} file, which is read as one: "
                        + $"rename it to {Path.GetFileNameWithoutExtension(file.Path)}"
                        + $"{(kind == SoundFormat.Wave ? ".wav" : ".ogg")}."
                );
            return kind == SoundFormat.Vorbis ? Ogg.Read(file.Bytes) : Wav.Read(file.Bytes);
        }

        string name = Path.GetFileName(file.Path);
        string stem = Path.GetFileNameWithoutExtension(file.Path);
        string holds = kind is null ? "no sound file that the engine knows" : $"{Article(kind)} file";
        throw new AssetException(
            $"It is named {name}, but it holds {holds}; the engine reads only Ogg Vorbis and WAV. Convert it to Ogg "
                + $"Vorbis, for example with Debian's ffmpeg: ffmpeg -i {name} -c:a libvorbis {stem}-vorbis.ogg, and "
                + (
                    name == $"{stem}.ogg"
                        ? $"put that in its place as {name}."
                        : $"put that in place of {name} as {stem}.ogg."
                )
        );
    }

    private static string Article(string kind) =>
        (kind.StartsWith("MP", StringComparison.Ordinal) || kind[0] is 'A' or 'O' ? "an " : "a ") + kind;
}
