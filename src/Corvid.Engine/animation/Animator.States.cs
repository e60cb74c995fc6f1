/*
 * Runs the state machine and turns its state into a pose. Each call of Advance first lets
 * ChangeState pick at most one requested state or open link, on top of entering the start state if
 * there is none, and then PlayOn moves time on, poses the rig and sends clip events. SwitchTo is
 * the one way into a state: it sets up the fade and tells the behaviours. Behaviours can call back
 * into the animator, so the code checks after them whether the state still stands.
 */
using CorvidEngine.Rendering;

namespace CorvidEngine.Animation;

public sealed partial class Animator
{
    private Playback _current;

    // What is fading out. It has no state when a fade was cut short: then the pose that the rig holds fades out.
    private Playback _previous;
    /// <summary>
    /// Both are in seconds. A length of 0 means no fade, since the passed time is then never below
    /// it.
    /// </summary>
    private float _fadeLength;
    private float _fadePassed;
    /// <summary>
    /// Set by Play and used up at the next step; a later call before that replaces it.
    /// </summary>
    private StateNode? _requested;
    private float _requestedTime;
    /// <summary>
    /// Keeps a behaviour or event receiver that calls Step from starting a second step inside the
    /// first.
    /// </summary>
    private bool _isAdvancing;

    private enum Notice
    {
        Enter,
        Exit,
        MachineExit,
    }

    /// <summary>During a cross-fade, the state that is fading in. All zero before the first step.</summary>
    public AnimatorStateInfo CurrentState => Describe(_current);
    public bool IsInTransition => _fadePassed < _fadeLength;

    public bool HasState(int nameHash) => Graph?.FindState(nameHash) is not null;

    public void Play(string name, float normalizedTime = 0f) => Play(Hash(name), normalizedTime);

    /// <summary>Starts a state at the next step, with no fade. An unknown one is ignored.</summary>
    public void Play(int nameHash, float normalizedTime = 0f)
    {
        if (Graph?.FindState(nameHash) is { } state)
            (_requested, _requestedTime) = (state, MathF.Max(normalizedTime, 0f));
    }

    private void ForgetState() => (_current, _previous, _requested, _fadeLength) = (default, default, null, 0f);

    private void Advance(float seconds, bool pose)
    {
        if (_isAdvancing || Graph is not { } graph)
            return;

        _isAdvancing = true;
        try
        {
            ChangeState(graph);
            // Reading Graph again adopts a controller that a behaviour has swapped in, which
            // forgets the state. The rest of this step is then skipped.
            if (Graph == graph && _current.State is not null)
                PlayOn(MathF.Max(seconds, 0f), pose);
        }
        finally
        {
            _isAdvancing = false;
        }
    }

    // Behaviours may swap the controller or deactivate the object, either of which forgets the state.
    private void ChangeState(StateGraph graph)
    {
        // A request goes before all links, and no link is tested in the same step.
        if (_requested is { } requested)
        {
            _requested = null;
            SwitchTo(graph.Enter(requested, _values), 0f, _requestedTime);
            return;
        }

        // The first state may be left again in this same step. There is no earlier pose to fade
        // from then, so the link's fade is dropped.
        bool isStarting = _current.State is null;
        if (isStarting)
            SwitchTo(graph.Enter(graph.Root, _values), 0f);
        if (_current.State is not { } state)
            return;

        // Links from any state win over the state's own. Only they are barred from leading to
        // where the machine already is; a state's own link may lead back to itself.
        if ((FindOpen(graph.AnyState, exceptInto: state) ?? FindOpen(state.Links, exceptInto: null)) is { } link)
            SwitchTo(graph.Follow(link, state, _values), isStarting ? 0f : link.Fade);
    }

    /// <summary>
    /// Gives the first open link in list order, or null.
    /// </summary>
    private StateLink? FindOpen(StateLink[] links, StateNode? exceptInto)
    {
        foreach (StateLink link in links)
        {
            // A link to a machine counts as there for every state inside it. Without this test a
            // link whose condition stays true would restart its target at each step.
            bool isThere = exceptInto is not null && link.Target is not null && exceptInto.IsWithin(link.Target);
            // A negative exit time means none. Otherwise it is a share of the state's length: 0.9
            // on a clip of 2 seconds opens the link from 1.8 seconds on. Time does not wrap, so
            // the link stays open after that.
            if (
                (link.CanRestart || !isThere)
                && link.ConditionsHold(_values)
                && (link.ExitTime < 0f || CurrentState.NormalizedTime >= link.ExitTime)
            )
                return link;
        }
        return null;
    }

