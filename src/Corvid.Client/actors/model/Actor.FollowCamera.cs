using CorvidEngine.Rendering;

namespace ActorSystem;

// While images show it, it is on the interface's 3D layer, with one camera that draws into the newest of their textures.
public partial class Actor
{
    private readonly List<RenderTexture> _cameraUsers = [];
    private FollowCamera? mFollowCamera;

    // One use per texture, so that a second call for the same image does not keep the camera on after it leaves.
    private int mCameraRefCount;

    public FollowCamera SetFollowCameraRenderTexture(RenderTexture render)
    {
        if (!mFollowCamera.IsAlive())
        {
            mFollowCamera = new GameObject(nameof(FollowCamera)).AddComponent<FollowCamera>();
            mFollowCamera.Transform.SetParent(Transform, keepWorldPose: false);
        }

        _cameraUsers.Remove(render);
        _cameraUsers.Add(render);
        mCameraRefCount = _cameraUsers.Count;
        mFollowCamera.SetRendertexture(render);
        mFollowCamera.EnableCamera(true);
        SetLayerMask(SceneDefault.LAYER_3DGUI);
        return mFollowCamera;
    }

    /// <summary>Ends the newest use; more calls than uses change nothing.</summary>
    public void DisableFollowCamera()
    {
        if (_cameraUsers is [.., var newest])
            DisableFollowCamera(newest);
    }

    /// <summary>Ends the use that was begun with that texture.</summary>
    public void DisableFollowCamera(RenderTexture render)
    {
        if (!_cameraUsers.Remove(render))
            return;

        mCameraRefCount = _cameraUsers.Count;
        if (!mFollowCamera.IsAlive())
            return;

        mFollowCamera.SetRendertexture(_cameraUsers.LastOrDefault());
        if (_cameraUsers.Count > 0)
            return;

        mFollowCamera.EnableCamera(false);
        SetLayerMask(SceneLayer);
    }

    private void ReleaseFollowCamera()
    {
        while (_cameraUsers is [.., var render])
            DisableFollowCamera(render);
    }
}
