using GameState;

namespace Framework;

/// <summary>A stage that plays one battle from rows that the scripts have prepared. Its two sides each work through a queue.</summary>
public sealed partial class MovieAnimationStage : MovieStage
{
    private const int DeathAnimation = 1080;

    /// <summary>What a row takes when its event id names no skill.</summary>
    private const float DefaultRowTime = 2f;

    private readonly Side _own = new();
    private readonly Side _enemy = new();
    private readonly List<LuaFunction> m_lua_func_list = [];
    private Playback? dead_playback;
    private Side? _loser;

    public delegate void PlaybackDelegate(Playback playback);
    public delegate void VoidDelegate();

    /// <summary>Hears of each skill row that is played, and of each side that is jumped.</summary>
    public PlaybackDelegate? delegatePlayback { get; set; }
    public VoidDelegate? delegateBattleComplete { get; set; }

    /// <summary>Whether the battle is settled.</summary>
    public bool isAccount { get; private set; }

    /// <summary>Even rows are the player's side and odd ones the opponent's. The death row is kept for the end, wherever it stands.</summary>
    /// <param name="win">Above 0 when the player's side wins.</param>
    public void ScheduleInput(object?[][] rows, int queueCount, int win)
    {
        Playback[] parsed = [.. rows.Select(Playback.Parse)];
        for (int index = 0; index < parsed.Length; index++)
        {
            if (parsed[index] is { action: ePlaybackAction.eAnimation, eventID: DeathAnimation })
                dead_playback = parsed[index];
            else
                (index % 2 == 0 ? _own : _enemy).Rows.Enqueue(parsed[index]);
        }
        (_loser, isAccount) = (win > 0 ? _enemy : _own, false);
    }

    /// <summary>The function gets the names of the actor and the target, then the kind and the amount of the damage.</summary>
    public void BindOnPlayback(LuaFunction function)
    {
        m_lua_func_list.Add(function);
        delegatePlayback += row => function.Call(row.self, row.target, row.Damage[0], row.Damage[1]);
    }

    public void BindBattleComplete(LuaFunction function)
    {
        m_lua_func_list.Add(function);
        delegateBattleComplete += function.Call;
    }

    public void RunBattleAnimation()
    {
        (_own.IsComplete, _enemy.IsComplete) = (_own.Rows.Count == 0, _enemy.Rows.Count == 0);
        if (_own.IsComplete && _enemy.IsComplete)
        {
            OnBattleComplete();
            return;
        }

        PlayNext(_own);
        PlayNext(_enemy);
    }

    /// <summary>Goes straight to the result. Each side's remaining damage is reported as one row.</summary>
    public void JumpMovie()
    {
        if (isAccount)
            return;

        Jump(_own);
        Jump(_enemy);
        CheckComplete();
    }

    public void OnPlaybackAction(Playback playback) => delegatePlayback?.Invoke(playback);

    public void OnBattleComplete()
    {
        isAccount = true;
        delegateBattleComplete?.Invoke();
    }

    protected override void OnFrame()
    {
        Advance(_own);
        Advance(_enemy);
    }

    protected override void OnDestroyed()
    {
        // A callback may destroy the stage in the middle of a step, which must then go no further.
        (isAccount, delegatePlayback, delegateBattleComplete) = (true, null, null);
        m_lua_func_list.ForEach(function => function.Dispose());
        m_lua_func_list.Clear();
        base.OnDestroyed();
    }

    private void Advance(Side side)
    {
        if (isAccount || side.Wait is null || (side.Wait -= Time.Delta) > 0f || PlayNext(side))
            return;

        (side.Wait, side.IsComplete) = (null, true);
        if (side == _loser)
            PlayDeath();
        CheckComplete();
    }

    private bool PlayNext(Side side)
    {
        if (isAccount || !side.Rows.TryDequeue(out Playback? row))
            return false;

        side.Wait = SkillModel.Instance().GetSkill(row.eventID) is { } skill
            ? MathF.Max(0f, skill.behaviorTime / 1000f)
            : DefaultRowTime;
        PlayAction(row);
        return true;
    }

    private void Jump(Side side)
    {
        Playback[] rows = [.. side.Rows];
        side.Rows.Clear();
        side.IsComplete = true;
        if (rows is not [.., Playback last])
            return;

        last.Damage[1] = rows.Sum(row => new StageRow(row.Damage).Number(1));
        OnPlaybackAction(last);
    }

    private void CheckComplete()
    {
        if (isAccount || !_own.IsComplete || !_enemy.IsComplete)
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

    private sealed class Side
    {
        public Queue<Playback> Rows { get; } = [];

        /// <summary>Seconds until its next row; null while it is idle.</summary>
        public float? Wait { get; set; }
        public bool IsComplete { get; set; }
    }
}
