namespace GameEffects;

/// <summary>A named way for effects to fly or to follow a creature, shared by all movements that use it.</summary>
public sealed class EffectBallisticsConfig
{
    private const int ReservedWords = 4;

    public EffectBallisticsPath[] Paths = [];

    /// <summary>For an attachment, the seconds over which its position is smoothed.</summary>
    public float ZMaxLength;

    /// <summary>For a flight, the metres below which it goes straight; for an attachment, the degrees a second that it turns.</summary>
    public float ZMinLength;

    /// <summary>Only stored: each path has its own.</summary>
    public float TraceT;
    public ePathType PathType;

    public int CurveCount => Paths.Length;

    /// <summary>The path of an index, or a random one for an index outside them.</summary>
    public EffectBallisticsPath PickPath(int index) =>
        Paths.Length == 0
            ? new EffectBallisticsPath()
            : Paths[(uint)index < Paths.Length ? index : GameRandom.Range(0, Paths.Length)];

    /// <exception cref="EndOfStreamException">The bytes are cut short, or a count in them is wrong.</exception>
    public void Load(ReadOnlySpan<byte> bytes)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes.ToArray()));
        Load(reader);
    }

    public void Load(BinaryReader reader)
    {
        Paths = new EffectBallisticsPath[reader.ReadCount(EffectBallisticsPath.SmallestRecord)];
        foreach (ref EffectBallisticsPath path in Paths.AsSpan())
            (path = new EffectBallisticsPath()).Load(reader);
        ZMaxLength = reader.ReadSingle();
        ZMinLength = reader.ReadSingle();
        TraceT = reader.ReadSingle();
        PathType = (ePathType)reader.ReadByte();
        reader.SkipReserved(ReservedWords);
    }

    public void Save(BinaryWriter writer)
    {
        writer.Write(Paths.Length);
        foreach (EffectBallisticsPath path in Paths)
            path.Save(writer);
        writer.Write(ZMaxLength);
        writer.Write(ZMinLength);
        writer.Write(TraceT);
        writer.Write((byte)PathType);
        writer.WriteReserved(ReservedWords);
    }
}
