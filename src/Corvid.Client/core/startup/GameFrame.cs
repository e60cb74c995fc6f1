using System.Diagnostics.CodeAnalysis;
using CorvidEngine.Rendering;
using SceneSystem.CameraSystem;

/// <summary>The frame state that many parts read: whether the game has quit, and its two main cameras.</summary>
public static class GameFrame
{
    static GameFrame() =>
        Engine.Stopped += () =>
        {
            IsAppQuitted = IsLuaQuitted = hasUICamera = _hasMapCamera = false;
            (_uiCamera, _mapCameraRoot) = (null, null);
        };

    public static bool IsAppQuitted { get; set; }
    public static bool IsLuaQuitted { get; set; }
    public static bool IsQuitted => IsAppQuitted || IsLuaQuitted;

    private static Camera? _uiCamera;
    private static IMainCameraController? _mapCameraRoot;
    private static bool _hasMapCamera;

    /// <summary>Set by the UI root.</summary>
    public static Camera? UICamera
    {
        get => _uiCamera;
        set => hasUICamera = (_uiCamera = value).IsAlive();
    }

    public static bool hasUICamera { get; set; }

    /// <summary>Set by the map's camera rig while it lives, and by whatever stands in for it.</summary>
    public static IMainCameraController? mainMapCameraRoot
    {
        get => _mapCameraRoot;
        set => _hasMapCamera = (_mapCameraRoot = value) is not null;
    }

    public static Camera? mainMapCamera => _mapCameraRoot?.targetCamera;

    public static Camera? mainCamera => mainMapCamera;

    /// <summary>Whether there is a map camera rig and its camera is switched on.</summary>
    [MemberNotNullWhen(true, nameof(mainMapCamera), nameof(mainCamera), nameof(mainMapCameraRoot))]
    public static bool hasMapCamera => _hasMapCamera && mainMapCamera.OrNull() is { Enabled: true };

    public static bool enableMapCamera
    {
        get => hasMapCamera;
        set
        {
            if (_hasMapCamera)
                mainMapCamera.OrNull()?.Enabled = value;
        }
    }
}
