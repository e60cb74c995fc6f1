namespace CorvidEngine.Cameras;

/// <summary>Shakes a camera that no brain poses, about the place that it has in its parent.</summary>
public class CameraShake : Behaviour
{
    /// <summary>The first swing along each axis, in metres.</summary>
    public Vector3 Amount = new(0.1f, 0.1f, 0f);
    public float Duration = 0.4f;

    /// <summary>Swings a second.</summary>
    public float Frequency = 12f;

    private float _left;
    private Vector3 _offset;

    public void Shake() => _left = Duration;

    protected override void OnLateFrame()
    {
        _left = MathF.Max(0f, _left - Time.Delta);
        MoveTo(
            _left > 0f
                ? Amount * (_left / Duration * MathF.Sin((Duration - _left) * Frequency * MathF.Tau))
                : Vector3.Zero
        );
    }

    protected override void OnDisable() => MoveTo(Vector3.Zero);

    private void MoveTo(Vector3 offset)
    {
        Transform.LocalPosition += offset - _offset;
        _offset = offset;
    }
}
