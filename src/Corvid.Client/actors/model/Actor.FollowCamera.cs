using CorvidEngine.Rendering;

namespace ActorSystem;

// While images show it, it is on the interface's 3D layer, with one camera that draws into the newest of their textures.
public partial class Actor
{
    private readonly List<RenderTexture> _cameraUsers = [];
    private FollowCamera? _followCamera;

    public FollowCamera SetFollowCameraRenderTexture(RenderTexture render)
    {
        if (!_followCamera.IsAlive())
        {
            _followCamera = new GameObject(nameof(FollowCamera)).AddComponent<FollowCamera>();
            _followCamera.Transform.SetParent(Transform, keepWorldPose: false);
        }

        _cameraUsers.Remove(render);
        _cameraUsers.Add(render);
        _followCamera.SetRendertexture(render);
        _followCamera.EnableCamera(true);
        SetLayerMask(SceneDefault.LAYER_3DGUI);
        return _followCamera;
    }

    /// <summary>Ends the use that was begun with that texture.</summary>
    public void DisableFollowCamera(RenderTexture render)
    {
        if (!_cameraUsers.Remove(render) || !_followCamera.IsAlive())
            return;

        _followCamera.SetRendertexture(_cameraUsers.LastOrDefault());
        if (_cameraUsers.Count > 0)
            return;

        _followCamera.EnableCamera(false);
        SetLayerMask(SceneLayer);
    }

    private void ReleaseFollowCamera()
    {
        while (_cameraUsers is [.., var render])
            DisableFollowCamera(render);
    }
}
