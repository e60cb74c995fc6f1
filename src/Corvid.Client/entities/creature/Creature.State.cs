/*
 * Keeps one flag per abnormal condition and derives from the flags what the creature may do, as in
 * CanUseSkill and CanWalk. OnStateChange and the flag properties write through
 * SetAbnormalCondition, which raises an event only on a real change. The target is held as a
 * CreaturePtr, and both SetCurrentTarget overloads end in SetCurrentTargetPtr.
 */
using Framework;
using static GameLogic.eAbnormalConditions;

namespace GameLogic;

// Vital values, abnormal conditions and the current target.
public partial class Creature
{
    /// <summary>
    /// Bits 16 and 19 are also StateBit.Kickable and StateBit.HitReact, so the two places must
    /// change together.
    /// </summary>
    private const uint KickableStateBit = 1 << 16;
    private const uint RestatsStateBit = 1 << 19;
    private const float SkillRecordLife = 1f;

    private readonly bool[] mAbnormalConditions = new bool[(int)eMax];
    private CreaturePtr _mCurrentTarget = CreaturePtr.emptyptr;
    /// <summary>
    /// One record is overwritten by each hit and may be out of date; LastSkillUseOnMe applies the
    /// age limit.
    /// </summary>
    private SkillRecord? mLastSkillUseOnMe;
    private float mLastEnableCollideEffect;

    public virtual ulong HP => 0;
    public virtual ulong MAXHP => 0;
    public virtual uint MP => 0;
    /// <summary>
    /// The cast comes before the division, so 50 of 200 gives 0.25 and not an integer 0.
    /// </summary>
    public virtual float HPRatio => (float)((double)HP / MAXHP);

    /// <summary>Seconds between attacks.</summary>
    public virtual float AttackSpeed => 0f;
    public virtual int BodyID => 0;

    public override bool IsRestats
    {
        get => GetAbnormalCondition(eRestats);
        set => SetAbnormalCondition(eRestats, value, true);
    }
    public override bool IsKickable
    {
        get => GetAbnormalCondition(eKickable);
        set => SetAbnormalCondition(eKickable, value, true);
    }
    public bool IsStealth
    {
        get => GetAbnormalCondition(eStealth);
        set => SetAbnormalCondition(eStealth, value, true);
    }
    public bool IsTeleporting => GetAbnormalCondition(eTeleported);
    public bool IsFrozenMotion => GetAbnormalCondition(eFrozenMotion);

    /// <summary>
    /// Dizziness, silence and fear are left out here because FindRefusal weighs them per skill,
    /// against its specialBuffCond.
    /// </summary>
    public bool CanUseSkill => !(IsTeleporting || IsSkillLocked);

    /// <summary>Whether it cannot use skills for a reason other than a teleport.</summary>
    protected bool IsSkillLocked => IsDead || IsRestats || GetAbnormalCondition(eCutScene);
    /// <summary>
    /// Whatever blocks skills here blocks walking too, and a false answer makes FindRefusal turn
    /// down skills with a moveDis of 1 or more.
    /// </summary>
    public bool CanWalk =>
        CanUseSkill
        && !(GetAbnormalCondition(eDizzy) || GetAbnormalCondition(eFear) || GetAbnormalCondition(eForbidMove));

    public virtual CreaturePtr CurrentTargetPtr => _mCurrentTarget;
    public Creature? CurrentTarget => CurrentTargetPtr.Object;
    public override long CurrentTargetHandle => CurrentTarget.OrNull()?.Handle ?? 0;

    /// <summary>The skill that hit it within the last second, if any.</summary>
    public SkillRecord? LastSkillUseOnMe =>
        mLastSkillUseOnMe is { skillID: not 0 } record && Time.Now - record.timestamp <= SkillRecordLife
            ? record
            : null;

    /// <summary>The unscaled time before which it plays no further hit reaction.</summary>
    protected float mHitReactTimestamp;

