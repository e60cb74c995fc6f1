/*
 * Turns one glTF animation into an AnimationClip whose tracks name their transforms by path, which
 * a Rig looks up when it binds the clip. Read hands channels of weights to ReadWeights, which can
 * give several tracks, and the others to ReadTrack, which gives one or none. Both copy the keys
 * out of the sampler, leaving out the tangents of cubic ones, so that ClipTrack.Sample needs only
 * times, values and Stepped.
 */
using CorvidEngine.Rendering;
using SharpGLTF.Schema2;

namespace CorvidEngine.Animation;

/// <summary>Reads the animations of a glTF model as clips.</summary>
internal static class GltfClips
{
    public static AnimationClip Read(SharpGLTF.Schema2.Animation animation)
    {
        ClipSettings settings = StoredJson.Read<ClipSettings>(
            (animation.Extras as System.Text.Json.Nodes.JsonObject)?.ToJsonString() ?? ""
        );
        // Duration stays 0, so Length is found from the tracks and events: a last key at 1.2 and
        // an event at 1.5 give 1.5.
        return new AnimationClip
        {
            Name = animation.Name ?? $"clip{animation.LogicalIndex}",
            Loop = settings.Loop,
            Events = settings.Events,
            Tracks =
            [
                .. animation
                    .Channels.Where(channel => channel.TargetNode is not null)
                    .SelectMany(channel =>
                        channel.TargetNodePath == PropertyPath.weights ? ReadWeights(channel)
                        : ReadTrack(channel) is { } track ? [track]
                        : []
                    ),
            ],
        };
    }

    private static ClipTrack? ReadTrack(AnimationChannel channel)
    {
        // Rotations stay quaternions, since Values would be sampled as Euler angles. A null from
        // an unlisted property makes Read drop the channel.
        ClipTrack? track = channel.TargetNodePath switch
        {
            PropertyPath.translation => MakeTrack(channel.GetTranslationSampler(), values =>
                new() { Property = TrackProperty.Position, Values = [.. values.Select(GltfSpace.ToEngine)] }
            ),
            PropertyPath.rotation => MakeTrack(channel.GetRotationSampler(), values =>
                new() { Property = TrackProperty.Rotation, Rotations = [.. values.Select(GltfSpace.ToEngine)] }
            ),
            PropertyPath.scale => MakeTrack(channel.GetScaleSampler(), values =>
                new()
                {
                    Property = TrackProperty.Scale,
                    Values = [.. values.Select(scale => new Vector3(scale.X, scale.Y, scale.Z))],
                }
            ),
            _ => null,
        };
        track?.Path = PathOf(channel.TargetNode);
        return track;
    }

    // A channel of weights holds every morph target's weight at each key; each target gets a track of its own.
    private static IEnumerable<ClipTrack> ReadWeights(AnimationChannel channel)
    {
        IAnimationSampler<float[]> sampler = channel.GetMorphSampler();
        (float Time, float[] Value)[] keys =
            sampler.InterpolationMode == AnimationInterpolationMode.CUBICSPLINE
                ? [.. sampler.GetCubicKeys().Select(key => (key.Key, key.Value.Value))]
                : [.. sampler.GetLinearKeys()];
        // The first key sets the number of tracks, so there must be one. A later key with fewer
        // weights counts as 0 for the rest: after [0.2, 0.5], a key of [0.4] takes target 1 to 0.
        if (keys.Length == 0)
            yield break;

        // The tracks of all targets share this array, so changing it in place through one changes
        // the others.
        float[] times = Array.ConvertAll(keys, key => key.Time);
        string path = PathOf(channel.TargetNode);
        for (int target = 0; target < keys[0].Value.Length; target++)
            yield return new ClipTrack
            {
                Path = path,
                Property = TrackProperty.Weight,
                Target = target,
                Times = times,
                Values = Array.ConvertAll(keys, key => new Vector3(key.Value.ElementAtOrDefault(target), 0f, 0f)),
                Stepped = sampler.InterpolationMode == AnimationInterpolationMode.STEP,
            };
    }

    // The keys of a spline are joined in straight lines.
    private static ClipTrack MakeTrack<T>(IAnimationSampler<T> sampler, Func<IEnumerable<T>, ClipTrack> make)
    {
        (float Time, T Value)[] keys =
            sampler.InterpolationMode == AnimationInterpolationMode.CUBICSPLINE
                ? [.. sampler.GetCubicKeys().Select(key => (key.Key, key.Value.Value))]
                : [.. sampler.GetLinearKeys()];
        // Values and times come from the same keys in the same order, which gives the equal
        // lengths that IsValid asks for.
        ClipTrack track = make(keys.Select(key => key.Value));
        track.Times = Array.ConvertAll(keys, key => key.Time);
        track.Stepped = sampler.InterpolationMode == AnimationInterpolationMode.STEP;
        return track;
    }

    /// <summary>
    /// Climbs to the topmost node, so a hand in an arm in a body gives "body/arm/hand".
    /// </summary>
    private static string PathOf(Node node) =>
        node.VisualParent is { } parent ? $"{PathOf(parent)}/{GltfFeatures.NameOf(node)}" : GltfFeatures.NameOf(node);
}
