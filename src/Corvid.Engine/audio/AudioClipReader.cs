namespace CorvidEngine.Audio;

/// <summary>Reads the sound files of a package.</summary>
internal sealed class AudioClipReader : AssetReader
{
    public override string[] Endings { get; } = [".wav", ".ogg"];
    public override Type[] Kinds { get; } = [typeof(AudioClip)];

    public override EngineObject Read(AssetFile file) =>
        file.Bytes.AsSpan().StartsWith("OggS"u8) ? Ogg.Read(file.Bytes) : Wav.Read(file.Bytes);
}
