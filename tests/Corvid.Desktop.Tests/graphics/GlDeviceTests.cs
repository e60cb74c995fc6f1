using CorvidEngine.Rendering;

namespace Corvid.Desktop;

public sealed class GlDeviceTests
{
    /// <summary>
    /// Still instances, such as a meadow's grass, are handed to the driver once: a draw in the same place of a later
    /// frame with the same matrices keeps them, and a draw with any matrix changed, more of them or fewer sends them.
    /// </summary>
    [Fact]
    public void InstancesAreSentOnlyWhenTheyChange()
    {
        using var window = new GameWindow(64, 64);
        var device = new GlDevice(window.Gl);
        var mesh = new Mesh();
        mesh.SetVertices([Vector3.Zero, Vector3.Right, Vector3.Up]);
        mesh.SetTriangles([0, 1, 2]);
        Matrix4x4[] near = [Matrix4x4.Identity, Matrix4x4.Translate(Vector3.Right)];
        Matrix4x4[] far = [Matrix4x4.Identity, Matrix4x4.Translate(Vector3.Forward)];
        const int Bytes = 64;

        long Frame(params Matrix4x4[][] draws)
        {
            long before = device.InstanceBytesSent;
            device.BeginFrame();
            foreach (Matrix4x4[] instances in draws)
                device.Draw(mesh, mesh.GetSubMesh(0), instances);
            return device.InstanceBytesSent - before;
        }

        Assert.Equal(4 * Bytes, Frame(near, far));
        Assert.Equal(0, Frame(near, far));
        Assert.Equal(2 * Bytes, Frame(near, near));
        Assert.Equal(1 * Bytes, Frame(near, near[..1]));
        Assert.Equal(0, Frame(near, near[..1]));
        Assert.Equal(4 * Bytes, Frame(far, near));
    }
}
