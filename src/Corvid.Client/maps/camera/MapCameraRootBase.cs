using CorvidEngine.Rendering;

namespace SceneSystem.CameraSystem;

/// <summary>An object that carries a camera. In double camera mode a second one draws the actors over the map.</summary>
public abstract class MapCameraRootBase : Behaviour, IMainCameraController
{
    private const float FrontCameraDepth = 8f;

    /// <summary>The first camera below the object, unless the scene names another.</summary>
    public Camera ChildCamera = null!;

    private readonly int FrontCameraCulling = SceneDefault.MaskOf(
        SceneDefault.LAYER_ACTOR,
        SceneDefault.LAYER_SHADOWCAST
    );
    private Camera? FrontCamera;
    private bool m_IsDoubleCameraMode;
    private int ChildCameraOrgCulling;

    public virtual Camera targetCamera => ChildCamera;

    /// <summary>A rig that takes its pose from another camera overrides this; the base keeps its own.</summary>
    public virtual void ResetCameraFromTransform(Camera camera) { }

    public abstract void SetFollowTarget(Transform? target, bool now);

    public abstract void EnableMapCamera(bool flag, DisableReason disableReason);

    public virtual void EnableDoubleCameraMode(bool enabelMode, Color backColor)
    {
        if (!ChildCamera.IsAlive() || enabelMode == m_IsDoubleCameraMode)
            return;

        m_IsDoubleCameraMode = enabelMode;
        if (!FrontCamera.IsAlive())
            FrontCamera = CreateFrontCamera(backColor);
        FrontCamera.Enabled = enabelMode;
        if (enabelMode)
        {
            ChildCameraOrgCulling = ChildCamera.CullingMask;
            ChildCamera.CullingMask = ChildCameraOrgCulling & ~FrontCameraCulling;
            (ChildCamera.Clear, ChildCamera.BackgroundColor) = (CameraClear.Color, backColor);
        }
        else
        {
            ChildCamera.Enabled = true;
            ChildCamera.CullingMask = ChildCameraOrgCulling;
        }
    }

    /// <summary>In double camera mode, shows the map behind the actors or only a plain colour.</summary>
    public virtual void OpenBackCamera(bool open)
    {
        if (!m_IsDoubleCameraMode || !FrontCamera.IsAlive() || !(open || FrontCamera.Enabled))
            return;

        FrontCamera.Clear = open ? CameraClear.Depth : CameraClear.Color;
        ChildCamera.Enabled = open;
    }

    protected override void OnCreated()
    {
        if (!ChildCamera.IsAlive() && GetComponentInChildren<Camera>(includeInactive: true) is { } found)
            ChildCamera = found;
    }

    private Camera CreateFrontCamera(Color backColor)
    {
        Camera camera = new GameObject("ActorCamera").AddComponent<Camera>();
        camera.Transform.SetParent(ChildCamera.Transform.Parent, keepWorldPose: false);
        (camera.FieldOfView, camera.NearClip, camera.FarClip) = (
            ChildCamera.FieldOfView,
            ChildCamera.NearClip,
            ChildCamera.FarClip
        );
        (camera.Orthographic, camera.OrthographicSize) = (ChildCamera.Orthographic, ChildCamera.OrthographicSize);
        (camera.CullingMask, camera.Depth) = (FrontCameraCulling, FrontCameraDepth);
        (camera.Clear, camera.BackgroundColor) = (CameraClear.Depth, backColor);
        return camera;
    }
}
