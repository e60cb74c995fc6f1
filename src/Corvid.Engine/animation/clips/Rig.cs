using System.Runtime.CompilerServices;
using CorvidEngine.Rendering;
using Lanes = System.Numerics.Vector4;

namespace CorvidEngine.Animation;

/// <summary>
/// The values that clips drive below one object. A pose is worked out here and then written to the transforms;
/// a value that an earlier clip drove and the present one does not goes back to what it was at first.
/// </summary>
/// <remarks>
/// A crowd poses hundreds of rigs a frame, so each keeps its channels in parallel arrays that a step runs through in
/// order, and the values that a step reads and writes lie together, apart from those that only a fade needs.
/// </remarks>
internal sealed class Rig(Transform root)
{
    // Only the main thread binds clips.
    private static readonly List<(ClipTrack Track, Transform Target)> FoundTargets = [];

    // A figure binds its idle clip before a fight and its attacks, hits and runs in the first seconds of one; room for
    // them all is made with the first, so that the map is not grown again in the middle of the fight.
    private const int UsualClips = 8;

    private readonly Dictionary<AnimationClip, ClipBinding> _bindings = [];
    private Transform[] _targets = [];
    private TrackProperty[] _properties = [];

    // For a weight channel, the morph target and the blender that it drives.
    private int[] _morphTargets = [];
    private MorphBlender?[] _blenders = [];
    private Lanes[] _values = [];
    private Lanes[] _rest = [];
    private Lanes[] _held = [];
    private int _count;

    // Whether a channel's transform is in the tree below the root, which the rig then keeps up to date itself.
    private bool[] _isBelow = [];

    // The root and everything below it, depth first; each one's descendants end where its entry in the ends says.
    private Transform[] _tree = [];
    private int[] _treeEnds = [];
    private int _treeSize;
    private int _treeMadeAt;

    // A rig mostly plays one clip for many frames in a row.
    private AnimationClip? _lastClip;
    private ClipBinding? _last;

    public static Lanes Pack(Vector3 value) => new(value.X, value.Y, value.Z, 0f);

    public static Lanes Pack(Quaternion value) => Unsafe.BitCast<Quaternion, Lanes>(value);

    public static Lanes BlendRotations(Lanes from, Lanes to, float t) =>
        Lanes.Normalize(Lanes.Lerp(from, Lanes.Dot(from, to) < 0f ? -to : to, t));

    /// <summary>Makes a clip's pose the present one.</summary>
    public void Sample(AnimationClip? clip, float time)
    {
        if (!clip.IsAlive())
        {
            _rest.AsSpan(0, _count).CopyTo(_values);
            return;
        }

        // Binding a clip for the first time may add channels.
        ClipBinding binding = Bind(clip);
        Span<Lanes> values = _values.AsSpan(0, _count);
        foreach (int channel in binding.UnboundOf(this))
            values[channel] = _rest[channel];

        float place = clip.Wrap(time);
        foreach (ref Binding each in binding.Tracks.AsSpan())
            values[each.Channel] = each.Track.Sample(place, ref each.Key);
    }

    /// <summary>Keeps the present pose for <see cref="BlendFromHeld"/>.</summary>
    public void Hold() => _values.AsSpan(0, _count).CopyTo(_held);

    public void BlendFromHeld(float weight)
    {
        for (int channel = 0; channel < _count; channel++)
            _values[channel] =
                _properties[channel] == TrackProperty.Rotation
                    ? BlendRotations(_held[channel], _values[channel], weight)
                    : Lanes.Lerp(_held[channel], _values[channel], weight);
    }

