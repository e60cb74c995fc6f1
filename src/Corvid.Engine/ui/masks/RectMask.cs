using CorvidEngine.Rendering;

namespace CorvidEngine.UI;

/// <summary>Cuts the graphics below it to its rectangle, which may be turned. It costs no draw call.</summary>
public class RectMask : RectBehaviour, IHitFilter
{
    public bool AcceptsHit(Vector2 screenPoint, Camera? camera) =>
        RectUtility.ContainsScreenPoint(RectTransform, screenPoint, camera);
}
