using CorvidEngine.Rendering;

namespace CorvidEngine.Animation;

/// <summary>
/// Runs a state machine and poses the transforms below its object. Disabling it pauses it; deactivating its object
/// sends it back to its default state and parameters.
/// </summary>
public sealed partial class Animator : Behaviour
{
    private const int FramesBetweenRendererSearches = 15;

    private static readonly PhaseList<Animator> Animators = new(FramePhase.Animation, animator => animator.StepFrame());

    /// <summary>Swapping it for one over the same state machine keeps the state; any other keeps only the parameters that both have.</summary>
    public AnimatorController? Controller;

    /// <summary>0 pauses.</summary>
    public float Speed = 1f;
    public AnimatorCulling Culling;

    private readonly List<Renderer> _renderers = [];
    private int _nextRendererSearch;
    private StateGraph? _graph;
    private StateBehaviour[] _behaviours = [];
    private Rig? _rig;

    /// <summary>Whether it has a state machine to run.</summary>
    public bool IsInitialized => Graph is not null;

    private Rig Rig => _rig ??= NewRig();

    private StateGraph? Graph
    {
        get
        {
            StateGraph? graph = Controller.OrNull()?.Graph;
            if (graph != _graph)
                Adopt(graph);
            return graph;
        }
    }

    // A figure plays most of its clips for the first time in a fight. With room for the largest clip of its states
    // from the first pose, the rig does not grow all its arrays again with each of them.
    private Rig NewRig()
    {
        var rig = new Rig(Transform);
        int most = 0;
        foreach (StateNode node in _graph?.Nodes ?? [])
        {
            most = Math.Max(most, TrackCount(node.Source.Clip));
            foreach (AnimationClip variant in node.Source.Variants)
                most = Math.Max(most, TrackCount(variant));
        }
        rig.Reserve(most);
        return rig;
    }

    private int TrackCount(AnimationClip? clip) =>
        clip.IsAlive() && Controller.IsAlive() ? Controller.Resolve(clip).Tracks.Length : 0;

    /// <summary>The number that stands for the name of a state or parameter; the same in every run.</summary>
    public static int Hash(ReadOnlySpan<char> name)
    {
        uint hash = 2166136261;
        foreach (char letter in name)
            hash = (hash ^ letter) * 16777619;
        return (int)hash;
    }

    /// <summary>This animator's own copy of the first state behaviour of a class.</summary>
    public T? GetBehaviour<T>()
        where T : StateBehaviour => GetBehaviours<T>().FirstOrDefault();

    public T[] GetBehaviours<T>()
        where T : StateBehaviour => IsInitialized ? [.. _behaviours.OfType<T>()] : [];

    /// <summary>Moves on by hand, seen or not. A step of 0 shows what has just been asked for.</summary>
    public void Step(float seconds) => Advance(seconds * Speed, pose: true);

    protected override void OnEnable() => Animators.Add(this);

    protected override void OnDisable()
    {
        Animators.Remove(this);
        if (GameObject.ActiveInHierarchy)
            return;

        ResetParameters();
        ForgetState();
    }

    private void StepFrame()
    {
        bool seen = Culling == AnimatorCulling.AlwaysAnimate || _current.State is null || IsSeen();
        if (seen || Culling == AnimatorCulling.SkipPose)
            Advance(Time.Delta * Speed, seen);
    }

    private bool IsSeen()
    {
        foreach (Renderer renderer in _renderers)
        {
            if (renderer.IsAlive() && renderer.IsVisible)
                return true;
        }

        // Parts of a figure come and go, so the list is made anew now and then while nothing on it is seen.
        if (Time.FrameCount >= _nextRendererSearch)
        {
            _nextRendererSearch = Time.FrameCount + FramesBetweenRendererSearches;
            _renderers.Clear();
            GameObject.GetComponentsInChildren(_renderers, includeInactive: true);
            return IsSeen();
        }
        return _renderers.Count == 0;
    }

    private void Adopt(StateGraph? graph)
    {
        (StateGraph? old, double[] oldValues) = (_graph, _values);
        _graph = graph;
        _values = Array.ConvertAll(graph?.Parameters ?? [], parameter =>
            old?.FindParameter(parameter.NameHash) is >= 0 and int index ? oldValues[index] : parameter.Default
        );
        _behaviours = [.. (graph?.Behaviours ?? []).Select(behaviour => behaviour.CopyForAnimator())];
        ForgetState();
    }
}
