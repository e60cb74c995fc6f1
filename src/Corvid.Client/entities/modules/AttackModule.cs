using Framework;
using GameState;

namespace EntityModule;

/// <summary>A creature's combo of normal attacks, which starts over after a pause.</summary>
public sealed class AttackModule
{
    /// <summary>The skills of the combo, in order.</summary>
    public List<int> mNormalAttackIDList = [];

    /// <summary>The unscaled time of the last normal attack; 0 for none.</summary>
    public float mAttackStartTime;

    /// <summary>The step that comes next; the combo is complete while it is 0.</summary>
    public int mNextAttack;

    public void Initialize() { }

    /// <summary>The skill of the next step, or -1 when there are none.</summary>
    public int GetNormalAttackID()
    {
        if (mNormalAttackIDList.Count == 0)
            return -1;

        if (mNextAttack >= mNormalAttackIDList.Count || HasLapsed())
            ResetNormalAttackQueue();
        return mNormalAttackIDList[mNextAttack];
    }

    public int GetNextAttackIndex() => mNextAttack;

    public bool IsAttack(int skillid) => mNormalAttackIDList.Contains(skillid);

    public void MarkUseNormalAttack()
    {
        mAttackStartTime = Time.Unscaled;
        mNextAttack = mNextAttack + 1 < mNormalAttackIDList.Count ? mNextAttack + 1 : 0;
    }

    public void CheckAndMarkUseNormalAttack(int id)
    {
        if (IsAttack(id))
            MarkUseNormalAttack();
    }

    public void CheckAndResetNormalAttackQueue(int id)
    {
        if (IsAttack(id))
            (mAttackStartTime, mNextAttack) = (0f, 0);
    }

    public void ResetNormalAttackQueue() => mNextAttack = 0;

    public void Remove(int id)
    {
        mNormalAttackIDList.Remove(id);
        if (mNextAttack >= mNormalAttackIDList.Count)
            ResetNormalAttackQueue();
    }

    public void Reset()
    {
        mNormalAttackIDList.Clear();
        (mAttackStartTime, mNextAttack) = (0f, 0);
    }

    private bool HasLapsed() =>
        mAttackStartTime > 0f
        && Time.Unscaled - mAttackStartTime
            > SkillControl.GetSkillCD(mNormalAttackIDList[mNextAttack], 0)
                + OptionInterface.PlayerSkill_BreakToFirstNormalAttack;
}
