/*
 * Hands out a widget's templates by index and makes copies of them. The GetPrefab methods return
 * null for a missing template, while Prefab throws, and the Create methods rely on it.
 */
using CorvidEngine.Rendering;
using CorvidEngine.UI;
using GameEffects;

namespace CSGUI;

public partial class CSGUIWidgetBase
{
    /// <summary>As the place of a new copy: under the widget's own parent.</summary>
    public const int BesideWidget = -2;

    public Transform? GetPrefabTransform(uint index) =>
        index < TransformPrefabArray.Length ? TransformPrefabArray[index] : null;

    public RectTransform? GetPrefabRectTransform(uint index) => GetPrefabTransform(index) as RectTransform;

    public GameObject? GetPrefabGameObject(uint index) => GetPrefabTransform(index).OrNull()?.GameObject;

    public EffectObjectBase? GetPrefabEffectObjectBase(uint index) =>
        GetPrefabTransform(index).OrNull()?.GetComponent<EffectObjectBase>();

    public Sprite? GetPrefabSprite(uint index) => index < SpritePrefabArray.Length ? SpritePrefabArray[index] : null;

    /// <summary>
    /// With the default of -1 the copy goes under the widget itself, with -2 beside it, and with 0
    /// or more under that child.
    /// </summary>
    public Transform CreateFromTransformPrefab(uint prefabIndex, int childIndex = -1) =>
        Instantiate(Prefab(prefabIndex), childIndex == BesideWidget ? Transform.Parent : GetChildTransform(childIndex));

    public RectTransform CreateFromRectTransformPrefab(uint prefabIndex, int childIndex, Vector3 anchoredPosition)
    {
        // The template must be a RectTransform. The cast is made on the finished copy, so a wrong
        // template throws after the copy exists.
        var copy = (RectTransform)CreateFromTransformPrefab(prefabIndex, childIndex);
        copy.AnchoredPosition = (Vector2)anchoredPosition;
        return copy;
    }

    protected Transform Prefab(uint index) =>
        GetPrefabTransform(index).OrNull() ?? throw new InvalidOperationException($"'{Name}' has no template {index}.");
}
