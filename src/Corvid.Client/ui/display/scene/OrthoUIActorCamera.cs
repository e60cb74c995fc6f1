using ActorSystem;
using CorvidEngine.Rendering;

/// <summary>Keeps the actor scene's camera from drawing anything for as long as it is enabled.</summary>
public sealed class OrthoUIActorCamera : Behaviour
{
    private Camera? _camera;
    private LayerMask _oldCullingMask;

    protected override void OnCreated()
    {
        _camera = UIActorScene.Instance.OrNull()?.GetUIActorCamera();
        _oldCullingMask = _camera.OrNull()?.CullingMask ?? 0;
    }

    protected override void OnEnable() => _camera.OrNull()?.CullingMask = 0;

    protected override void OnDisable() => _camera.OrNull()?.CullingMask = _oldCullingMask;
}
