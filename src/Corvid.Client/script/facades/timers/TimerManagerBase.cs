using CorvidCommon;

namespace Lua;

/// <summary>Keeps timers by id, and advances each in the stage of the frame for which it was started.</summary>
public class TimerManagerBase : Behaviour, IGameStateListener
{
    protected readonly List<ITimerEntry?> FixedUpdateTimerEntryList = [];
    protected readonly List<ITimerEntry?> UpdateTimerEntryList = [];
    protected readonly List<ITimerEntry?> LateUpdateTimerEntryList = [];
    protected readonly Dictionary<uint, ITimerEntry> m_ActiveTimerEntry = [];

    /// <summary>The last id handed out; the first is 1.</summary>
    protected uint TimerID;

    public enum TimerUpdateStage
    {
        eFixUpdate,
        eUpdate,
        eLateUpdate,
    }

    public interface ITimerEntry
    {
        /// <summary>True when the timer has finished.</summary>
        bool Update(float now);

        /// <summary>Lets go of what the timer holds, once it has been removed.</summary>
        void Kill();

        void MarkDead();

        uint ID { get; }
        bool IsDead { get; }
        bool IsPause { get; set; }
    }

    public virtual void StartupApplication() { }

    public virtual void EnterGameState() { }

    public virtual void LeaveGameState() { }

    public virtual void QuitApplication()
    {
        foreach (ITimerEntry entry in m_ActiveTimerEntry.Values)
            entry.Kill();
        m_ActiveTimerEntry.Clear();
        FixedUpdateTimerEntryList.Clear();
        UpdateTimerEntryList.Clear();
        LateUpdateTimerEntryList.Clear();
    }

    /// <summary>A timer of an unknown stage counts as running, but never fires.</summary>
    protected uint _StartTimer(ITimerEntry entry, TimerUpdateStage stage)
    {
        m_ActiveTimerEntry.Add(entry.ID, entry);
        StageList(stage)?.Add(entry);
        return entry.ID;
    }

    protected void _StopTimer(uint id) => m_ActiveTimerEntry.GetValueOrDefault(id)?.MarkDead();

    protected void _PauseTimer(uint id, bool flag) => m_ActiveTimerEntry.GetValueOrDefault(id)?.IsPause = flag;

    protected bool _IsDead(uint id) => m_ActiveTimerEntry.GetValueOrDefault(id)?.IsDead ?? true;

    protected uint[] _GetRunningID() =>
        [.. m_ActiveTimerEntry.Values.Where(entry => !entry.IsDead).Select(entry => entry.ID)];

    protected void _StopAllTimer()
    {
        foreach (ITimerEntry entry in m_ActiveTimerEntry.Values)
            entry.MarkDead();
    }

    protected virtual void OnRecycle(ITimerEntry entry) { }

    protected override void OnFixedStep() => UpdateTimeList(TimerUpdateStage.eFixUpdate);

    protected override void OnFrame() => UpdateTimeList(TimerUpdateStage.eUpdate);

    protected override void OnLateFrame() => UpdateTimeList(TimerUpdateStage.eLateUpdate);

    // Callbacks may start and stop timers, so a finished timer only leaves a gap until the pass is over.
    private void UpdateTimeList(TimerUpdateStage stage)
    {
        List<ITimerEntry?> entries = StageList(stage)!;
        bool hasGaps = false;
        for (int index = 0, count = entries.Count; index < count && index < entries.Count; index++)
        {
            if (entries[index] is not { } entry)
            {
                hasGaps = true;
            }
            else if (!entry.IsPause && entry.Update(Time.Now) && m_ActiveTimerEntry.Remove(entry.ID))
            {
                entries[index] = null;
                hasGaps = true;
                entry.Kill();
                OnRecycle(entry);
            }
        }

        if (hasGaps)
            entries.RemoveAll(static entry => entry is null);
    }

    private List<ITimerEntry?>? StageList(TimerUpdateStage stage) =>
        stage switch
        {
            TimerUpdateStage.eFixUpdate => FixedUpdateTimerEntryList,
            TimerUpdateStage.eUpdate => UpdateTimerEntryList,
            TimerUpdateStage.eLateUpdate => LateUpdateTimerEntryList,
            _ => null,
        };
}