    /// <summary>
    /// Without an attribute bag the answer is 0, which a caller cannot tell from a stored 0.
    /// </summary>
    public int GetAttrInt(int key) => EntityAttr?.GetInt(key) ?? 0;

    public uint GetAttrUInt(int key) => EntityAttr?.GetUInt(key) ?? 0;

    public float GetAttrFloat(int key) => EntityAttr?.GetFloat(key) ?? 0f;

    public long GetAttrLong(int key) => EntityAttr?.GetLong(key) ?? 0;

    public ulong GetAttrULong(int key) => EntityAttr?.GetULong(key) ?? 0;

    public string GetAttrString(int key) => EntityAttr?.GetString(key) ?? "";

    public bool GetAbnormalCondition(eAbnormalConditions cond) => mAbnormalConditions[(int)cond];

    public void SetAbnormalCondition(eAbnormalConditions cond, bool value, bool shootEvent) =>
        SetAbnormalCondition((int)cond, value, shootEvent);

    /// <summary>
    /// An index outside 0 to eMax - 1 throws.
    /// </summary>
    public void SetAbnormalCondition(int cond, bool value, bool shootEvent)
    {
        if (mAbnormalConditions[cond] == value)
            return;

        // Stored before the event, so that a handler reading the condition sees the new value.
        mAbnormalConditions[cond] = value;
        if (shootEvent)
            OnAbnormalEvent(cond, value);
    }

    /// <summary>
    /// The stored flags, not old_value, decide what changed. For example, 0x90000 turns both
    /// conditions on, and a following 0x10000 ends only eRestats.
    /// </summary>
    public override void OnStateChange(uint new_value, uint old_value)
    {
        IsRestats = (new_value & RestatsStateBit) != 0;
        IsKickable = (new_value & KickableStateBit) != 0;
    }

    public override void OnRecvDamage(int damage)
    {
        base.OnRecvDamage(damage);
        if (IsRestats)
            CommandHitReact(false);
    }

    /// <summary>
    /// A null or invalid handle becomes emptyptr, so CurrentTarget can read Object without a null
    /// check.
    /// </summary>
    public virtual void SetCurrentTargetPtr(CreaturePtr? handle, bool postMessage) =>
        _mCurrentTarget = CreaturePtr.IsValid(handle) ? handle : CreaturePtr.emptyptr;

    public void SetCurrentTarget(Creature? creature, bool postMessage) =>
        SetCurrentTargetPtr(creature.IsAlive() ? creature.ThisWeakPtr : CreaturePtr.emptyptr, postMessage);

    /// <summary>
    /// Handle 0 means no target and skips the lookup.
    /// </summary>
    public override void SetCurrentTarget(long handle, bool postMessage) =>
        SetCurrentTarget(handle == 0 ? null : FindEntity(handle), postMessage);

    public void SetLastSkillUseOnMe(long casterHandle, int skillId, int actionId, float x, float z)
    {
        if (mLastSkillUseOnMe is null)
            mLastSkillUseOnMe = SkillRecord.Create(casterHandle, skillId, actionId, x, z);
        else
            mLastSkillUseOnMe.Set(casterHandle, skillId, actionId, x, z);
    }

    /// <summary>Limits the rate of hit effects: a true answer starts a pause in which the answer is false.</summary>
    public bool IsEnableCollideEffect()
    {
        if (Time.Now - mLastEnableCollideEffect <= PerformanceInterface.SkillEffects_CollideEffect_Interval)
            return false;

        // Only a true answer moves the time, so a stream of refused hits cannot prolong the pause.
        mLastEnableCollideEffect = Time.Now;
        return true;
    }

    /// <summary>When the player switches targets, higher comes first.</summary>
    public virtual int GetSwitchPriority() => 0;

    private void ForgetLastSkillUseOnMe()
    {
        if (mLastSkillUseOnMe is not null)
            SkillRecord.Recycle(mLastSkillUseOnMe);
        // Cleared once recycled, so that the next hit creates a record instead of writing to one
        // already given up.
        mLastSkillUseOnMe = null;
    }
}
