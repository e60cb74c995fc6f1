using CorvidEngine.UI;

/// <summary>An image that the pointer can hit, and that draws nothing.</summary>
public class ImageEmpty : Image
{
    public override void SetVerticesDirty() { }

    protected override void OnBuildMesh(MeshBuilder mesh) => mesh.Clear();
}
