using CorvidEngine.Tweening;

namespace GameEffects;

/// <summary>One of the paths of a ballistics configuration.</summary>
public sealed class EffectBallisticsPath
{
    /// <summary>The bytes of a record without points.</summary>
    internal const int SmallestRecord = 33;

    private const int PointBytes = 16;
    private const int ReservedWords = 3;

    /// <summary>Offsets in metres from the course: x to its right, z along it. An attachment has its offset in the first.</summary>
    public Vector3[] Points = [];

    /// <summary>The share of the course at which each inner point lies.</summary>
    public float[] Weights = [];
    public PathType PathType;

    /// <summary>For an attachment, any ease but the unset one turns damping on.</summary>
    public Ease EaseFunc;

    /// <summary>The share of the flight after which it homes; 0 or less is a half.</summary>
    public float TraceT;
    public bool IsRotated;

    /// <summary>Neither stored in the file nor read.</summary>
    public int MidPointCount;
    public int AnimationID;

    public void Load(BinaryReader reader)
    {
        int count = reader.ReadCount(PointBytes);
        (Points, Weights) = (new Vector3[count], new float[count]);
        for (int index = 0; index < count; index++)
        {
            Points[index] = new Vector3(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());
            Weights[index] = reader.ReadSingle();
        }
        PathType = (PathType)reader.ReadInt32();
        EaseFunc = (Ease)reader.ReadInt32();
        TraceT = reader.ReadSingle();
        IsRotated = reader.ReadBoolean();
        AnimationID = reader.ReadInt32();
        reader.SkipReserved(ReservedWords);
    }

    public void Save(BinaryWriter writer)
    {
        writer.Write(Points.Length);
        foreach ((Vector3 point, float weight) in Points.Zip(Weights))
        {
            writer.Write(point.X);
            writer.Write(point.Y);
            writer.Write(point.Z);
            writer.Write(weight);
        }
        writer.Write((int)PathType);
        writer.Write((int)EaseFunc);
        writer.Write(TraceT);
        writer.Write(IsRotated);
        writer.Write(AnimationID);
        writer.WriteReserved(ReservedWords);
    }
}
