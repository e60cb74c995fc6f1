namespace GameEffects;

/// <summary>Lays out the members of a group of shots.</summary>
public static class EffectBallisticsUtils
{
    /// <summary>The point on a circle at an angle in degrees.</summary>
    public static Vector2 Angle2PosV2(float angle, float radius)
    {
        (float sin, float cos) = MathF.SinCos(angle * Maths.DegreesToRadians);
        return new Vector2(cos, sin) * radius;
    }

    /// <summary>
    /// The offset of one of at least two members: spread over a width that grows with their count, and arched in the
    /// middle. The group's own index changes nothing.
    /// </summary>
    public static Vector3 ApplySin(ePathPlane plane, Vector2 vector, int index, int group_index, int group_count)
    {
        float share = index / (group_count - 1f);
        float halfWidth = vector.X * group_count * 0.5f;
        (float across, float arch) = (Maths.Lerp(-halfWidth, halfWidth, share), vector.Y * MathF.Sin(share * MathF.PI));
        return plane switch
        {
            ePathPlane.XY => new Vector3(across, arch, 0f),
            ePathPlane.XZ => new Vector3(across, 0f, arch),
            _ => Vector3.Zero,
        };
    }
}
