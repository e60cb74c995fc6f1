using CorvidEngine.Rendering;
using CorvidEngine.UI;
using CSGUI;

/// <summary>Draws every graphic at and below its object in grey while it is enabled.</summary>
public class ChildrenGray : Behaviour
{
    /// <summary>The shared grey material unless given.</summary>
    public Material? material;

    public void SetMaterial(Material? mat)
    {
        foreach (MaskableGraphic graphic in GetComponentsInChildren<MaskableGraphic>())
            graphic.Material = mat;
    }

    protected override void OnEnable() => SetMaterial(material.OrNull() ?? SlotPrefabCollection.GrayMaterial);

    protected override void OnDisable() => SetMaterial(null);
}
