using CorvidEngine.Rendering;

namespace Terra.VegetationSystem;

/// <summary>A cluster of grass that is culled as one. A trunk file is a count of them, each a sphere, a count and its instances.</summary>
public sealed class GrassTrunkData
{
    private Matrix4x4[] m_GrassMatrix = [];
    private byte[] m_GrassType = [];

    public Vector3 centerPos { get; private init; }

    public float radius { get; private init; }

    public int childCount => m_GrassMatrix.Length;

    public bool isVisible { get; set; }

    public int currentDistanceIndex { get; set; }

    /// <exception cref="EndOfStreamException">The file is shorter than its counts.</exception>
    public static GrassTrunkData[] Read(BinaryReader reader)
    {
        var trunks = new GrassTrunkData[reader.ReadUInt16()];
        foreach (ref GrassTrunkData trunk in trunks.AsSpan())
        {
            trunk = new GrassTrunkData { centerPos = ReadVector(), radius = reader.ReadSingle() };
            int count = reader.ReadUInt16();
            if (count * VegetationTransfrom.StoredSize > reader.BaseStream.Length - reader.BaseStream.Position)
                throw new EndOfStreamException();

            (trunk.m_GrassMatrix, trunk.m_GrassType) = (new Matrix4x4[count], new byte[count]);
            for (int index = 0; index < count; index++)
            {
                var blade = new VegetationTransfrom(
                    ReadVector(),
                    ReadVector(),
                    reader.ReadInt16(),
                    reader.ReadInt16(),
                    reader.ReadInt16(),
                    reader.ReadByte()
                );
                (trunk.m_GrassMatrix[index], trunk.m_GrassType[index]) = (blade.Matrix, blade.vegetationType);
            }
        }
        return trunks;

        Vector3 ReadVector() => new(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());
    }

    public static byte[] Encode(IReadOnlyCollection<(BoundingSphere Sphere, VegetationTransfrom[] Blades)> trunks)
    {
        var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        writer.Write(checked((ushort)trunks.Count));
        foreach ((BoundingSphere sphere, VegetationTransfrom[] blades) in trunks)
        {
            WriteVector(sphere.Position);
            writer.Write(sphere.Radius);
            writer.Write(checked((ushort)blades.Length));
            foreach (VegetationTransfrom blade in blades)
            {
                WriteVector(blade.position);
                WriteVector(blade.scale);
                writer.Write(blade.rotationX);
                writer.Write(blade.rotationY);
                writer.Write(blade.rotationZ);
                writer.Write(blade.vegetationType);
            }
        }
        return bytes.ToArray();

        void WriteVector(Vector3 vector)
        {
            writer.Write(vector.X);
            writer.Write(vector.Y);
            writer.Write(vector.Z);
        }
    }

    /// <summary>Adds the instances to the buffers of their types, all but every <paramref name="sparse"/>th. False when a type has none.</summary>
    public bool AddToInstancingCommandBuffer(InstancingCommandBuffer?[] buffersByType, int sparse)
    {
        bool isSound = true;
        int nextSkipped = sparse > 0 ? 0 : childCount;
        for (int start = 0, end; start < childCount; start = end)
        {
            end = start + 1;
            if (start == nextSkipped)
            {
                nextSkipped = Math.Min(start + sparse, childCount);
                continue;
            }

            // Neighbours of one type are copied together.
            byte type = m_GrassType[start];
            int other = m_GrassType.AsSpan(start..nextSkipped).IndexOfAnyExcept(type);
            end = other < 0 ? nextSkipped : start + other;
            if (type < buffersByType.Length && buffersByType[type] is { } buffer)
                buffer.AddMatrix4x4(m_GrassMatrix.AsSpan(start..end));
            else
                isSound = false;
        }
        return isSound;
    }
}
