namespace TerraSupport;

/// <summary>Runs the terrain components' after-load step, and names the camera that they follow.</summary>
public static class TerraSupportSystem
{
    /// <summary>While there is none, each component falls back on a camera of its own choice.</summary>
    public static Transform? targetMapCameraTransform { get; set; }

    public static bool hasTargetMapCameraTransform => targetMapCameraTransform.IsAlive();

    /// <summary>Runs a listener's step, unless that has been done.</summary>
    public static void AfterSceneLoaded(ITerraSceneLoadedListener listener, bool isRuntimeScene)
    {
        if (listener.isAfterSceneLoaded)
            return;

        EngineLog.Info("OnAfterSceneLoaded : " + listener.Name);
        listener.isAfterSceneLoaded = true;
        listener.GameObject.SetActive(true);
        listener.OnAfterSceneLoaded(isRuntimeScene);
    }
}
