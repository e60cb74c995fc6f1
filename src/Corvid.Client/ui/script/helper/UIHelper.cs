using CorvidEngine.Animation;
using CorvidEngine.Rendering;
using CorvidEngine.Tweening;
using CorvidEngine.UI;
using CSGUI;

namespace Lua;

/// <summary>The scripts' library of small operations on the user interface. Lookups answer null for what is missing; operations that change something throw.</summary>
public static partial class UIHelper
{
    public static void RemoveImage(GameObject target) => EngineObject.DestroyImmediate(target.GetComponent<Image>());

    public static void RemoveCSGUIImage(GameObject target) =>
        EngineObject.DestroyImmediate(target.GetComponent<CSGUIImage>());

    public static void DestoryCompoment(GameObject target, string typeName) =>
        EngineObject.Destroy(target.GetComponent(typeName));

    /// <summary>The children leave at once, and die at the end of the frame.</summary>
    public static void DestoryAllChildren(GameObject target)
    {
        foreach (Transform child in target.Transform.Children.ToArray())
        {
            child.SetParent(null, keepWorldPose: false);
            EngineObject.Destroy(child.GameObject);
        }
    }

    public static CSGUIUISkinLoader AddCSGUIUISkinLoaderCompoment(GameObject target)
    {
        RawImage image = target.GetOrAddComponent<RawImage>();
        CSGUIUISkinLoader loader = target.GetOrAddComponent<CSGUIUISkinLoader>();
        loader.rawImage = image;
        return loader;
    }

    public static void FindAnimationAndActive(GameObject target, string clipName)
    {
        if (target.GetComponentInChildren<ClipPlayer>() is not { } player)
            return;

        player.Stop();
        player.Play(clipName);
    }

    public static void PlayTweenAnimation(GameObject target) =>
        target.Transform.Require<AuthoredTween>().Tween.Restart();

    public static Vector3 WorldToScreenPoint(string cameraTag, GameObject target) =>
        CameraTagged(cameraTag).WorldToScreenPoint(target.Transform.Position);

    public static Vector3 ScreenToWorldPoint(string cameraTag, Vector3 point) =>
        CameraTagged(cameraTag).ScreenToWorldPoint(point);

    public static Vector3 GetWindowAnchoredPosition(string package) =>
        CSGUIDeviceAutoFit.GetWindowResolutionAnchoredPosition(package);

    public static Vector3 GetWindowChildAnchoredPosition(string package, string path) =>
        CSGUIDeviceAutoFit.GetWindowChildResolutionAnchoredPosition(package, path);

    public static Vector2 GetWindowResolutionSizeDelta(string package) =>
        CSGUIDeviceAutoFit.GetWindowResolutionSizeDelta(package);

    public static Vector2 GetWindowChildResolutionSizeDelta(string package, string path) =>
        CSGUIDeviceAutoFit.GetWindowChildResolutionSizeDelta(package, path);

    /// <summary>Does nothing: no preview of an actor in the interface is greyed.</summary>
    public static void GrayUIActor(GameObject target) { }

    public static void DoLuaStr(string source) => LuaHost.MainState?.DoString(source, "LuaState");

    private static Camera CameraTagged(string tag) =>
        (
            GameObject.FindWithTag(tag).OrNull()
            ?? throw new InvalidOperationException($"No object has the tag '{tag}'.")
        ).Transform.Require<Camera>();
}