    private void SwitchTo(StateNode state, float fade, float normalizedTime = 0f)
    {
        Playback left = _current;
        // This must be read before the new fade is set. If a fade is still running, its mixed pose
        // cannot be sampled again from one state, so only the held pose stands for it.
        _previous = IsInTransition ? default : left;
        Rig.Hold();
        (_fadeLength, _fadePassed) = (fade, 0f);
        float time = normalizedTime * (ClipOf(state).OrNull()?.Length ?? 0f);
        // The new state is in place before any behaviour hears of the change, so that Notify can
        // tell if one of them clears it. Events start a hair below the start time, so that one
        // placed exactly there falls inside the first span.
        _current = new Playback
        {
            State = state,
            Time = time,
            EventsSentUntil = MathF.BitDecrement(time),
        };

        // Exits run from the state outwards through all its parents, using the copy in left, which
        // outlives a reset.
        for (StateNode? node = left.State; node is not null; node = node.Parent)
            Notify(node, Notice.Exit, left);
        // Only machines that do not hold the new state are left, so the walk ends at the first
        // shared parent.
        for (StateNode? node = left.State?.Parent; node is not null && !state.IsWithin(node); node = node.Parent)
            Notify(node, Notice.MachineExit, left);
        for (StateNode? node = state; node is not null; node = node.Parent)
            Notify(node, Notice.Enter, _current);
    }

    private void Notify(StateNode node, Notice notice, Playback playback)
    {
        // The loop ends once a behaviour has caused the state to be forgotten; the behaviours may
        // then belong to another graph.
        for (int index = 0; index < node.Source.Behaviours.Length && _current.State is not null; index++)
        {
            StateBehaviour behaviour = _behaviours[node.FirstBehaviour + index];
            try
            {
                if (notice == Notice.Enter)
                    behaviour.OnStateEnter(this, Describe(playback));
                else if (notice == Notice.Exit)
                    behaviour.OnStateExit(this, Describe(playback));
                else
                    behaviour.OnMachineExit(this);
            }
            catch (Exception error)
            {
                // An error in one behaviour is logged and does not keep the others from being
                // told.
                EngineLog.Exception(error);
            }
        }
    }

    private void PlayOn(float seconds, bool pose)
    {
        _current.Advance(seconds);
        _previous.Advance(seconds);
        _fadePassed += seconds;
        AnimationClip? clip = ClipOf(_current.State);
        if (pose)
            Pose(clip);

        // The mark moves up before the events go out, so a receiver that throws does not get the
        // same span again. Only the current state's clip sends events, and it does so even when no
        // pose is made.
        float after = _current.EventsSentUntil;
        _current.EventsSentUntil = _current.Time;
        clip.OrNull()?.SendEvents(GameObject, after, _current.Time);
    }

    private void Pose(AnimationClip? clip)
    {
        // The fading state keeps moving, so its pose is sampled and held anew at each step. With
        // no previous state, the pose held in SwitchTo is left as it is.
        if (IsInTransition && _previous.State is not null)
        {
            Rig.Sample(ClipOf(_previous.State), _previous.Time);
            Rig.Hold();
        }
        Rig.Sample(clip, _current.Time);
        // The share of the new pose: 0.1 seconds into a fade of 0.25 gives 0.4.
        if (IsInTransition)
            Rig.BlendFromHeld(_fadePassed / _fadeLength);
        Rig.Write();

        // The bones are at hand now, so their places in the world are worked out at once; by the time the cameras come
        // to the figure, the rest of the crowd has pushed them out of the processor's caches.
        foreach (Renderer renderer in _renderers)
        {
            if (renderer is SkinnedMeshRenderer skin && skin.IsAlive() && skin.IsVisible)
                skin.PrepareSkin();
        }
    }

    private AnimationClip? ClipOf(StateNode? state)
    {
        if (state is null)
            return null;

        // Variants count from 1: a value of 2 picks Variants[1], while 0 or a number past the end
        // falls back to the state's own clip. A negative VariantParameter means that the state has
        // none.
        int variant = state.VariantParameter < 0 ? 0 : (int)Math.Round(_values[state.VariantParameter]);
        AnimationClip? clip =
            variant >= 1 && variant <= state.Source.Variants.Length
                ? state.Source.Variants[variant - 1]
                : state.Source.Clip;
        return clip.IsAlive() && Controller.IsAlive() ? Controller.Resolve(clip) : null;
    }

    // A state with no clip counts as one second long, so that exit times mean something in it.
    private AnimatorStateInfo Describe(Playback playback)
    {
        if (playback.State is null)
            return default;

        // Time is not wrapped, so 3 seconds into a clip of 2 gives a normalised time of 1.5.
        float length = ClipOf(playback.State).OrNull()?.Length is > 0f and float seconds ? seconds : 1f;
        return new AnimatorStateInfo(playback.State.NameHash, playback.Time / length, length);
    }

    private struct Playback
    {
        public StateNode? State;
        public float Time;
        public float EventsSentUntil;

        /// <summary>
        /// A negative speed counts as 0, and so does a missing state, so time never runs backwards.
        /// </summary>
        public void Advance(float seconds) => Time += seconds * MathF.Max(State?.Source.Speed ?? 0f, 0f);
    }
}
