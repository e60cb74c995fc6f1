/*
 * Checks how an InstancingCommandBuffer splits its matrices into batches of at most 1020, records
 * one draw for each batch in use, and behaves once a material it needs is gone. Add fills a buffer
 * in bulk, Counts reads the batch sizes back, and Grow fills one batch on its own. Buffers are
 * taken with Get and handed back with Recycle, and the second test relies on Get returning the
 * instance just recycled. That test also switches on the static safeMode.
 */
using CorvidEngine.Rendering;
using Terra.VegetationSystem;

namespace Corvid.Client.Tests;

public sealed class InstancingCommandBufferTests : EngineTest
{
    private readonly Mesh _tuft = Primitives.Get(PrimitiveType.Quad);
    private readonly Material _grass = new("Corvid/Lit") { EnableInstancing = true };

    [Fact]
    public void InstancesFillBatchesOf1020AndEachFilledBatchIsOneDraw()
    {
        InstancingCommandBuffer buffer = InstancingCommandBuffer.Get(_tuft, _grass, 1, "grass");
        // 2500 matrices fill two batches of 1020 and leave 460 for a third, hence three draws.
        Add(buffer, 2500);
        buffer.CommandBufferDrawMeshInstanced();
        Assert.Equal([1020, 1020, 460], Counts(buffer));
        Assert.Equal(3, buffer.commandBufferDrawMeshInstancedCount);

        // The count is of the last recording alone, while the buffer holds both until it is cleared.
        buffer.CommandBufferDrawMeshInstanced();
        Assert.Equal((3, 6), (buffer.commandBufferDrawMeshInstancedCount, buffer.commandBuffer.Count));
        buffer.GraphicsDrawMeshInstanced();
        Assert.Equal(3, buffer.graphicsDrawMeshInstancedCount);

        // A batch's array doubles as it fills, up to the most that one draw takes.
        var batch = new InstancingBuffer();
        // The counts run in order on the same batch, so each one carries on from the last: the
        // 256th matrix doubles 255 to 510, and the 511th doubles 510 to 1020.
        int[] lengths = [.. new[] { 255, 256, 510, 511, 1020 }.Select(count => Grow(batch, count))];
        Assert.Equal([255, 510, 510, 1020, 1020], lengths);
        // A full batch refuses a matrix by returning false and keeps its count.
        Assert.False(batch.AddMatrix4x4(Matrix4x4.Identity));
        Assert.Equal(1020, batch.instanceCount);

        // One at a time, a batch fills to the brim before the next begins.
        buffer.Clear();
        // Each translation carries its own index, so the checks below can tell that matrix 1019
        // took the last slot of the first batch and 1020 the first slot of the second.
        for (int index = 0; index < 1021; index++)
            buffer.AddMatrix4x4(Matrix4x4.Translate(new Vector3(index, 0f, 0f)));
        Assert.Equal([1020, 1], Counts(buffer));
        Assert.Equal(
            new Vector3(1019f, 0f, 0f),
            buffer.instancingBufferList[0].Matrices[1019].MultiplyPoint(Vector3.Zero)
        );
        Assert.Equal(
            new Vector3(1020f, 0f, 0f),
            buffer.instancingBufferList[1].Matrices[0].MultiplyPoint(Vector3.Zero)
        );

        buffer.Clear();
        Add(buffer, 100);
        buffer.CommandBufferDrawMeshInstanced();
        Assert.Equal([100], Counts(buffer));
        // Clearing empties the batches but leaves them in the list for reuse, which is why Counts
        // stops at the first empty one and why only one draw is recorded here.
        Assert.True(buffer.instancingBufferList.Count >= 3);
        Assert.Equal(1, buffer.commandBufferDrawMeshInstancedCount);
        buffer.Recycle();
    }

    /// <summary>
    /// Returns the array's length, not the number of matrices. Every add must succeed, so a count
    /// above 1020 fails the test.
    /// </summary>
    private static int Grow(InstancingBuffer batch, int count)
    {
        while (batch.instanceCount < count)
            Assert.True(batch.AddMatrix4x4(Matrix4x4.Identity));
        return batch.matrix4x4Array.Length;
    }

    [Fact]
    public void InSafeModeAMissingAssetIsReportedOnceAndThenTheDeadBufferOnce()
    {
        // The flag is static and would outlast this test, so the finally block resets it even when
        // an assertion fails.
        InstancingCommandBuffer.safeMode = true;
        try
        {
            // A copy is destroyed, so that _grass still works for the second half.
            var doomed = new Material(_grass);
            InstancingCommandBuffer buffer = InstancingCommandBuffer.Get(_tuft, doomed, 0, "doomed");
            Add(buffer, 10);
            EngineObject.DestroyImmediate(doomed);
            Log.Allow("InstancingCommandBuffer");

            // Three recordings yield two errors, so a buffer already known to be dead stays quiet.
            buffer.CommandBufferDrawMeshInstanced();
            buffer.CommandBufferDrawMeshInstanced();
            buffer.CommandBufferDrawMeshInstanced();
            Assert.Equal(0, buffer.commandBufferDrawMeshInstancedCount);
            string[] errors = [.. Log.Entries.Where(entry => entry.IsFailure).Select(entry => entry.Text)];
            Assert.Equal(2, errors.Length);
            Assert.StartsWith("InstancingCommandBuffer missing asset", errors[0]);
            Assert.Equal("InstancingCommandBuffer is Dead", errors[1]);

            // Taken again for another pair, it lives and draws.
            buffer.Recycle();
            InstancingCommandBuffer again = InstancingCommandBuffer.Get(_tuft, _grass, 2, "again");
            Assert.Same(buffer, again);
            Assert.Empty(Counts(again));
            Add(again, 5);
            again.CommandBufferDrawMeshInstanced();
            // The order and the name come from the latest Get, not from the buffer's earlier use.
            Assert.Equal(
                (1, 2, "again"),
                (again.commandBufferDrawMeshInstancedCount, again.commandOrder, again.commandBuffer.Name)
            );
            again.Recycle();
        }
        finally
        {
            InstancingCommandBuffer.safeMode = false;
        }
    }

    private static void Add(InstancingCommandBuffer buffer, int count)
    {
        Matrix4x4[] matrices = new Matrix4x4[count];
        Array.Fill(matrices, Matrix4x4.Identity);
        buffer.AddMatrix4x4(matrices);
    }

    /// <summary>The counts of the batches, up to the first empty one.</summary>
    private static int[] Counts(InstancingCommandBuffer buffer) =>
        [.. buffer.instancingBufferList.Select(batch => batch.instanceCount).TakeWhile(count => count > 0)];
}
