using CorvidEngine.Rendering;

/// <summary>An orthographic camera in front of the figure that it hangs under, which can keep to one node of that figure.</summary>
public class FollowCamera : Behaviour
{
    private const float FarClip = 30f;
    private const float SlackPerSize = 0.2f;

    /// <summary>The last view given; the test view shows it again.</summary>
    public float _testSize = 1f;
    public Vector3 _testPostion;
    public Vector3 _testRotaion;

    public float _distanceMax = 10f;
    public float _distanceMin = 1f;
    public Transform? _followNode;

    /// <summary>How far, squared, the followed node may stray before the camera moves after it.</summary>
    public float _floatThreshold = 0.2f;

    public float RotationY;
    public float LengthZ;

    /// <summary>Whether the camera draws in high dynamic range, taken when the camera is set up.</summary>
    public bool allowHDR;
    public bool _followMode;

    /// <summary>In follow mode the followed node, measured in the space of the camera's parent; else the camera's local position.</summary>
    public Vector3 _orgPosition;
    public float _cameraSize = 1f;

    /// <summary>Shows the test view again every frame while following.</summary>
    public bool _isTestUpdate;
    public bool high;

    public Camera mCamera => field = field.OrNull() ?? GameObject.GetOrAddComponent<Camera>();

    public bool FollowMode
    {
        get => _followMode;
        set => _followMode = value;
    }

    public virtual void InitCamera(int mask)
    {
        (mCamera.Orthographic, mCamera.FarClip, mCamera.CullingMask) = (true, FarClip, mask);
        (mCamera.Clear, mCamera.BackgroundColor) = (CameraClear.Color, new Color(0f, 0f, 0f, 0f));
        mCamera.AllowHDR = allowHDR;
    }

    /// <param name="position">To the side and upwards, and the distance in front.</param>
    /// <param name="rotation">No rotation looks the figure in the face.</param>
    public void SetCamera(float size, Vector3 position, Vector3 rotation, Transform? lookAtTrans) =>
        _SetCamera(size, position, rotation, lookAtTrans);

    public void SetCamera(float size, float offsetX, float offsetY, float rotationY, Transform? lookAtTrans) =>
        _SetCamera(size, new Vector3(offsetX, offsetY, 0f), Vector3.Up * rotationY, lookAtTrans);

    /// <summary>Only the size; the camera looks straight along its parent and follows nothing.</summary>
    public void SetCamera(float size, float rotationY)
    {
        mCamera.OrthographicSize = size;
        RotationY = rotationY;
        Transform.LocalRotation = Quaternion.Identity;
        (_followMode, _followNode) = (false, null);
    }

    public void SetRendertexture(RenderTexture? texture) => mCamera.TargetTexture = texture;

    /// <summary>Adds to the layers that it sees.</summary>
    public void SetCameraMask(int mask) => mCamera.CullingMask |= mask;

    public void EnableCamera(bool enable) => mCamera.Enabled = enable;

    /// <summary>Shows the last view given again, on every layer.</summary>
    public void PreView()
    {
        // Asked of the figure itself: reading mCamera would put back a camera that has been taken away.
        if (!GameObject.GetComponent<Camera>().IsAlive())
            return;
        InitCamera(-1);
        if (_followMode && !_followNode.IsAlive())
            return;
        _SetCamera(_testSize, _testPostion, _testRotaion, _followMode ? _followNode : null);
    }

    public void Troggle()
    {
        high = !high;
        CustomShaders.ShaderHelper.EnableHighEffectModel(high);
    }

    /// <summary>Brings the angle into [-360, 360] by whole turns, then into [min, max].</summary>
    public static float ClampAngle(float angle, float min, float max)
    {
        while (angle < -360f)
            angle += 360f;
        while (angle > 360f)
            angle -= 360f;
        return Maths.Clamp(angle, min, max);
    }

    protected void _SetCamera(float size, Vector3 position, Vector3 rotation, Transform? lookAtTrans)
    {
        (_testSize, _testPostion, _testRotaion) = (size, position, rotation);
        mCamera.OrthographicSize = size;
        _cameraSize = size;
        _floatThreshold = size * SlackPerSize;

        Quaternion orientation = Quaternion.Euler(rotation.X, 180f - rotation.Y, rotation.Z);
        Vector3 offset = orientation * (position with { Z = -Maths.Clamp(position.Z, _distanceMin, _distanceMax) });
        Transform.LocalRotation = orientation;
        if (!lookAtTrans.IsAlive())
        {
            _orgPosition = Transform.LocalPosition = offset;
            (_followMode, _followNode) = (false, null);
            return;
        }

        _orgPosition = ToParentSpace(lookAtTrans.Position);
        Transform.LocalPosition = offset + _orgPosition;
        (_followNode, _followMode) = (lookAtTrans, true);
    }

    protected override void OnCreated() => InitCamera(1 << SceneDefault.LAYER_3DGUI);

    protected override void OnFrame()
    {
        if (!_followMode || !_followNode.IsAlive())
            return;

        // Measured against the parent, which carries the camera along already when the whole figure walks.
        Vector3 delta = _orgPosition - ToParentSpace(_followNode.Position);
        if (delta.SqrMagnitude > _floatThreshold)
        {
            _orgPosition -= delta;
            Transform.LocalPosition -= delta;
        }
        if (_isTestUpdate)
            PreView();
    }

    private Vector3 ToParentSpace(Vector3 point) => Transform.Parent.OrNull()?.InverseTransformPoint(point) ?? point;
}