    /// <summary>Sets the transforms. Where they are in the world is worked out when something reads it.</summary>
    public void Write()
    {
        FollowHierarchy();
        ReadOnlySpan<Transform> targets = _targets.AsSpan(0, _count);
        ReadOnlySpan<Lanes> values = _values.AsSpan(0, _count);
        bool isAnyAlone = false;
        for (int channel = 0; channel < targets.Length; channel++)
        {
            Lanes value = values[channel];
            Transform target = targets[channel];
            var vector = new Vector3(value.X, value.Y, value.Z);
            if (_properties[channel] == TrackProperty.Weight)
            {
                if (_blenders[channel] is { IsDestroyed: false } blender)
                    blender.SetWeight(_morphTargets[channel], value.X);
            }
            else if (!_isBelow[channel])
            {
                if (_properties[channel] == TrackProperty.Rotation)
                    target.LocalRotation = Unsafe.BitCast<Lanes, Quaternion>(value);
                else if (_properties[channel] == TrackProperty.Position)
                    target.LocalPosition = vector;
                else
                    target.LocalScale = vector;
            }
            else
            {
                isAnyAlone |= _properties[channel] switch
                {
                    TrackProperty.Rotation => target.StoreLocalRotationAlone(Unsafe.BitCast<Lanes, Quaternion>(value)),
                    TrackProperty.Position => target.StoreLocalPositionAlone(vector),
                    _ => target.StoreLocalScaleAlone(vector),
                };
            }
        }
        if (isAnyAlone)
            MarkBelowStale();
    }

    // Everything below a stale transform must be stale too. The tree is kept in depth-first order, where each
    // transform's descendants follow it, so that this takes one run through an array.
    private void MarkBelowStale()
    {
        ReadOnlySpan<Transform> tree = _tree.AsSpan(0, _treeSize);
        for (int node = 0; node < tree.Length; )
        {
            if (!tree[node].IsStale)
            {
                node++;
                continue;
            }

            int end = _treeEnds[node];
            for (node++; node < end; node++)
                tree[node].MarkStaleAlone();
        }
    }

    // A transform that comes or goes below the root makes the list anew: that is rare next to the frames that pose a
    // figure. Changes elsewhere in the scene, such as a damage number that is parented, leave it be.
    private void FollowHierarchy()
    {
        if (_treeSize > 0 && root.IsAlive() && _treeMadeAt == root.TreeChangedAt)
            return;

        _treeSize = 0;
        bool hasTree = root.IsAlive();
        if (hasTree)
        {
            int size = CountTree(root);
            if (size > _tree.Length)
                (_tree, _treeEnds) = (new Transform[size], new int[size]);
            AddToTree(root);
        }
        _treeMadeAt = hasTree ? root.TreeChangedAt : 0;

        // A subclass may follow its own writes, so it is set the ordinary way.
        for (int channel = 0; channel < _count; channel++)
            _isBelow[channel] =
                hasTree
                && _targets[channel] is { IsDestroyed: false } target
                && target.GetType() == typeof(Transform)
                && target.IsChildOf(root);
    }

    private static int CountTree(Transform node)
    {
        int count = 1;
        foreach (Transform child in node.Children)
            count += CountTree(child);
        return count;
    }

