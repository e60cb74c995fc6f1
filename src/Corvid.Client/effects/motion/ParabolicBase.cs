namespace GameEffects;

/// <summary>Throws its object from one point to another on an arc.</summary>
public sealed class ParabolicBase : Behaviour
{
    public Transform? pointA;
    public Transform? pointB;

    /// <summary>The seconds of the flight.</summary>
    public float time = 3f;

    /// <summary>Metres a second squared, upwards.</summary>
    public float g = -10f;

    private float _flown;

    /// <summary>The velocity at the launch.</summary>
    public Vector3 speed { get; private set; }

    public void Fire()
    {
        if (!pointA.IsAlive() || !pointB.IsAlive() || time <= 0f)
            return;

        Transform.Position = pointA.Position;
        speed = (pointB.Position - pointA.Position) / time - Vector3.Up * (0.5f * g * time);
        _flown = 0f;
    }

    protected override void OnFrame()
    {
        _flown += Time.Delta;
        Vector3 velocity = speed + Vector3.Up * (g * _flown);
        Transform.SetPositionAndRotation(Transform.Position + velocity * Time.Delta, Quaternion.LookRotation(velocity));
    }
}
