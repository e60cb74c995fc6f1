namespace CorvidEngine.Cameras;

/// <summary>One angle of an <see cref="OrbitAim"/>, in degrees.</summary>
public sealed class OrbitAxis
{
    public float Value;
    public float Minimum = -180f;
    public float Maximum = 180f;

    /// <summary>Whether the angle goes on from one limit to the other instead of stopping.</summary>
    public bool Wrap;

    /// <summary>Degrees for one unit of input; negative to turn the other way.</summary>
    public float Speed = 1f;

    /// <summary>Whether the input is a rate for each second, as a stick gives, and not a step, as a drag does.</summary>
    public bool InputIsRate;

    public bool Recentering;

    /// <summary>The seconds without input before recentering sets in.</summary>
    public float RecenterWait = 1f;

    /// <summary>About how many seconds recentering takes.</summary>
    public float RecenterTime = 2f;

    private float _idleTime;
    private float _recenterVelocity;

    internal void Update(float input, float center, float delta)
    {
        bool isSteered = input != 0f && float.IsFinite(input);
        _idleTime = isSteered ? 0f : _idleTime + delta;
        if (isSteered)
            Value += input * Speed * (InputIsRate ? delta : 1f);

        if (Recentering && !isSteered && _idleTime >= RecenterWait)
            Value = Maths.SmoothDampAngle(Value, center, ref _recenterVelocity, RecenterTime / 3f, delta);
        else
            _recenterVelocity = 0f;

        if (Value < Minimum || Value > Maximum)
            Value =
                Wrap && Maximum > Minimum
                    ? Minimum + Maths.Repeat(Value - Minimum, Maximum - Minimum)
                    : Maths.Clamp(Value, Minimum, Maximum);
    }

    /// <summary>Takes the turn of an angle that lies nearest to the middle of the range.</summary>
    internal void Face(float angle)
    {
        float middle = (Minimum + Maximum) / 2f;
        Value = Maths.Clamp(middle + Maths.DeltaAngle(middle, angle), Minimum, Maximum);
    }
}
