using CorvidEngine.Rendering;

/// <summary>An orthographic camera in front of the figure that it hangs under, which can keep to one node of that figure.</summary>
public class FollowCamera : Behaviour
{
    public float _distanceMin = 1f;
    public float _distanceMax = 10f;

    private const float FarClip = 30f;
    private const float SlackPerSize = 0.2f;

    private Transform? _followNode;
    private Vector3 _lastNodePosition;

    public Camera mCamera => field = field.OrNull() ?? GameObject.GetOrAddComponent<Camera>();
    public bool FollowMode { get; set; }

    public virtual void InitCamera(int mask)
    {
        (mCamera.Orthographic, mCamera.FarClip, mCamera.CullingMask) = (true, FarClip, mask);
        (mCamera.Clear, mCamera.BackgroundColor) = (CameraClear.Color, new Color(0f, 0f, 0f, 0f));
    }

    /// <param name="position">To the side and upwards, and the distance in front.</param>
    /// <param name="rotation">No rotation looks the figure in the face.</param>
    public void SetCamera(float size, Vector3 position, Vector3 rotation, Transform? lookAtTrans)
    {
        Quaternion orientation = Quaternion.Euler(rotation.X, 180f - rotation.Y, rotation.Z);
        mCamera.OrthographicSize = size;
        Transform.LocalRotation = orientation;
        Transform.LocalPosition =
            orientation * (position with { Z = -Maths.Clamp(position.Z, _distanceMin, _distanceMax) });

        (_followNode, FollowMode) = (lookAtTrans, lookAtTrans.IsAlive());
        if (!lookAtTrans.IsAlive())
            return;

        _lastNodePosition = ToParentSpace(lookAtTrans.Position);
        Transform.LocalPosition += _lastNodePosition;
    }

    public void SetCamera(float size, float offsetX, float offsetY, float rotationY, Transform? lookAtTrans) =>
        SetCamera(size, new Vector3(offsetX, offsetY, 0f), Vector3.Up * rotationY, lookAtTrans);

    public void SetRendertexture(RenderTexture? texture) => mCamera.TargetTexture = texture;

    /// <summary>Adds to the layers that it sees.</summary>
    public void SetCameraMask(int mask) => mCamera.CullingMask |= mask;

    public void EnableCamera(bool enable) => mCamera.Enabled = enable;

    protected override void OnCreated() => InitCamera(1 << SceneDefault.LAYER_3DGUI);

    protected override void OnFrame()
    {
        if (!FollowMode || !_followNode.IsAlive())
            return;

        // Measured against the parent, which carries the camera along already when the whole figure walks.
        Vector3 moved = ToParentSpace(_followNode.Position) - _lastNodePosition;
        if (moved.SqrMagnitude <= mCamera.OrthographicSize * SlackPerSize)
            return;

        _lastNodePosition += moved;
        Transform.LocalPosition += moved;
    }

    private Vector3 ToParentSpace(Vector3 point) => Transform.Parent.OrNull()?.InverseTransformPoint(point) ?? point;
}
