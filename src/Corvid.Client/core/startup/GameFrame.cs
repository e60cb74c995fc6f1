using CorvidEngine.Rendering;

/// <summary>The frame state that many parts read: whether the game has quit, and its two main cameras.</summary>
public static class GameFrame
{
    static GameFrame() => Engine.Stopped += () => IsAppQuitted = IsLuaQuitted = hasUICamera = false;

    public static bool IsAppQuitted { get; set; }
    public static bool IsLuaQuitted { get; set; }
    public static bool IsQuitted => IsAppQuitted || IsLuaQuitted;

    /// <summary>Set by the UI root.</summary>
    public static Camera? UICamera
    {
        get;
        set => hasUICamera = (field = value).IsAlive();
    }

    public static bool hasUICamera { get; set; }

    // TODO(camera): mainMapCameraRoot (the IMainCameraController), mainMapCamera and mainCamera (its camera), hasMapCamera (a rig is set and its camera is enabled) and enableMapCamera.
}
