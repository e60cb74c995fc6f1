/*
 * Splits any number of instance matrices over batches that one instanced draw can take each, then
 * issues a draw per filled batch. A buffer comes from `Get`, takes matrices through
 * `AddMatrix4x4`, is drawn by one of three methods, and is emptied with `Clear` or handed back
 * with `Recycle`. The draw methods leave the matrices in place, so without `Clear` the next
 * additions join the old ones. Each draw loop asks `SafeCheck` before every step, and a failure
 * there lasts until `Initialize` runs again.
 */
using System.Diagnostics.CodeAnalysis;
using CorvidEngine.Rendering;
using TerraSupport;

namespace Terra.VegetationSystem;

/// <summary>Collects the instances of one mesh and material, and turns them into draws. The next map reuses those of the last.</summary>
public sealed class InstancingCommandBuffer
{
    private static readonly Stack<InstancingCommandBuffer> s_InstancingCommandBuffer = [];
    private static MaterialPropertyBlock? s_EmptyMaterialPropertyBlock;

    /// <summary>
    /// Starts with one batch and never shrinks, so `instancingBufferIndex` always has an entry to
    /// point at.
    /// </summary>
    private readonly List<InstancingBuffer> _batches = [new()];
    private Mesh? instanceMesh;
    private Material? instanceMaterial;
    private int instancingBufferIndex;
    private bool m_Dead;
    private bool m_DeadErrorLogOnce;

    /// <summary>Whether a missing mesh or material is logged.</summary>
    public static bool safeMode { get; set; }

    public CommandBuffer commandBuffer { get; } = new();

    /// <summary>
    /// Neither `Recycle` nor `Initialize` resets this, so a reused buffer keeps its last value
    /// until it is set again.
    /// </summary>
    public CameraEvent cameraEvent { get; set; }

    public int commandOrder { get; private set; }

    public IReadOnlyList<InstancingBuffer> instancingBufferList => _batches;

    /// <summary>Shared by every immediate draw, and never filled.</summary>
    public static MaterialPropertyBlock emptyMaterialPropertyBlock => s_EmptyMaterialPropertyBlock ??= new();

    /// <summary>A sphere around the mesh in its own space, or an empty one without a mesh.</summary>
    public BoundingSphere meshSphere =>
        instanceMesh.IsAlive() ? new(instanceMesh.Bounds.Center, instanceMesh.Bounds.Extents.Magnitude) : default;

    public int commandBufferDrawMeshInstancedCount { get; private set; }

    public int graphicsDrawMeshInstancedCount { get; private set; }

    /// <summary>
    /// Batches before the current one are full; the current one counts only if it holds something.
    /// Index 2 with an empty batch gives 2, with one matrix 3.
    /// </summary>
    private int FilledBatches => instancingBufferIndex + (_batches[instancingBufferIndex].instanceCount > 0 ? 1 : 0);

    public static InstancingCommandBuffer Get(Mesh mesh, Material material, int commandOrder, string commandBufferName)
    {
        InstancingCommandBuffer buffer = s_InstancingCommandBuffer.TryPop(out InstancingCommandBuffer? recycled)
            ? recycled
            : new();
        buffer.Initialize(mesh, material, commandOrder, commandBufferName);
        return buffer;
    }

    /// <summary>
    /// Leaves matrices and recorded commands alone; `Get` relies on `Recycle` having cleared them.
    /// </summary>
    public void Initialize(Mesh mesh, Material material, int order, string commandBufferName)
    {
        (instanceMesh, instanceMaterial, commandOrder) = (mesh, material, order);
        (commandBuffer.Name, m_Dead, m_DeadErrorLogOnce) = (commandBufferName, false, true);
    }

    /// <summary>
    /// Call once per `Get`: a second push would give the same object to two later callers.
    /// </summary>
    public void Recycle()
    {
        Clear();
        (instanceMesh, instanceMaterial, m_Dead) = (null, null, true);
        s_InstancingCommandBuffer.Push(this);
    }

    public void Clear()
    {
        commandBuffer.Clear();
        instancingBufferIndex = 0;
        // Every count must go to zero, or a later batch would append behind its old matrices. The
        // arrays stay for reuse.
        foreach (InstancingBuffer batch in _batches)
            batch.instanceCount = 0;
    }

    public void AddMatrix4x4(params ReadOnlySpan<Matrix4x4> matrices)
    {
        // Each pass drops what the current batch took. One matrix more than `maxInstanceCount`,
        // added to an empty buffer, fills batch 0 and puts the last into batch 1. An empty span
        // ends at once.
        while (!(matrices = matrices[_batches[instancingBufferIndex].AddMatrix4x4(matrices)..]).IsEmpty)
        {
            if (++instancingBufferIndex == _batches.Count)
                _batches.Add(new InstancingBuffer());
        }
    }

    /// <summary>Records the draws for the camera to which <see cref="commandBuffer"/> is attached.</summary>
    public void CommandBufferDrawMeshInstanced()
    {
        // The property is the loop counter, so it ends as the number of draws recorded. Commands
        // are appended: a second call without `Clear` records them twice.
        for (
            commandBufferDrawMeshInstancedCount = 0;
            SafeCheck() && commandBufferDrawMeshInstancedCount < FilledBatches;
            commandBufferDrawMeshInstancedCount++
        )
        {
            ReadOnlySpan<Matrix4x4> matrices = _batches[commandBufferDrawMeshInstancedCount].Matrices;
            commandBuffer.DrawMeshInstanced(instanceMesh, 0, instanceMaterial, pass: -1, matrices);
        }
    }

    /// <summary>Has every camera draw them in this frame.</summary>
    public void GraphicsDrawMeshInstanced()
    {
        for (graphicsDrawMeshInstancedCount = 0; SafeCheck() && graphicsDrawMeshInstancedCount < FilledBatches; )
            Graphics.DrawMeshInstanced(
                instanceMesh,
                0,
                instanceMaterial,
                _batches[graphicsDrawMeshInstancedCount++].Matrices,
                TerraGlobals.vegetationLayer,
                emptyMaterialPropertyBlock
            );
    }

    /// <summary>The same, with a draw for each instance.</summary>
    public void GraphicsDrawMesh()
    {
        for (int index = 0; SafeCheck() && index < FilledBatches; index++)
        {
            foreach (ref readonly Matrix4x4 matrix in _batches[index].Matrices)
                Graphics.DrawMesh(
                    instanceMesh,
                    matrix,
                    instanceMaterial,
                    TerraGlobals.vegetationLayer,
                    properties: emptyMaterialPropertyBlock
                );
        }
    }

    [MemberNotNullWhen(true, nameof(instanceMesh), nameof(instanceMaterial))]
    public bool SafeCheck()
    {
        if (!m_Dead && instanceMesh.IsAlive() && instanceMaterial.IsAlive())
            return true;

        // The first failure reports the missing asset and the next one the dead buffer; after that
        // it stays silent. The flags advance even while `safeMode` is off.
        if (safeMode && !m_Dead)
            EngineLog.Error($"InstancingCommandBuffer missing asset {instanceMesh} {instanceMaterial}");
        else if (safeMode && m_DeadErrorLogOnce)
            EngineLog.Error("InstancingCommandBuffer is Dead");
        (m_DeadErrorLogOnce, m_Dead) = (!m_Dead, true);
        return false;
    }
}
