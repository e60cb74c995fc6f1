namespace CorvidEngine;

/// <summary>An object's pose and its place in the tree. World values are worked out when read, and kept until a change.</summary>
public partial class Transform : Component
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _localToWorld;
    private Quaternion _rotation;
    private bool _isStale = true;
    private int _version;

    // The last yaw that was set by itself, so that it reads back to the last digit.
    private float _exactYaw;

    /// <summary>A value that is not finite is ignored, here and in the other setters.</summary>
    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            if (StoreLocalPosition(value))
                OnLocalPositionSet();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            bool wasStale = _isStale;
            if (StoreLocalRotationAlone(value) && !wasStale)
                MarkDescendantsStale();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            bool wasStale = _isStale;
            if (StoreLocalScaleAlone(value) && !wasStale)
                MarkDescendantsStale();
        }
    }

    public Vector3 Position
    {
        get => LocalToWorld.Position;
        set => LocalPosition = _parent is null ? value : _parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get
        {
            Settle();
            return _rotation;
        }
        set => LocalRotation = _parent is null ? value : _parent.Rotation.Inverse * value;
    }

    public Vector3 LocalEulerAngles
    {
        get => ReadAngles(_localRotation);
        set => LocalRotation = RememberAngles(value);
    }

    public Vector3 EulerAngles
    {
        get => ReadAngles(Rotation);
        set => Rotation = RememberAngles(value);
    }

    /// <summary>The scale in the world, as far as one exists: rotated children of unevenly scaled parents are skewed.</summary>
    public Vector3 LossyScale
    {
        get
        {
            Matrix4x4 scale = Matrix4x4.Rotate(Rotation.Inverse) * LocalToWorld;
            return new Vector3(scale.Column0.X, scale.Column1.Y, scale.Column2.Z);
        }
    }

    public Vector3 Right => Rotation * Vector3.Right;
    public Vector3 Up => Rotation * Vector3.Up;

    public Vector3 Forward
    {
        get => Rotation * Vector3.Forward;
        set => Rotation = Quaternion.LookRotation(value);
    }

    public ref readonly Matrix4x4 LocalToWorld
    {
        get
        {
            Settle();
            return ref _localToWorld;
        }
    }

    public Matrix4x4 WorldToLocal => LocalToWorld.Inverse;

    /// <summary>Changes whenever the world pose may have; a cache of anything derived from the pose compares it.</summary>
    public int Version
    {
        get
        {
            Settle();
            return _version;
        }
    }

    public Vector3 TransformPoint(Vector3 point) => LocalToWorld.MultiplyPoint(point);

    public Vector3 TransformVector(Vector3 vector) => LocalToWorld.MultiplyVector(vector);

    public Vector3 TransformDirection(Vector3 direction) => Rotation * direction;

    /// <summary>An axis that is scaled by 0 comes back as 0.</summary>
    public Vector3 InverseTransformPoint(Vector3 point) =>
        Unscale(
            _localRotation.Inverse
                * ((_parent is null ? point : _parent.InverseTransformPoint(point)) - _localPosition),
            _localScale
        );

    public Vector3 InverseTransformVector(Vector3 vector) =>
        Unscale(
            _localRotation.Inverse * (_parent is null ? vector : _parent.InverseTransformVector(vector)),
            _localScale
        );

    public Vector3 InverseTransformDirection(Vector3 direction) => Rotation.Inverse * direction;

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation) =>
        (Position, Rotation) = (position, rotation);

    /// <summary>Moves along its own axes.</summary>
    public void Translate(Vector3 offset) => Position += Rotation * offset;

    /// <summary>Turns about its own axes.</summary>
    public void Rotate(Vector3 angles) => LocalRotation *= Quaternion.Euler(angles);

    public void RotateAround(Vector3 point, Vector3 axis, float angle)
    {
        Quaternion turn = Quaternion.AngleAxis(angle, axis);
        SetPositionAndRotation(point + turn * (Position - point), turn * Rotation);
    }

    public void LookAt(Vector3 point) => LookAt(point, Vector3.Up);

    /// <summary>Faces a point; its own position leaves it as it is.</summary>
    public void LookAt(Vector3 point, Vector3 up)
    {
        if (point != Position)
            Rotation = Quaternion.LookRotation(point - Position, up);
    }

    /// <summary>Lets a subclass that derives its position from other values follow a direct write.</summary>
    private protected virtual void OnLocalPositionSet() { }

    /// <summary>Sets the position without <see cref="OnLocalPositionSet"/>, and says whether it changed.</summary>
    private protected bool StoreLocalPosition(Vector3 position)
    {
        bool wasStale = _isStale;
        if (!StoreLocalPositionAlone(position))
            return false;

        if (!wasStale)
            MarkDescendantsStale();
        return true;
    }

    // The next three leave the descendants as they are: whoever calls them marks those stale before anything reads
    // them, as a rig does for a whole figure at once.

    /// <summary>Sets the position without <see cref="OnLocalPositionSet"/> and marks only this transform stale.</summary>
    internal bool StoreLocalPositionAlone(Vector3 position)
    {
        if (!position.IsFinite || position.Equals(_localPosition))
            return false;

        _localPosition = position;
        _isStale = true;
        return true;
    }

    internal bool StoreLocalRotationAlone(Quaternion rotation)
    {
        if (!rotation.IsFinite || rotation == _localRotation)
            return false;

        _localRotation = MathF.Abs(Quaternion.Dot(rotation, rotation) - 1f) < 1e-6f ? rotation : rotation.Normalized;
        _isStale = true;
        return true;
    }

    internal bool StoreLocalScaleAlone(Vector3 scale)
    {
        if (!scale.IsFinite || scale.Equals(_localScale))
            return false;

        _localScale = scale;
        _isStale = true;
        return true;
    }

    private static Vector3 Unscale(Vector3 vector, Vector3 scale) =>
        new(
            scale.X == 0f ? 0f : vector.X / scale.X,
            scale.Y == 0f ? 0f : vector.Y / scale.Y,
            scale.Z == 0f ? 0f : vector.Z / scale.Z
        );

    private Quaternion RememberAngles(Vector3 angles)
    {
        _exactYaw = Maths.Repeat(angles.Y, 360f);
        return Quaternion.Euler(angles);
    }

    private Vector3 ReadAngles(Quaternion rotation)
    {
        Vector3 angles = rotation.EulerAngles;
        return MathF.Abs(angles.Y - _exactYaw) < 2e-4f ? angles with { Y = _exactYaw } : angles;
    }

    // The descendants of a stale transform are always stale, so the walk can stop there.
    private void Invalidate()
    {
        if (_isStale)
            return;

        _isStale = true;
        MarkDescendantsStale();
    }

    private void MarkDescendantsStale()
    {
        foreach (Transform child in Children)
            child.Invalidate();
    }

    /// <summary>Whether the world pose must be worked out anew before it is read.</summary>
    internal bool IsStale => _isStale;

    /// <summary>Marks it stale alone, for a caller that goes over all of its descendants too.</summary>
    internal void MarkStaleAlone() => _isStale = true;

    private void Settle()
    {
        if (!_isStale)
            return;

        _localToWorld = Matrix4x4.Compose(_localPosition, _localRotation, _localScale);
        _rotation = _localRotation;
        if (_parent is not null)
        {
            _localToWorld = _parent.LocalToWorld * _localToWorld;
            _rotation = _parent._rotation * _localRotation;
        }
        _isStale = false;
        _version++;
    }
}
