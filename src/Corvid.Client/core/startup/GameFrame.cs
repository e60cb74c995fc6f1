using System.Diagnostics.CodeAnalysis;
using CorvidEngine.Rendering;
using SceneSystem.CameraSystem;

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

    /// <summary>Set by the map's camera rig while it lives, and by whatever stands in for it.</summary>
    public static IMainCameraController? mainMapCameraRoot { get; set; }

    public static Camera? mainMapCamera => mainMapCameraRoot?.targetCamera;

    public static Camera? mainCamera => mainMapCamera;

    /// <summary>Whether there is a map camera and it is switched on.</summary>
    [MemberNotNullWhen(true, nameof(mainMapCamera), nameof(mainCamera), nameof(mainMapCameraRoot))]
    public static bool hasMapCamera => mainMapCamera.OrNull() is { Enabled: true };

    public static bool enableMapCamera
    {
        get => hasMapCamera;
        set => mainMapCamera.OrNull()?.Enabled = value;
    }
}