    private void AddToTree(Transform node)
    {
        int at = _treeSize++;
        _tree[at] = node;
        foreach (Transform child in node.Children)
            AddToTree(child);
        _treeEnds[at] = _treeSize;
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

    private ClipBinding Bind(AnimationClip clip)
    {
        if (_lastClip == clip && _last is not null)
            return _last;
        _lastClip = clip;
        if (_bindings.TryGetValue(clip, out ClipBinding? known))
            return _last = known;
        if (_bindings.Count == 0)
            _bindings.EnsureCapacity(UsualClips);

        // Everything is sized once, so that a crowd's first frame leaves no gaps between the arrays that its later
        // frames run through.
        List<(ClipTrack Track, Transform Target)> found = FoundTargets;
        found.Clear();
        int added = 0;
        foreach (ClipTrack track in clip.Tracks)
        {
            if (!track.IsValid || FindTarget(track.Path) is not { } target)
                continue;

            bool isNew = FindChannel(target, track.Property, track.Target) < 0;
            foreach ((ClipTrack earlier, Transform earlierTarget) in found)
                isNew &=
                    earlierTarget != target || earlier.Property != track.Property || earlier.Target != track.Target;
            added += isNew ? 1 : 0;
            found.Add((track, target));
        }

        MakeRoom(_count + added);
        var tracks = new Binding[found.Count];
        for (int index = 0; index < tracks.Length; index++)
        {
            (ClipTrack track, Transform target) = found[index];
            tracks[index] = new Binding { Track = track, Channel = ChannelOf(target, track.Property, track.Target) };
        }
        found.Clear();
        return _last = _bindings[clip] = new ClipBinding(tracks);
    }

    /// <summary>Makes room for that many channels at once; binding adds them only as clips need them.</summary>
    public void Reserve(int channels) => MakeRoom(channels);

    private void MakeRoom(int channels)
    {
        if (channels <= _targets.Length)
            return;

        Array.Resize(ref _targets, channels);
        Array.Resize(ref _properties, channels);
        Array.Resize(ref _morphTargets, channels);
        Array.Resize(ref _blenders, channels);
        Array.Resize(ref _values, channels);
        Array.Resize(ref _rest, channels);
        Array.Resize(ref _held, channels);
        Array.Resize(ref _isBelow, channels);
    }

    private Transform? FindTarget(string path) =>
        root.Find(path) is { } exact ? exact : FindByName(root, path.AsSpan(path.LastIndexOf('/') + 1));

    private int FindChannel(Transform target, TrackProperty property, int morphTarget)
    {
        for (int channel = 0; channel < _count; channel++)
        {
            if (
                _targets[channel] == target
                && _properties[channel] == property
                && (property != TrackProperty.Weight || _morphTargets[channel] == morphTarget)
            )
                return channel;
        }
        return -1;
    }

    private int ChannelOf(Transform target, TrackProperty property, int morphTarget)
    {
        if (FindChannel(target, property, morphTarget) is >= 0 and int known)
            return known;

        MakeRoom(_count + 1);
        _treeSize = 0;

        MorphBlender? blender = property == TrackProperty.Weight ? target.GetComponent<MorphBlender>() : null;
        Lanes rest = property switch
        {
            TrackProperty.Position => Pack(target.LocalPosition),
            TrackProperty.Rotation => Pack(target.LocalRotation),
            TrackProperty.Weight => new Lanes(blender.OrNull()?.GetWeight(morphTarget) ?? 0f, 0f, 0f, 0f),
            _ => Pack(target.LocalScale),
        };
        (_targets[_count], _properties[_count]) = (target, property);
        (_morphTargets[_count], _blenders[_count]) = (morphTarget, blender);
        _values[_count] = _rest[_count] = _held[_count] = rest;
        return _count++;
    }

    private struct Binding
    {
        public ClipTrack Track;
        public int Channel;
        public int Key;
    }

    /// <summary>Where a clip's tracks go in one rig, and which channels it leaves at rest.</summary>
    private sealed class ClipBinding(Binding[] tracks)
    {
        private int[] _unbound = [];

        // Other clips may add channels after this one was bound; then the list is made anew.
        private int _channelsSeen = -1;

        public Binding[] Tracks { get; } = tracks;

        public ReadOnlySpan<int> UnboundOf(Rig rig)
        {
            if (_channelsSeen != rig._count)
                (_unbound, _channelsSeen) = (FindUnbound(rig._count), rig._count);
            return _unbound;
        }

        private int[] FindUnbound(int channels)
        {
            Span<bool> isBound = channels <= 256 ? stackalloc bool[channels] : new bool[channels];
            isBound.Clear();
            foreach (Binding track in Tracks)
                isBound[track.Channel] = true;

            int count = isBound.Count(false);
            if (count == 0)
                return [];

            var unbound = new int[count];
            for (int channel = 0, next = 0; channel < channels; channel++)
            {
                if (!isBound[channel])
                    unbound[next++] = channel;
            }
            return unbound;
        }
    }
}
