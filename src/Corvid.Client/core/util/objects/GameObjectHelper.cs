using System.Text;
using CorvidEngine.Rendering;
using CorvidEngine.UI;

namespace Common;

/// <summary>Makes, finds and parents objects, and converts points between the screen and the world.</summary>
public static class GameObjectHelper
{
    /// <summary>A copy; null when the original is not a scene object.</summary>
    public static GameObject? CreateGameObject(EngineObject original) =>
        original is GameObject template ? EngineObject.Instantiate(template) : null;

    public static GameObject CreatePrimitiveGameObject(PrimitiveType shape) => Primitives.Create(shape).GameObject;

    public static GameObject? FindChild(GameObject root, string path) => root.Transform.Find(path)?.GameObject;

    public static GameObject? FindGameObjectNode(string name) => GameObject.Find(name);

    public static T? FindInParents<T>(GameObject? start)
        where T : class => start.OrNull()?.GetComponentInParent<T>(includeInactive: true);

    /// <summary>Keeps the child's local placement.</summary>
    public static void AddChild(GameObject? parent, GameObject? child)
    {
        if (parent.IsAlive() && child.IsAlive())
            child.Transform.SetParent(parent.Transform, keepWorldPose: false);
    }

    public static void RemoveChild(GameObject? child) => child.OrNull()?.Transform.SetParent(null);

    /// <summary>Copies a template to the origin of a parent, on the parent's layer.</summary>
    public static GameObject AddChildByGUI(GameObject? parent, GameObject prefab)
    {
        GameObject copy = EngineObject.Instantiate(prefab, parent.OrNull()?.Transform);
        if (parent.IsAlive())
        {
            TransformUtil.SetLocalTransform(copy.Transform, copy.Transform, false, false, false);
            copy.Layer = parent.Layer;
        }
        return copy;
    }

    public static void DestoryObj(EngineObject? target) => EngineObject.Destroy(target);

    /// <summary>The object's component of a named class, which is added when it has none.</summary>
    public static Component? AddComponentByCustom(string types, GameObject? go) =>
        go.IsAlive() && TypeRegistry.Find(types, typeof(Component)) is { } type
            ? go.GetComponent(type) ?? go.AddComponent(type)
            : null;

    public static Component? GetComponentByCustom(string types, GameObject? go) => go.OrNull()?.GetComponent(types);

    /// <summary>Zero when the screen point's ray misses the rectangle's plane.</summary>
    public static Vector2 ScreenPointToLocalPoint(RectTransform tf, Vector2 screenPoint, Camera? camera) =>
        RectUtility.ScreenToLocalPoint(tf, screenPoint, camera, out Vector2 local) ? local : Vector2.Zero;

    public static Vector3 ScreenToWorldPoint(Vector3 point) => MainCamera().ScreenToWorldPoint(point);

    public static Vector3 WorldToScreenPoint(Vector3 point) => MainCamera().WorldToScreenPoint(point);

    // Every skinned body part brings its own materials, so there is nothing to swap here.
    public static void SetSkinnedMeshRendererMat(SkinnedMeshRenderer? renderer, Material? material, int index) { }

    /// <summary>The length of a text in UTF-8.</summary>
    public static int GetByte(string text) => Encoding.UTF8.GetByteCount(text);

    private static Camera MainCamera() =>
        Camera.Main.OrNull() ?? throw new InvalidOperationException("There is no main camera.");
}
