using GameState;

namespace Framework;

/// <summary>A stage that plays one battle from rows that the scripts have prepared. Its two sides each work through a queue.</summary>
public sealed partial class MovieAnimationStage : MovieStage
{
    private const int DeathAnimation = 1080;

    /// <summary>What a row takes when its event id names no skill.</summary>
    private const float DefaultRowTime = 2f;

    /// <summary>The rows of the player's side (A) and of the opponent's (B).</summary>
    public readonly Queue<Playback> mQueueA = [];
    public readonly Queue<Playback> mQueueB = [];

    /// <summary>Seconds until each side's next row; negative while the side is idle.</summary>
    public float selfNextActionTime = -1f;
    public float enemyNextActionTime = -1f;

    /// <summary>Whether each side has run out of rows.</summary>
    public bool selfIsCompleteAction;
    public bool enemyIsCompleteAction;

    /// <summary>Above 0 when the player's side wins.</summary>
    public int win;

    private readonly List<LuaFunction> m_lua_func_list = [];
    private Playback? dead_playback;

    public delegate void PlaybackDelegate(Playback playback);
    public delegate void VoidDelegate();

    /// <summary>Hears of each skill row that is played, and of each side that is jumped.</summary>
    public PlaybackDelegate? delegatePlayback;
    public VoidDelegate? delegateBattleComplete;

    /// <summary>Whether the battle is settled.</summary>
    public bool isAccount;

    /// <summary>Even rows are the player's side and odd ones the opponent's. The death row is kept for the end, wherever it stands.</summary>
    /// <param name="win">Above 0 when the player's side wins.</param>
    /// <remarks>A stage plays one battle: the sides' waits and completion are not reset.</remarks>
    public void ScheduleInput(object?[][] rows, int queueCount, int win)
    {
        this.win = win;
        Playback[] parsed = [.. rows.Select(Playback.Parse)];
        for (int index = 0; index < parsed.Length; index++)
        {
            if (parsed[index] is { action: ePlaybackAction.eAnimation, eventID: DeathAnimation })
                dead_playback = parsed[index];
            else
                (index % 2 == 0 ? mQueueA : mQueueB).Enqueue(parsed[index]);
        }
        isAccount = false;
    }

    /// <summary>The function gets the names of the actor and the target, then the kind and the amount of the damage.</summary>
    public void BindOnPlayback(LuaFunction function)
    {
        m_lua_func_list.Add(function);
        delegatePlayback += new PlaybackCall(function).Call;
    }

    // Bound to an object named after the function, so that each function's failures are logged by their own messages.
    private sealed class PlaybackCall(LuaFunction function) : INamedCallback
    {
        public string CallbackName => function.CallbackName;

        public void Call(Playback row) => function.Call(row.self, row.target, row.Damage[0], row.Damage[1]);
    }

    public void BindBattleComplete(LuaFunction function)
    {
        m_lua_func_list.Add(function);
        delegateBattleComplete += function.Call;
    }

    public void RunBattleAnimation()
    {
        if (mQueueA.Count == 0 && mQueueB.Count == 0)
        {
            OnBattleComplete();
            return;
        }

        selfIsCompleteAction |= mQueueA.Count == 0;
        enemyIsCompleteAction |= mQueueB.Count == 0;
        PlayNext(mQueueA, ref selfNextActionTime);
        PlayNext(mQueueB, ref enemyNextActionTime);
    }

    /// <summary>Goes straight to the result. Each side's remaining damage is reported as one row.</summary>
    public void JumpMovie()
    {
        if (isAccount)
            return;

        Jump(mQueueA);
        Jump(mQueueB);
        PlayDeath();
        (selfIsCompleteAction, enemyIsCompleteAction) = (true, true);
        CheckComplete();
    }

    // A script that fails on one row must not keep the playback from its end and its result.
    public void OnPlaybackAction(Playback playback) =>
        Guard.Each(delegatePlayback, playback, static (callback, playback) => callback(playback));

    public void OnBattleComplete()
    {
        isAccount = true;
        Guard.Each(delegateBattleComplete, 0, static (callback, _) => callback());
    }

    protected override void OnFrame()
    {
        if (isAccount)
            return;

        Advance(mQueueA, ref selfNextActionTime, ref selfIsCompleteAction, diesWhenDone: win <= 0);
        Advance(mQueueB, ref enemyNextActionTime, ref enemyIsCompleteAction, diesWhenDone: win > 0);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        foreach (PreDefineEvent authored in PreDefineEventList)
            PreDefineEventDict[authored.id] = authored;
    }

    protected override void OnDestroyed()
    {
        // A callback may destroy the stage in the middle of a step, which must then go no further.
        (isAccount, delegatePlayback, delegateBattleComplete) = (true, null, null);
        m_lua_func_list.ForEach(function => function.Dispose());
        m_lua_func_list.Clear();
        base.OnDestroyed();
    }

    private void Advance(Queue<Playback> rows, ref float wait, ref bool isComplete, bool diesWhenDone)
    {
        if (isAccount || wait < 0f || (wait -= Time.Delta) > 0f || PlayNext(rows, ref wait))
            return;

        (wait, isComplete) = (-1f, true);
        if (diesWhenDone)
            PlayDeath();
        CheckComplete();
    }

    private bool PlayNext(Queue<Playback> rows, ref float wait)
    {
        if (isAccount || !rows.TryDequeue(out Playback? row))
            return false;

        wait = SkillModel.Instance().GetSkill(row.eventID) is { } skill
            ? MathF.Max(0f, skill.behaviorTime / 1000f)
            : DefaultRowTime;
        PlayAction(row);
        return true;
    }

    // A row without damage, such as an animation, adds nothing; the sum goes out on the last row that has damage.
    private void Jump(Queue<Playback> queue)
    {
        Playback[] rows = [.. queue];
        queue.Clear();
        Playback? last = Array.FindLast(rows, row => row.HasDamage);
        if (last is null)
            return;

        last.Damage[1] = rows.Where(row => row.HasDamage).Sum(row => new StageRow(row.Damage).Number(1));
        OnPlaybackAction(last);
    }

    private void CheckComplete()
    {
        if (isAccount || !selfIsCompleteAction || !enemyIsCompleteAction)
            return;

        PlayDeath();
        OnBattleComplete();
    }

    private void PlayDeath()
    {
        if (dead_playback is not { } row)
            return;

        dead_playback = null;
        PlayAction(row);
        ActorOn(FindActor(row.self)).RemoveActionManager();
    }
}
