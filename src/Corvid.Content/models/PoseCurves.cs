/*
 * Turns the key poses of a clip into evenly spaced keys, for one kind of value such as turns or
 * moves. The constructor checks the times and builds a full set of values for each pose, from the
 * clip's Hold, a mirrored earlier pose and the pose's own entries. Bake then joins one joint's
 * values into a curve for each axis and samples it.
 */
using CorvidEngine;

namespace Corvid.Content.Models;

/// <summary>Joins one kind of value of a clip's key poses into a smooth run of keys for each joint.</summary>
internal sealed class PoseCurves
{
    private const float KeysPerSecond = 30f;
    /// <summary>
    /// At 30 keys a second this limits a joint's channel to 18,001 keys.
    /// </summary>
    private const float LongestClip = 600f;

    private readonly ClipRecipe _clip;
    private readonly Vector3 _rest;
    private readonly List<Dictionary<string, Vector3>> _poses = [];

    /// <param name="mirror">Turns a value into the one that does the same on the other side.</param>
    public PoseCurves(
        ClipRecipe clip,
        Func<PoseRecipe, Dictionary<string, Vector3>> select,
        Func<Vector3, Vector3> mirror,
        Vector3 rest
    )
    {
        (_clip, _rest) = (clip, rest);
        Length = LengthOf(clip);
        Dictionary<string, Vector3> held = Spread(select(clip.Hold), [], mirror);
        // Kept apart from the held values, so that mirroring an earlier pose does not carry those
        // to the other side.
        List<Dictionary<string, Vector3>> own = [];
        foreach (PoseRecipe pose in clip.Poses)
        {
            if (pose.Mirror >= own.Count)
                throw new AssetException("A pose can only mirror an earlier one.");

            // What the pose writes itself replaces what it mirrors, and both replace what is held.
            own.Add(
                Spread(
                    select(pose),
                    pose.Mirror < 0
                        ? []
                        : own[pose.Mirror].ToDictionary(pair => Sides.Opposite(pair.Key), pair => mirror(pair.Value)),
                    mirror
                )
            );
            _poses.Add(Spread(own[^1], new(held), mirror));
        }
    }

    public float Length { get; }
    public IEnumerable<string> Joints => _poses.SelectMany(pose => pose.Keys).Distinct();

    public Dictionary<float, T> Bake<T>(string joint, Func<Vector3, T> convert)
    {
        // A pose that does not name the joint counts as rest, not as a gap to bridge.
        Vector3[] values = [.. _poses.Select(pose => pose.GetValueOrDefault(joint, _rest))];
        Curve[] axes = [.. Enumerable.Range(0, 3).Select(axis => Join(Array.ConvertAll(values, value => value[axis])))];
        // A value that does not change needs only its two ends. Otherwise 0.5 seconds give 15
        // steps and so 16 keys, from 0 to Length.
        int steps = values.Distinct().Count() == 1 ? 1 : Maths.CeilToInt(Length * KeysPerSecond);
        return Enumerable
            .Range(0, steps + 1)
            .Select(step => Length * step / steps)
            .ToDictionary(
                time => time,
                time => convert(new Vector3(axes[0].Evaluate(time), axes[1].Evaluate(time), axes[2].Evaluate(time)))
            );
    }

    private static float LengthOf(ClipRecipe clip)
    {
        if (
            clip.Poses.Count == 0
            || clip.Poses.Zip(clip.Poses.Skip(1)).Any(pair => pair.First.Time >= pair.Second.Time)
        )
            throw new AssetException("A clip needs poses, at rising times.");
        // Otherwise the next lap's first pose could fall on or before the last one, and Slope
        // needs rising times.
        if (clip.Loop && clip.Length <= clip.Poses[^1].Time)
            throw new AssetException("The length of a loop must be beyond its last pose.");

        // A clip that does not loop may leave its length out: with its last pose at 1.2 it lasts
        // 1.2 seconds.
        float length = MathF.Max(clip.Length, clip.Poses[^1].Time);
        return length is > 0f and <= LongestClip
            ? length
            : throw new AssetException($"A clip must last more than 0 and at most {LongestClip} seconds.");
    }

    private static Dictionary<string, Vector3> Spread(
        Dictionary<string, Vector3> written,
        Dictionary<string, Vector3> into,
        Func<Vector3, Vector3> mirror
    )
    {
        foreach ((string name, Vector3 value) in written)
        {
            // "arm_*" fills "arm_L" with the value as written and "arm_R" with its mirror image.
            if (name.EndsWith("_*", StringComparison.Ordinal))
                (into[name[..^1] + "L"], into[name[..^1] + "R"]) = (value, mirror(value));
            else
                into[name] = value;
        }
        return into;
    }

    // A value comes to a stop where it turns back or stays, so it never swings past a pose.
    private Curve Join(float[] values)
    {
        // A loop is laid out over neighbouring laps too, so the keys at the seam get slopes from
        // both sides and the end runs smoothly into the start.
        float[] laps = _clip.Loop ? [-Length, 0f, Length, 2f * Length] : [0f];
        CurveKey[] keys =
        [
            .. laps.SelectMany(lap =>
                values.Select((value, pose) => new CurveKey(_clip.Poses[pose].Time + lap, value))
            ),
        ];
        for (int key = 1; key < keys.Length - 1; key++)
        {
            (float before, float after) = (Slope(keys[key - 1], keys[key]), Slope(keys[key], keys[key + 1]));
            // The harmonic mean leans to the gentler slope: 1 and 3 give 1.5, not 2. Slopes of
            // opposite sign or 0 take the other branch, which also keeps the divisor from being 0.
            keys[key].InTangent = keys[key].OutTangent =
                before * after > 0f ? 2f * before * after / (before + after) : 0f;
        }
        return new Curve(keys);

        static float Slope(CurveKey from, CurveKey to) => (to.Value - from.Value) / (to.Time - from.Time);
    }
}
