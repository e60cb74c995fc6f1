using CorvidEngine.Rendering;

namespace CSGUI;

/// <summary>Hides its branch by switching off the cameras in it.</summary>
public sealed class GUIMaskByCamera : GUIMaskBase
{
    private readonly List<(Camera Camera, bool WasEnabled)> _cameras = [];

    /// <summary>Switches the cameras while they are masked.</summary>
    public void SetCamerasState(bool state)
    {
        foreach ((Camera camera, _) in _cameras)
            camera.OrNull()?.Enabled = state;
    }

    protected override void Hide()
    {
        foreach (Camera camera in GetComponentsInChildren<Camera>())
            _cameras.Add((camera, camera.Enabled));
        SetCamerasState(false);
    }

    protected override void Restore()
    {
        foreach ((Camera camera, bool wasEnabled) in _cameras)
            camera.OrNull()?.Enabled = wasEnabled;
        _cameras.Clear();
    }
}
