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

    /// <summary>The velocity at the launch.</summary>
    public Vector3 speed;

    /// <summary>The velocity gained so far.</summary>
    public Vector3 Gravity;

    /// <summary>The seconds flown.</summary>
    public float dTime;

    /// <summary>Kept for templates; the flight does not read it.</summary>
    public Vector3 currentAngle;

    /// <summary>The current velocity.</summary>
    public Vector3 dir;

    public void Fire()
    {
        // A flight of no time has no velocity that reaches its target.
        if (!pointA.IsAlive() || !pointB.IsAlive() || time <= 0f)
            return;

        Transform.Position = pointA.Position;
        Vector3 way = pointB.Position - pointA.Position;
        speed = new Vector3(way.X / time, way.Y / time - 0.5f * g * time, way.Z / time);
        (Gravity, dTime) = (Vector3.Zero, 0f);
    }

    // It flies from the start, so an unfired one falls from where it stands.
    protected override void OnFrame()
    {
        dTime += Time.Delta;
        Gravity.Y = g * dTime;
        dir = speed + Gravity;
        Transform.SetPositionAndRotation(Transform.Position + dir * Time.Delta, Quaternion.LookRotation(dir));
    }
}
