namespace CorvidEngine.Tweening;

/// <summary>Steps every tween in game time, finds tweens by target or id, and starts tweens of plain values.</summary>
public static class Tweens
{
    // Dead entries are only dropped after a step, so callbacks never disturb a walk by index.
    private static readonly List<Tween> Entries = [];

    // Dead recyclable tweens, by their exact kind, waiting to be handed out again.
    private static readonly Dictionary<Type, Stack<Tween>> Pools = [];

    // A fight's damage numbers and bars end many tweens of a kind at once; a pool starts with room for that many, so that
    // it does not grow in steps while the fight goes on.
    private const int UsualPoolSize = 1024;

    static Tweens()
    {
        Engine.Subscribe(FramePhase.Tweens, Step);
        Engine.Stopped += Clear;
    }

    public static TweenSelection All => new(Entries, static _ => true);

    /// <summary>The tweens that have this target or this id.</summary>
    public static TweenSelection Of(object? targetOrId) =>
        new(Entries, tween =>
            targetOrId is not null && (targetOrId.Equals(tween.Target) || targetOrId.Equals(tween.Id))
        );

    /// <summary>The tweens that have this id, whatever their target.</summary>
    public static TweenSelection WithId(object? id) => new(Entries, tween => id is not null && id.Equals(tween.Id));

    /// <summary>The tweens that have both this target and this id.</summary>
    public static TweenSelection Of(object? target, object? id) =>
        new(Entries, tween => Equals(target, tween.Target) && Equals(id, tween.Id));

    /// <summary>Short for killing the tweens of a target or id.</summary>
    // Walked here rather than through a selection: a pooled object kills its tweens each time it goes back, many
    // times a frame in a fight, and a selection would cost two closures each time.
    public static int Kill(object? targetOrId, bool complete = false)
    {
        if (targetOrId is null)
            return 0;
        int killed = 0;
        for (int index = 0, count = Entries.Count; index < count; index++)
        {
            if (
                Entries[index] is { IsActive: true, IsNested: false } tween
                && (targetOrId.Equals(tween.Target) || targetOrId.Equals(tween.Id))
                && tween.Kill(complete)
            )
                killed++;
        }
        return killed;
    }

    public static TweenSequence Sequence() => TweenSequence.Make();

    /// <summary>
    /// On (the default), a tween whose step fails is killed and the others go on; off, the failure leaves the step, so
    /// that a test or a tool sees it where it happened.
    /// </summary>
    public static bool SafeMode { get; set; } = true;

    /// <summary>Whether a tween that safe mode kills is written to the error log.</summary>
    public static bool LogErrors { get; set; } = true;

    /// <summary>
    /// Sets the failure handling and makes room for so many tweens and sequences running at once, so that starting them
    /// grows nothing. Only tweens marked recyclable are reused, so a caller that keeps any other may still read it.
    /// </summary>
    public static void Init(bool useSafeMode, bool logErrors, int tweens, int sequences)
    {
        (SafeMode, LogErrors) = (useSafeMode, logErrors);
        Entries.EnsureCapacity(tweens + sequences);
    }

    /// <summary>Tweens a plain number, handing each value to a callback.</summary>
    public static Tweener Value(float from, float to, float duration, Action<float> apply) =>
        To(() => from, apply, to, duration);

    /// <summary>Tweens whatever two functions read and write. With an owner, it ends when that is destroyed.</summary>
    public static Tweener To(
        Func<float> read,
        Action<float> write,
        float end,
        float duration,
        EngineObject? owner = null,
        bool snapping = false
    ) =>
        ValueTween.Make(
            owner,
            () => new Vector4(read(), 0f, 0f, 0f),
            value => write(value.X),
            new Vector4(end, 0f, 0f, 0f),
            duration,
            snapping
        );

    public static Tweener To(
        Func<Vector2> read,
        Action<Vector2> write,
        Vector2 end,
        float duration,
        EngineObject? owner = null,
        bool snapping = false
    ) =>
        ValueTween.Make(
            owner,
            () => new Vector4(read(), 0f),
            value => write((Vector2)value.Xyz),
            new Vector4(end, 0f),
            duration,
            snapping
        );

    public static Tweener To(
        Func<Vector3> read,
        Action<Vector3> write,
        Vector3 end,
        float duration,
        EngineObject? owner = null,
        bool snapping = false
    ) =>
        ValueTween.Make(
            owner,
            () => new Vector4(read(), 0f),
            value => write(value.Xyz),
            new Vector4(end, 0f),
            duration,
            snapping
        );

    public static Tweener To(
        Func<Color> read,
        Action<Color> write,
        Color end,
        float duration,
        EngineObject? owner = null
    ) => ValueTween.Make(owner, () => read(), value => write((Color)value), end, duration, snapping: false);

    /// <summary>
    /// Lets go of every recycled tween that waits to be reused, and of those that have died since the last step; later
    /// tweens are made new until others die.
    /// </summary>
    public static void ClearPools()
    {
        Pools.Clear();
        foreach (Tween tween in Entries)
        {
            if (!tween.IsActive)
                tween.IsRecyclable = false;
        }
    }

    internal static void Add(Tween tween) => Entries.Add(tween);

    /// <summary>A dead recyclable tween of exactly this kind, which the caller brings back to life, or null.</summary>
    internal static T? Reuse<T>()
        where T : Tween =>
        Pools.TryGetValue(typeof(T), out Stack<Tween>? pool) && pool.TryPop(out Tween? tween) ? (T)tween : null;

    // A tween is only taken back once it has left the live list, so that it can never be in it twice.
    private static bool Drop(Tween tween)
    {
        if (tween.IsActive)
            return tween.IsNested;
        if (tween is { IsRecyclable: true, IsNested: false, IsReusable: true })
        {
            tween.Retire();
            Type kind = tween.GetType();
            if (!Pools.TryGetValue(kind, out Stack<Tween>? pool))
                Pools[kind] = pool = new Stack<Tween>(UsualPoolSize);
            pool.Push(tween);
        }
        return true;
    }

    private static void Step()
    {
        for (int index = 0, count = Entries.Count; index < count; index++)
        {
            Tween tween = Entries[index];
            try
            {
                if (!tween.IsNested)
                    tween.Advance(Time.Delta);
            }
            catch (Exception error) when (SafeMode)
            {
                if (LogErrors)
                    EngineLog.Exception(error);
                tween.Kill();
            }
        }
        Entries.RemoveAll(Drop);
    }

    private static void Clear()
    {
        (SafeMode, LogErrors) = (true, true);
        // What a kill callback would call into may have stopped already.
        foreach (Tween tween in Entries)
            tween.Killed = null;
        All.Kill();
        Entries.Clear();
        Pools.Clear();
    }
}
