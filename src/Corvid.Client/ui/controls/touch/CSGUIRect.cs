using CorvidEngine.UI;

namespace CSGUI;

/// <summary>An area that the pointer can hit, and that draws nothing.</summary>
public class CSGUIRect : MaskableGraphic
{
    protected override void OnBuildMesh(MeshBuilder mesh) => mesh.Clear();
}
