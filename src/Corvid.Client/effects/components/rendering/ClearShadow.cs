using CorvidEngine.Rendering;

/// <summary>Lets an event stop the renderers at and below its object from casting shadows.</summary>
public sealed class ClearShadow : Component
{
    public void Clear()
    {
        foreach (Renderer renderer in GetComponentsInChildren<Renderer>())
            renderer.ShadowCasting = ShadowCasting.Off;
    }
}
