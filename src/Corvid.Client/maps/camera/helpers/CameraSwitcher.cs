using CorvidEngine.Rendering;

namespace SceneSystem.CameraSystem;

/// <summary>Lets a cut scene show through the camera beside it, in place of the main one.</summary>
public sealed class CameraSwitcher : Behaviour
{
    private Camera? _own;
    private Camera? LastMainCamera;

    public void DisableMainCamera()
    {
        _own.OrNull()?.Enabled = true;
        // A second call finds no main camera; keep the one to give back.
        LastMainCamera = Camera.Main.OrNull() ?? LastMainCamera;
        LastMainCamera.OrNull()?.Enabled = false;
    }

    public void EnableMainCamera()
    {
        _own.OrNull()?.Enabled = false;
        LastMainCamera.OrNull()?.Enabled = true;
    }

    protected override void OnCreated()
    {
        _own = GetComponent<Camera>();
        if (_own is { Enabled: true })
        {
            EngineLog.Warning("camera should be disabled");
            _own.Enabled = false;
        }
        LastMainCamera = Camera.Main;
    }
}
