namespace CorvidEngine.Audio;

/// <summary>Reads the sound files of a package.</summary>
internal sealed class AudioClipReader : AssetReader
{
    // Sound editors also write Ogg Vorbis as ".oga".
    public override string[] Endings { get; } = [".wav", ".ogg", ".oga"];
    public override Type[] Kinds { get; } = [typeof(AudioClip)];

    public override EngineObject Read(AssetFile file) =>
        file.Bytes.AsSpan().StartsWith("OggS"u8) ? Ogg.Read(file.Bytes) : Wav.Read(file.Bytes);
}
