/*
 * Gives callers their switches over the map: loading scenes, the height map, event triggers,
 * obstacles and the map camera. Most methods hand a single call to SceneLoader, MapManager or the
 * grid. Two do more: SetMapCameraConfig rewrites a row of the shared camera table before the
 * camera is told to use it, and SetCameraShaderComponent writes JSON values into a camera
 * component by reflection. No state is kept here. The camera is looked up at each use, and the
 * steps that need it are skipped while there is none.
 */
using System.Reflection;
using System.Text;
using ConfigData;
using CorvidCommon;
using CorvidEngine.Rendering;
using CorvidEngine.Tweening;
using GameState;
using SceneMap;
using SceneSystem.CameraSystem;

namespace Helpers;

public static partial class MapHelper
{
    /// <summary>
    /// Explicit flags replace the reflection defaults, so Public and Instance must be named beside
    /// IgnoreCase or the lookups would find nothing.
    /// </summary>
    private const BindingFlags Settable = BindingFlags.Public | BindingFlags.Instance | BindingFlags.IgnoreCase;

    private static Camera? MapCamera => MapCameraLocator.mainMapCamera;

    public static void LoadScenceAndAddtion(string assetBundleName, string scenename, bool active) =>
        SceneLoader.Instance.LoadScene(assetBundleName, scenename, active, SceneLoadMode.Additive, "e");

    public static void UnLoadScene(string sceneName) => SceneLoader.Instance.UnLoadScene(sceneName);

    public static void UsingHeightMap(bool flag) => Grid.UsingHeightMap = flag;

    /// <summary>Wakes the map, or puts it to sleep behind a staged scene.</summary>
    public static void SetRealWorldActive(bool flag)
    {
        UsingHeightMap(flag);
        if (flag)
            MapManager.Instance.SetSceneAwake(true);
        else
            MapManager.Instance.SetSceneSleep(true);
    }

    public static void EnableMapCamera(bool value) =>
        MapManager.Instance.EnableMapCamera(value, DisableReason.DontCare);

    public static void ActiveEventTrigger(int id) => MapManager.Instance.ActiveEventTrigger(id);

    public static void DisactiveEventTrigger(int id) => MapManager.Instance.DisactiveEventTrigger(id);

    public static void InitTeleports(int sceneid) => MapManager.Instance.InitTeleports(sceneid);

    public static void ShowSelectiveObstacle(int type, int value) =>
        MapManager.Instance.ShowSelectiveObstacle(type, value);

    public static void HideSelectiveObstacle(int type, int value) =>
        MapManager.Instance.HideSelectiveObstacle(type, value);

    /// <summary>Has the map camera take a row of the camera table, which <paramref name="json"/> replaces first unless it is empty.</summary>
    public static void SetMapCameraConfig(
        int cameraid,
        string? json,
        bool storeValue = true,
        float tweenDistanceSpeed = 0f,
        int tweenDistanceEase = 0
    )
    {
        if (!string.IsNullOrEmpty(json))
        {
            // The argument overrides any id in the JSON, so the row's id and its key in the table
            // agree. The row stays in the table: a later call with the same id and empty JSON uses
            // it again.
            camera_config row = StoredJson.Read<camera_config>(json);
            row.id = cameraid;
            row.DoneRead();
            SceneModel.Instance().cameraConfig.GetData()[cameraid] = row;
        }
        // The camera gets only the id, so the new row has to be in the table by now. Without a
        // camera the row is still stored.
        MapCameraLocator.mapCamera?.SetMapCameraParams(
            cameraid,
            storeValue,
            tweenDistanceSpeed,
            (Ease)tweenDistanceEase
        );
    }

    /// <inheritdoc cref="RenderSettings.SetByName"/>
    public static void SetRenderSettings(string json) => RenderSettings.SetByName(json);

    /// <summary>Enables an effect of the map camera and sets the members that a JSON object names: its properties, then its fields.</summary>
    public static void SetCameraShaderComponent(string typeName, string json)
    {
        // Parsing comes before the search for the effect, so a fault found here throws even when
        // there is no camera, and before anything has been enabled or set.
        List<StoredValue> members = StoredValue
            .Parse(Encoding.UTF8.GetBytes(json), typeName, fault => throw new AssetException(fault))
            .Members();
        // An unknown type name, a missing camera or component, and an effect that cannot be used
        // all end here silently, with nothing changed.
        if (
            TypeRegistry.Find(typeName, typeof(Behaviour)) is not { } type
            || MapCamera.OrNull()?.GameObject.GetComponent(type) is not Behaviour effect
            || !IsSoundEffect(effect)
        )
            return;

        // Enabled before the members are written, so a JSON member named "enabled" has the last
        // word.
        effect.Enabled = true;
        foreach (StoredValue member in members)
        {
            // A property without a public setter is passed over, and so is a key that matches
            // nothing.
            if (type.GetProperty(member.Key, Settable) is { SetMethod.IsPublic: true } property)
                property.SetValue(effect, member.As(property.PropertyType));
        }
        // Case is ignored, so one key can match both a property and a field: "intensity" would set
        // a property Intensity above and then a field intensity here, and the field's write comes
        // last.
        foreach (StoredValue member in members)
        {
            if (type.GetField(member.Key, Settable) is { } field)
                field.SetValue(effect, member.As(field.FieldType));
        }
    }

    public static void DisableCameraBaseEffect()
    {
        // Without a camera the loop runs over an empty list. Image effects of other types keep
        // their state.
        foreach (ImageEffect effect in MapCamera.OrNull()?.GetComponents<ImageEffect>() ?? [])
        {
            if (IsStockEffect(effect))
                effect.Enabled = false;
        }
    }

    /// <summary>
    /// A guard's own report comes first, whatever the effect's type. An effect that has no guard
    /// passes only if it is one of the engine's own.
    /// </summary>
    private static bool IsSoundEffect(Behaviour effect) =>
        effect is IBehaviorErrorGuard guard ? !guard.hasError : IsStockEffect(effect);

    // The engine's own screen effects, which have no error of their own to report.
    private static bool IsStockEffect(Behaviour effect) => effect is ScreenEffect or GaussianBlur;
}
