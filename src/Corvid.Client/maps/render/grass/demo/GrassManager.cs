using System.Globalization;
using CorvidEngine.Rendering;
using CorvidEngine.UI;

namespace Terra.VegetationSystem;

/// <summary>A test bench for a field of one mesh: its panel shows and sets how many instances the field should hold.</summary>
public sealed class GrassManager : Behaviour
{
    public int instanceCount = 100000;
    public Mesh? instanceMesh;
    public Material? instanceMaterial;
    public int subMeshIndex;
    public bool editorMode = true;

    protected override void OnOverlay()
    {
        using Overlay.Group panel = Overlay.Column();
        Overlay.Label("Instance Count: " + instanceCount.ToString(CultureInfo.InvariantCulture));
        instanceCount = (int)Overlay.Slider(instanceCount, 1f, 5000000f);
    }
}
