using CorvidEngine.Rendering;

namespace Terra.VegetationSystem;

/// <summary>A cluster of grass that is culled as one. A trunk file is a count of them, each a sphere, a count and its instances.</summary>
public sealed class GrassTrunkData
{
    /// <summary>The grass system that draws it, set when a culling system takes the trunks.</summary>
    public IGrassSystem? owner;

    /// <summary>How many of the arrays' entries are in use; the arrays may be longer.</summary>
    public int childCount;

    /// <summary>The vegetation type of each instance.</summary>
    public byte[] m_GrassType = [];
    public Matrix4x4[] m_GrassMatrix = [];
    public bool isVisible;
    public Vector3 centerPos;

    /// <summary>The distance band in which the culling group saw it last.</summary>
    public int currentDistanceIndex;

    /// <summary>Kept for the data's shape; the bands stand in for it.</summary>
    public float distance2Camera;
    public float m_BoundingSphereRadius;
    public bool m_HasInitialized;

    public float radius => m_BoundingSphereRadius;

    /// <summary>Keeps the arrays where they hold the count already, so a trunk can be filled again without new ones.</summary>
    public void SetChildCount(int count)
    {
        childCount = count;
        if (m_GrassType.Length < count || m_GrassMatrix.Length < count)
            (m_GrassType, m_GrassMatrix) = (new byte[count], new Matrix4x4[count]);
    }

    public void OnRecycle()
    {
        (isVisible, currentDistanceIndex, m_BoundingSphereRadius) = (false, 0, 0f);
        (m_HasInitialized, childCount) = (false, 0);
    }

    /// <exception cref="EndOfStreamException">The file is shorter than its counts.</exception>
    public static GrassTrunkData[] Read(BinaryReader reader)
    {
        var trunks = new GrassTrunkData[reader.ReadUInt16()];
        foreach (ref GrassTrunkData trunk in trunks.AsSpan())
        {
            trunk = new GrassTrunkData { centerPos = ReadVector(), m_BoundingSphereRadius = reader.ReadSingle() };
            int count = reader.ReadUInt16();
            if (count * VegetationTransfrom.StoredSize > reader.BaseStream.Length - reader.BaseStream.Position)
                throw new EndOfStreamException();

            trunk.SetChildCount(count);
            for (int index = 0; index < count; index++)
            {
                // Translation, then the turn from whole degrees, then the scale.
                Vector3 position = ReadVector();
                Vector3 scale = ReadVector();
                var rotation = Quaternion.Euler(reader.ReadInt16(), reader.ReadInt16(), reader.ReadInt16());
                trunk.m_GrassMatrix[index] = Matrix4x4.Compose(position, rotation, scale);
                trunk.m_GrassType[index] = reader.ReadByte();
            }
            trunk.m_HasInitialized = true;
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
                WriteVector(blade.Position);
                WriteVector(Vector3.One * blade.scale);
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

    /// <summary>
    /// Adds the instances to the buffers of their types in this trunk's band, all but every so many that the owner thins
    /// the band by. False when a type has no buffer there. The order of the trunks does not matter, so the sort flag is
    /// not read.
    /// </summary>
    public bool AddToInstancingCommandBuffer(InstancingCommandBuffer?[][] buffers, bool sort) =>
        AddToInstancingCommandBuffer(buffers, sort, null);

    /// <summary>
    /// The same, leaving out the instances that lie wholly outside a view, when one is given and the trunk reaches out
    /// of it: the driver would shade them only to throw them away.
    /// </summary>
    public bool AddToInstancingCommandBuffer(InstancingCommandBuffer?[][] buffers, bool sort, in Frustum? view)
    {
        Frustum? cut = view is { } seen && !seen.Contains(new BoundingSphere(centerPos, radius)) ? seen : null;
        if (currentDistanceIndex < 0 || currentDistanceIndex >= buffers.Length)
            return true;

        InstancingCommandBuffer?[] buffersByType = buffers[currentDistanceIndex];
        int[]? thinning = owner?.lodSparse;
        int sparse =
            thinning is not null && currentDistanceIndex < thinning.Length ? thinning[currentDistanceIndex] : 0;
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
            if (type >= buffersByType.Length || buffersByType[type] is not { } buffer)
                isSound = false;
            else if (cut is { } frustum)
                AddSeen(buffer, frustum, start, end);
            else
                buffer.AddMatrix4x4(m_GrassMatrix.AsSpan(start..end));
        }
        return isSound;
    }

    // Copies the runs of instances whose spheres reach into the view. The view is where the camera stood when the last
    // frame was drawn, as for the trunks, so each sphere is widened by more than a following camera moves in a frame:
    // a tuft that comes into view at the edge is there from its first frame.
    private void AddSeen(InstancingCommandBuffer buffer, in Frustum view, int start, int end)
    {
        const float Margin = 1f;
        BoundingSphere local = buffer.meshSphere;
        int run = start;
        for (int index = start; index < end; index++)
        {
            ref readonly Matrix4x4 matrix = ref m_GrassMatrix[index];
            float scale = matrix.Column0.Xyz.Magnitude;
            var sphere = new BoundingSphere(matrix.MultiplyPoint(local.Position), local.Radius * scale + Margin);
            if (view.Intersects(sphere))
                continue;

            if (index > run)
                buffer.AddMatrix4x4(m_GrassMatrix.AsSpan(run..index));
            run = index + 1;
        }
        buffer.AddMatrix4x4(m_GrassMatrix.AsSpan(run..end));
    }
}
