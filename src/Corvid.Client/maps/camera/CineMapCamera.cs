using ConfigData;
using CorvidEngine.Cameras;
using CorvidEngine.Rendering;
using CorvidEngine.Tweening;
using GameState;
using VirtualCameras;

namespace SceneSystem.CameraSystem;

/// <summary>The one camera rig of a map. It directs the scene's virtual cameras, and leaves the posing of the real one to their brain.</summary>
public sealed partial class CineMapCamera : MapCameraRootBase, IMapCamera, ICameraPostProcessing
{
    /// <summary>What the camera aims at when it is told to look at a point.</summary>
    public Transform? spot;
    public VirtualCamera defaultVcam = null!;
    public CameraPostProcessing? postProcessing;
    public CineMapCameraInputAxisProviderBase? inputAxisProvider;

    /// <summary>The first of these stands in when a map's settings name no profile.</summary>
    public List<PostProcessProfile> customPostProcessProfiles = [];

    /// <summary>Components that are each a <see cref="SwitchVirtualCameraInterface"/>.</summary>
    public Behaviour[] switchVirtualCameraProcessors = [];

    private static CineMapCamera? s_Instance;

    private BitFlag m_DisableReason;
    private FramingBody? m_FramingBody;
    private Grayscale? grayScale;
    private bool m_lockRecentering;

    /// <summary>-1 while none is stored.</summary>
    public int StoredCameraParamsID { get; private set; } = -1;

    private OrbitAim? m_Pov;

    /// <summary>The orbit that the around view and the recentering act on.</summary>
    public OrbitAim? pov
    {
        get => m_Pov;
        set => m_Pov = value;
    }

    public float distance
    {
        get => m_FramingBody.OrNull()?.CameraDistance ?? 0f;
        set => m_FramingBody.OrNull()?.CameraDistance = value;
    }

    public Transform cachedTransform => ChildCamera.Transform;

    private CineMapCameraGestureInputAxisProvider? RemoteInput =>
        GetComponentInChildren<CineMapCameraGestureInputAxisProvider>();

    /// <summary>The camera is on once every reason for switching it off has been taken back.</summary>
    public override void EnableMapCamera(bool flag, DisableReason disableReason)
    {
        m_DisableReason.SetFlag((int)disableReason, !flag);
        bool isOn = m_DisableReason.isFalse;
        ChildCamera.Enabled = isOn;
        inputAxisProvider.OrNull()?.enableInput = isOn;
        postProcessing.OrNull()?.Enabled = isOn;
    }

    /// <summary>Without a target, the camera keeps the one it has.</summary>
    public override void SetFollowTarget(Transform? target, bool now)
    {
        if (target.IsAlive())
            SetFollowTarget(target);
    }

    public void SetFollowTarget(Transform? target) => defaultVcam.Follow = target;

    public void SetLookAt(Transform? target) => defaultVcam.LookAt = target;

    public void SetLookAt(Vector3 pos, bool now)
    {
        spot.OrNull()?.Position = pos;
        SetLookAt(spot);
    }

    public void StartFollow(Transform? target, bool now)
    {
        SetFollowTarget(target, now);
        SetLookAt(target);
    }

    public void StopFollow() => defaultVcam.Follow = defaultVcam.LookAt = null;

    /// <summary>Gives every live camera these targets, but for those that bind their own and the aim of those that watch a group.</summary>
    public void SetActiveVirtualCameraFollowLookAt(Transform? follow, Transform? lookAt)
    {
        foreach (VirtualCamera camera in CameraRegistry.Cameras.ToArray())
        {
            if (!camera.IsAlive() || camera.GetComponent<VCamSetFollowLookAt>().IsAlive())
                continue;

            camera.Follow = follow;
            if (camera.LookAt.OrNull()?.GetComponentInChildren<TargetGroup>(includeInactive: true) is null)
                camera.LookAt = lookAt;
        }
    }

    public void AutoWalkCamera(bool enable, int model) => EnableRecentering(enable, model);

    public void SetLockRecenteringState(bool state) => m_lockRecentering = state;

    public void OnRemoteControlMouseWheel(int wheelValue, float zoomSpeed) =>
        RemoteInput.OrNull()?.OnRemoteControlMouseWheel(wheelValue, zoomSpeed);

    public void OnRemoteControlAngleChange(float x, float y, float scaleX, float scaleY) =>
        RemoteInput.OrNull()?.OnRemoteControlAngleChange(x, y, scaleX, scaleY);

