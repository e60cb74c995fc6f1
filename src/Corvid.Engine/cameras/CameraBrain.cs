using CorvidEngine.Rendering;

namespace CorvidEngine.Cameras;

/// <summary>Sits on the real camera and, late in each frame, gives it the pose and lens of the top virtual camera.</summary>
[ExecutionOrder(100)]
public sealed class CameraBrain : Behaviour
{
    // A camera's profile counts for more than the scene's own volumes.
    private const float ProfilePriority = 1000f;

    /// <summary>Counts for the changes of camera that come after it is set.</summary>
    public CameraBlend DefaultBlend = new(BlendStyle.EaseInOut, 2f);

    /// <summary>Raised with the new active camera and the one before it, if that still exists.</summary>
    public Signal<VirtualCamera, VirtualCamera?> CameraActivated = new();

    private VirtualCamera? _active;
    private PostProcessVolume? _volume;
    private CameraState _shown;
    private CameraState _blendStart;
    private CameraBlend _blend;
    private float _blendElapsed;

    public VirtualCamera? ActiveCamera => _active.OrNull();
    public bool IsBlending => _blendElapsed < _blend.Duration;

    protected override void OnEnable() => CameraRegistry.Brains.Add(this);

    protected override void OnDisable()
    {
        CameraRegistry.Brains.Remove(this);
        Release();
    }

    protected override void OnLateFrame()
    {
        if (CameraRegistry.Top is not { } top)
        {
            Release();
            return;
        }

        if (!ReferenceEquals(top, _active))
            Activate(top);
        top.Update();

        _blendElapsed += Time.Delta;
        _shown = IsBlending ? CameraState.Lerp(_blendStart, top.State, _blend.WeightAt(_blendElapsed)) : top.State;
        Transform.SetPositionAndRotation(_shown.FinalPosition, _shown.Rotation);
        if (GameObject.TryGetComponent(out Camera? lens))
            lens.FieldOfView = _shown.FieldOfView;
        UseProfile(
            top.GetComponent<CameraPostProcessing>() is { IsActiveAndEnabled: true } effects ? effects.Profile : null
        );
    }

    private void Release()
    {
        (_active, _blend) = (null, default);
        UseProfile(null);
    }

    private void UseProfile(PostProcessProfile? profile)
    {
        if (profile.IsAlive() && !_volume.IsAlive())
        {
            _volume = GameObject.AddComponent<PostProcessVolume>();
            _volume.Priority = ProfilePriority;
        }
        if (_volume.IsAlive())
            _volume.Profile = profile;
    }

    private void Activate(VirtualCamera next)
    {
        VirtualCamera? previous = ActiveCamera;

        // Starting from what is on the screen keeps a change in the middle of a blend smooth.
        _blendStart = previous is { HoldsForcedPose: true } ? previous.State : _shown;
        (_blend, _blendElapsed) = (_active is null ? default : DefaultBlend, 0f);
        _active = next;
        next.TakeOver(previous);
        CameraActivated.Invoke(next, previous);
    }
}
