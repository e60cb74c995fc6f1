using Lanes = System.Numerics.Vector4;

namespace CorvidEngine.Animation;

/// <summary>One value of one transform over time.</summary>
public sealed class ClipTrack
{
    /// <summary>From the animated object, such as "arm/hand". Failing that, the last name is looked for at any depth.</summary>
    public string Path = "";
    public TrackProperty Property;

    /// <summary>Which morph target a weight track drives, from 0.</summary>
    public int Target;

    /// <summary>Seconds, rising.</summary>
    public float[] Times = [];

    /// <summary>One for each time. Rotations are Euler angles, so a track from 0 to 360 makes a full turn.</summary>
    public Vector3[] Values = [];

    /// <summary>Holds each value until the next, with no blending.</summary>
    public bool Stepped;

    /// <summary>Takes the place of <see cref="Values"/> in the rotation tracks of models.</summary>
    internal Quaternion[]? Rotations { get; init; }

    internal bool IsValid => Times.Length > 0 && Times.Length == (Rotations?.Length ?? Values.Length);

    /// <param name="key">The key that the last sample followed; time mostly moves on, so the search starts there.</param>
    internal Lanes Sample(float time, ref int key)
    {
        float[] times = Times;
        if (key >= times.Length || times[key] > time)
            key = 0;
        while (key + 1 < times.Length && times[key + 1] <= time)
            key++;

        int next = Math.Min(key + 1, times.Length - 1);
        float t = Stepped || next == key || time <= times[key] ? 0f : (time - times[key]) / (times[next] - times[key]);
        if (Rotations is { } rotations)
            return Rig.BlendRotations(Rig.Pack(rotations[key]), Rig.Pack(rotations[next]), t);

        Vector3 value = Vector3.LerpUnclamped(Values[key], Values[next], t);
        return Property == TrackProperty.Rotation ? Rig.Pack(Quaternion.Euler(value)) : Rig.Pack(value);
    }
}
