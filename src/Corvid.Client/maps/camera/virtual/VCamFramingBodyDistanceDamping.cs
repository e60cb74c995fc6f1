using CorvidEngine.Cameras;
using CorvidEngine.Rendering;

namespace SceneSystem.CameraSystem;

/// <summary>Scales the active virtual camera's damping by how far the real one has moved in the last frame. It sits beside the brain.</summary>
public sealed class VCamFramingBodyDistanceDamping : Behaviour
{
    /// <summary>The factor, over the square of the movement in units of the scale.</summary>
    public Curve m_DistanceDampingCurve = Curve.Constant(1f);
    public float m_DistanceDampingCurveScale = 1f;
    public float m_XDamping = 1f;
    public float m_YDamping = 1f;
    public float m_ZDamping = 1f;
    public bool m_CopyDampingFromVirtualCamera;

    private CameraBrain? _brain;
    private FramingBody? _body;
    private Transform? _camera;
    private Vector3 _lastPosition;

    public Vector3 currentDistanceDamping => _body.OrNull()?.Damping ?? Vector3.Zero;

    protected override void OnCreated()
    {
        _brain = GetComponent<CameraBrain>();
        _brain.OrNull()?.CameraActivated.AddListener((_, _) => _body = null);
        _camera = GetComponentInChildren<Camera>().OrNull()?.Transform;
        _lastPosition = _camera.OrNull()?.Position ?? Vector3.Zero;
    }

    protected override void OnLateFrame()
    {
        if (!_camera.IsAlive())
            return;

        Vector3 movement = (_camera.Position - _lastPosition) / m_DistanceDampingCurveScale;
        _lastPosition = _camera.Position;
        if (_body.IsAlive())
        {
            _body.Damping =
                new Vector3(m_XDamping, m_YDamping, m_ZDamping)
                * m_DistanceDampingCurve.Evaluate(Vector3.Dot(movement, movement));
            return;
        }

        _body = _brain.OrNull()?.ActiveCamera.OrNull()?.Body;
        if (_body.IsAlive() && m_CopyDampingFromVirtualCamera)
            (m_XDamping, m_YDamping, m_ZDamping) = (_body.Damping.X, _body.Damping.Y, _body.Damping.Z);
    }
}
