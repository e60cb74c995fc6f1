using CorvidEngine.Rendering;

namespace Terra.VegetationSystem;

/// <summary>The matrices of one instanced draw. Its array only grows.</summary>
public sealed class InstancingBuffer
{
    public const int baseInstanceCount = 255;
    public const int maxInstanceCount = Graphics.MaxInstances;

    private Matrix4x4[] m_Matrix4x4Array = new Matrix4x4[baseInstanceCount];
    private int m_InstanceCount;

    public int instanceCount
    {
        get => m_InstanceCount;
        set => m_InstanceCount = value;
    }

    /// <summary>The whole array, of which the first <see cref="instanceCount"/> entries are filled.</summary>
    public Matrix4x4[] matrix4x4Array => m_Matrix4x4Array;

    public ReadOnlySpan<Matrix4x4> Matrices => m_Matrix4x4Array.AsSpan(0, instanceCount);

    /// <summary>Appends one matrix, or gives false when the batch already holds the most that one draw takes.</summary>
    public bool AddMatrix4x4(in Matrix4x4 matrix) => AddMatrix4x4(new ReadOnlySpan<Matrix4x4>(in matrix)) == 1;

    /// <summary>Takes as many as still fit, and gives their number.</summary>
    public int AddMatrix4x4(ReadOnlySpan<Matrix4x4> matrices)
    {
        int taken = Math.Min(matrices.Length, maxInstanceCount - instanceCount);
        while (instanceCount + taken > m_Matrix4x4Array.Length)
            Array.Resize(ref m_Matrix4x4Array, Math.Min(2 * m_Matrix4x4Array.Length, maxInstanceCount));
        matrices[..taken].CopyTo(m_Matrix4x4Array.AsSpan(instanceCount));
        instanceCount += taken;
        return taken;
    }
}