    public void DOCurveZoom(Curve animationCurve, float duration, float speed)
    {
        if (CameraRegistry.Top is { } top)
            top.GameObject.GetOrAddComponent<VCamFramingBodyTween>().DODistance(top, animationCurve, duration, speed);
    }

    /// <summary>The top camera takes that pose and then steps down, so that the brain blends from there to the next one.</summary>
    public void StartBlend(Camera cam, float duration, Ease ease)
    {
        SetDefaultBlend(duration == 0f ? BlendStyle.Cut : BlendStyle.EaseOut, duration, null);
        if (CameraRegistry.Top is not { } top)
            return;

        top.ForcePose(cam.Transform.Position, cam.Transform.Rotation);
        top.Priority = (int)VirtualCameraPriority.Lowest;
    }

    public void SetGrayScaleEnable(bool flag) => grayScale.OrNull()?.Enabled = flag;

    /// <summary>Looks the row up and may store its id. The rig applies nothing of it.</summary>
    public camera_config? SetMapCameraParams(
        int cameraId,
        bool storeValue,
        float tweenDistanceSpeed,
        Ease tweenDistanceEaseFunc
    )
    {
        camera_config? row = SceneModel.Instance().cameraConfig.Get(cameraId);
        if (row is not null && storeValue)
            StoredCameraParamsID = cameraId;
        return row;
    }

    public camera_config? RestoreDefaultCameraParams(float tweenDistanceSpeed, Ease tweenDistanceEaseFunc) =>
        SceneModel.Instance().CurrentSceneConfig is { } scene
            ? SetMapCameraParams(scene.camera_param_id, true, tweenDistanceSpeed, tweenDistanceEaseFunc)
            : null;

    public void RestoreStoredCameraParams(float tweenDistanceSpeed, Ease tweenDistanceEaseFunc)
    {
        if (StoredCameraParamsID < 0)
            RestoreDefaultCameraParams(tweenDistanceSpeed, tweenDistanceEaseFunc);
        else
            SetMapCameraParams(StoredCameraParamsID, false, tweenDistanceSpeed, tweenDistanceEaseFunc);
    }

    public void SetPostProcessingFromSetting(PostProcessProfile? profile)
    {
        if (
            postProcessing.IsAlive()
            && (profile.IsAlive() ? profile : customPostProcessProfiles.FirstOrDefault()) is { } chosen
        )
            (postProcessing.Profile, postProcessing.Enabled) = (chosen, true);
    }

    public void OnCameraActivatedAction(VirtualCamera? activeCamera, VirtualCamera? activeCameraPreviousFrame)
    {
        foreach (Behaviour processor in switchVirtualCameraProcessors)
            (processor as SwitchVirtualCameraInterface)?.OnSwitchVirtualCameraAction(
                activeCamera,
                activeCameraPreviousFrame
            );
    }

    protected override void OnCreated()
    {
        if (s_Instance.IsAlive())
        {
            EngineLog.Error($"场景镜头只能有一个,请删除{Name}");
            GameObject.SetActive(false);
            return;
        }

        base.OnCreated();
        s_Instance = this;
        GameFrame.mainMapCameraRoot = MapCameraLocator.mapCamera = this;
        if (GameObject.Tag == GameObject.Untagged)
            GameObject.Tag = "MainCameraRoot";

        ChildCamera.CullingMask &= ~SceneDefault.SCENE_INVISIBLE_MASK;
        (cachedTransform.LocalPosition, cachedTransform.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        ChildCamera.GetComponent<CameraBrain>().OrNull()?.CameraActivated.AddListener(OnCameraActivatedAction);
        grayScale = ChildCamera.GetComponent<Grayscale>();
        SetGrayScaleEnable(false);
        if (!m_Pov.IsAlive())
            m_Pov = defaultVcam.Aim;
        if (!m_FramingBody.IsAlive())
            m_FramingBody = defaultVcam.Body;
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(MapCameraLocator.mapCamera, this))
            MapCameraLocator.mapCamera = null;
        if (ReferenceEquals(GameFrame.mainMapCameraRoot, this))
            GameFrame.mainMapCameraRoot = null;
    }

    private void EnableRecentering(bool enable, int model)
    {
        if (m_lockRecentering || !pov.IsAlive())
            return;

        if (model != 2)
            pov.Horizontal.Recentering = enable;
        if (model != 1)
            pov.Vertical.Recentering = enable;
    }
}
