using Framework;
using GameState;

namespace EntityModule;

/// <summary>A creature's combo of normal attacks, which starts over after a pause.</summary>
public sealed class AttackModule
{
    private float _lastAttackTime;
    private int _next;

    public List<int> mNormalAttackIDList { get; init; } = [];

    /// <summary>The skill of the next step, or -1 when there are none.</summary>
    public int GetNormalAttackID()
    {
        if (mNormalAttackIDList.Count == 0)
            return -1;

        if (_next >= mNormalAttackIDList.Count || HasLapsed())
            ResetNormalAttackQueue();
        return mNormalAttackIDList[_next];
    }

    public int GetNextAttackIndex() => _next;

    public bool IsAttack(int skillid) => mNormalAttackIDList.Contains(skillid);

    public void MarkUseNormalAttack()
    {
        _lastAttackTime = Time.Unscaled;
        _next = _next + 1 < mNormalAttackIDList.Count ? _next + 1 : 0;
    }

    public void CheckAndMarkUseNormalAttack(int id)
    {
        if (IsAttack(id))
            MarkUseNormalAttack();
    }

    public void CheckAndResetNormalAttackQueue(int id)
    {
        if (IsAttack(id))
            (_lastAttackTime, _next) = (0f, 0);
    }

    public void ResetNormalAttackQueue() => _next = 0;

    public void Remove(int id)
    {
        mNormalAttackIDList.Remove(id);
        if (_next >= mNormalAttackIDList.Count)
            ResetNormalAttackQueue();
    }

    public void Reset()
    {
        mNormalAttackIDList.Clear();
        (_lastAttackTime, _next) = (0f, 0);
    }

    private bool HasLapsed() =>
        _lastAttackTime > 0f
        && Time.Unscaled - _lastAttackTime
            > SkillControl.GetSkillCD(mNormalAttackIDList[_next], 0)
                + OptionInterface.PlayerSkill_BreakToFirstNormalAttack;
}
