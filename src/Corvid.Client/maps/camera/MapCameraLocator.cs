using CorvidEngine.Rendering;

namespace SceneSystem.CameraSystem;

/// <summary>Where everything else finds the current map's camera rig.</summary>
public static class MapCameraLocator
{
    private static IMapCamera? s_MapCamera;
    private static bool s_HasMapCameraInitialized;

    /// <summary>Null between maps.</summary>
    public static IMapCamera? mapCamera
    {
        get => s_MapCamera;
        set => (s_MapCamera, s_HasMapCameraInitialized) = (value, value is not null);
    }

    public static bool hasMapCamera => s_HasMapCameraInitialized;

    public static Camera? mainMapCamera => mapCamera?.targetCamera;

    /// <summary>Turns the camera to a yaw, unless that is negative.</summary>
    public static void SetAroundView(float viewValue)
    {
        if (viewValue >= 0f && mapCamera is CineMapCamera rig)
            rig.SetXAxisValue(viewValue);
    }

    public static void ResetCameraPositionNow() => mapCamera?.ResetCameraPositionNow();
}
