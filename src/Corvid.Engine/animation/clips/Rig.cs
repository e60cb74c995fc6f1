using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Lanes = System.Numerics.Vector4;

namespace CorvidEngine.Animation;

/// <summary>
/// The values that clips drive below one object. A pose is worked out here and then written to the transforms;
/// a value that an earlier clip drove and the present one does not goes back to what it was at first.
/// </summary>
internal sealed class Rig(Transform root)
{
    private readonly List<Channel> _channels = [];
    private readonly Dictionary<AnimationClip, Binding[]> _bindings = [];

    private Span<Channel> Channels => CollectionsMarshal.AsSpan(_channels);

    public static Lanes Pack(Vector3 value) => new(value.X, value.Y, value.Z, 0f);

    public static Lanes Pack(Quaternion value) => Unsafe.BitCast<Quaternion, Lanes>(value);

    public static Lanes BlendRotations(Lanes from, Lanes to, float t) =>
        Lanes.Normalize(Lanes.Lerp(from, Lanes.Dot(from, to) < 0f ? -to : to, t));

    /// <summary>Makes a clip's pose the present one.</summary>
    public void Sample(AnimationClip? clip, float time)
    {
        Binding[] bindings = clip.IsAlive() ? Bind(clip) : [];
        float place = clip.IsAlive() ? clip.Wrap(time) : 0f;
        Span<Channel> channels = Channels;
        foreach (ref Channel channel in channels)
            channel.Value = channel.Rest;
        foreach (ref Binding binding in bindings.AsSpan())
            channels[binding.Channel].Value = binding.Track.Sample(place, ref binding.Key);
    }

    /// <summary>Keeps the present pose for <see cref="BlendFromHeld"/>.</summary>
    public void Hold()
    {
        foreach (ref Channel channel in Channels)
            channel.Held = channel.Value;
    }

    public void BlendFromHeld(float weight)
    {
        foreach (ref Channel channel in Channels)
            channel.Value =
                channel.Property == TrackProperty.Rotation
                    ? BlendRotations(channel.Held, channel.Value, weight)
                    : Lanes.Lerp(channel.Held, channel.Value, weight);
    }

    public void Write()
    {
        foreach (ref Channel channel in Channels)
        {
            Lanes value = channel.Value;
            if (channel.Property == TrackProperty.Rotation)
                channel.Target.LocalRotation = Unsafe.BitCast<Lanes, Quaternion>(value);
            else if (channel.Property == TrackProperty.Position)
                channel.Target.LocalPosition = new Vector3(value.X, value.Y, value.Z);
            else
                channel.Target.LocalScale = new Vector3(value.X, value.Y, value.Z);
        }
    }

    private static Transform? FindByName(Transform parent, ReadOnlySpan<char> name)
    {
        foreach (Transform child in parent.Children)
        {
            if ((name.SequenceEqual(child.Name) ? child : FindByName(child, name)) is { } found)
                return found;
        }
        return null;
    }

    private Binding[] Bind(AnimationClip clip)
    {
        if (_bindings.TryGetValue(clip, out Binding[]? known))
            return known;

        List<Binding> bindings = [];
        foreach (ClipTrack track in clip.Tracks)
        {
            if (track.IsValid && FindTarget(track.Path) is { } target)
                bindings.Add(new Binding { Track = track, Channel = ChannelOf(target, track.Property) });
        }
        return _bindings[clip] = [.. bindings];
    }

    private Transform? FindTarget(string path) =>
        root.Find(path) is { } exact ? exact : FindByName(root, path.AsSpan(path.LastIndexOf('/') + 1));

    private int ChannelOf(Transform target, TrackProperty property)
    {
        int index = _channels.FindIndex(channel => channel.Target == target && channel.Property == property);
        if (index >= 0)
            return index;

        Lanes rest = property switch
        {
            TrackProperty.Position => Pack(target.LocalPosition),
            TrackProperty.Rotation => Pack(target.LocalRotation),
            _ => Pack(target.LocalScale),
        };
        _channels.Add(
            new Channel
            {
                Target = target,
                Property = property,
                Rest = rest,
                Held = rest,
                Value = rest,
            }
        );
        return _channels.Count - 1;
    }

    private struct Channel
    {
        public Transform Target;
        public TrackProperty Property;
        public Lanes Rest;
        public Lanes Held;
        public Lanes Value;
    }

    private struct Binding
    {
        public ClipTrack Track;
        public int Channel;
        public int Key;
    }
}
