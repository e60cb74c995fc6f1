namespace CorvidEngine.Animation;

/// <summary>Plays one clip at a time on its object, with no state machine: for doors, props and staged scenes.</summary>
public sealed class ClipPlayer : Behaviour
{
    private const float BeforeStart = -1f;

    private static readonly PhaseList<ClipPlayer> Players = new(FramePhase.Animation, player =>
        player.Step(Time.Delta)
    );

    public AnimationClip? DefaultClip;
    public List<AnimationClip> Clips = [];

    /// <summary>Whether the default clip starts whenever the player is switched on.</summary>
    public bool PlayOnEnable = true;
    public float Speed = 1f;

    private Rig? _rig;
    private AnimationClip? _playing;
    private float _time;
    private float _eventsSentUntil;

    public bool IsPlaying => _playing.IsAlive();

    public AnimationClip? GetClip(string name) =>
        DefaultClip.IsAlive() && DefaultClip.Name == name
            ? DefaultClip
            : Clips.Find(clip => clip.IsAlive() && clip.Name == name);

    public bool Play() => Play(DefaultClip);

    /// <summary>Stops any other clip; one that is playing already goes on. False when there is no such clip.</summary>
    public bool Play(string name) => Play(GetClip(name));

    public void Rewind() => (_time, _eventsSentUntil) = (0f, BeforeStart);

    /// <summary>Rewinds a clip if it is the one playing; any other starts from its beginning anyway.</summary>
    public void Rewind(string name)
    {
        if (_playing.IsAlive() && _playing.Name == name)
            Rewind();
    }

    /// <summary>Leaves the pose as it is.</summary>
    public void Stop() => _playing = null;

    protected override void OnEnable()
    {
        Players.Add(this);
        if (PlayOnEnable && !IsPlaying)
            Play();
    }

    protected override void OnDisable()
    {
        Players.Remove(this);
        if (!GameObject.ActiveInHierarchy)
            Stop();
    }

    private bool Play(AnimationClip? clip)
    {
        if (!clip.IsAlive())
            return false;

        if (clip != _playing)
            Rewind();
        _playing = clip;
        return true;
    }

    private void Step(float seconds)
    {
        if (_playing.OrNull() is not { } clip)
            return;

        _time += MathF.Max(seconds * Speed, 0f);
        _rig ??= new Rig(Transform);
        _rig.Sample(clip, _time);
        _rig.Write();
        if (!clip.Loop && _time >= clip.Length)
            Stop();

        float after = _eventsSentUntil;
        _eventsSentUntil = _time;
        clip.SendEvents(GameObject, after, _time);
    }
}
