using CorvidEngine.Rendering;

namespace TerraSupport;

/// <summary>Puts the renderers below it on the terrain's reflective layer.</summary>
public sealed class TerraWaterReflectRoot : Behaviour
{
    protected override void OnCreated()
    {
        foreach (Renderer renderer in GetComponentsInChildren<Renderer>())
            renderer.GameObject.Layer = TerraGlobals.reflectiveLayer;
    }
}
