/*
 * Derives selectability and abnormal conditions from the buff list by rebuilding them, not by
 * adding and subtracting per buff. UpdateBuffer clears what buffs may have set, applies the
 * effects of the whole list, and then lets OnAbnormalConditionChanged stop the commands that the
 * result forbids. The list must already be changed when it is called. Without mHasAIState the
 * rebuild settles selectability and leaves the conditions alone.
 */
using GameState;
using GameState.Command;
using NetWorkUnit;
using static GameLogic.eAbnormalConditions;

namespace GameLogic;

// What its buffs keep it from doing.
public partial class Creature
{
    /// <summary>
    /// Must hold each condition that ConditionsOf can return: UpdateBuffer clears just these, so
    /// one left out would stay set after its buff had gone.
    /// </summary>
    private static readonly eAbnormalConditions[] s_buffConditions =
    [
        eSlient,
        eDizzy,
        eFear,
        eForbidMove,
        eForbidJump,
        eSkillNoCD,
        eUnableSkill,
        eFrozenMotion,
        eForbidTurnDir,
        eForbidAwake,
    ];

    /// <summary>Whether it can be selected when no buff forbids it.</summary>
    protected virtual bool IsSelectableByType => true;

    /// <summary>Works out its selectability and, if this client's AI drives it, its conditions from the whole buff list.</summary>
    public void UpdateBuffer()
    {
        mIsSelectable = IsSelectableByType;
        if (!mHasAIState)
        {
            ApplyBuffEffects();
            return;
        }

        // Read before the clearing, because the rebuild passes through an unfrozen state and only
        // a net change should reach the animator.
        bool wasFrozen = IsFrozenMotion;
        foreach (eAbnormalConditions condition in s_buffConditions)
            SetAbnormalCondition(condition, false, true);
        // With bIceBlock and bMoveForbid both listed, losing the first still leaves eForbidMove,
        // since the second sets it again here.
        ApplyBuffEffects();
        OnAbnormalConditionChanged();
        if (IsFrozenMotion == wasFrozen)
            return;

        PauseAnimator(IsFrozenMotion);
        if (wasFrozen)
            RunAnimatorIdle();
    }

    public void OnAbnormalConditionChanged()
    {
        if (IsDead)
            return;

        if (!CanWalk)
            StopMoveCommand(restoreIdle: false);
        if (!CanUseSkill && CurrentMainCommand is CastSkillBase)
            StopMainCommand();
    }

    private static ReadOnlySpan<eAbnormalConditions> ConditionsOf(eBufferEffect effect) =>
        effect switch
        {
            eBufferEffect.bSilence => [eSlient],
            eBufferEffect.bMoveForbid => [eForbidMove],
            eBufferEffect.bDizzy => [eDizzy],
            eBufferEffect.bFear => [eFear],
            eBufferEffect.bSkillNoCd => [eSkillNoCD],
            eBufferEffect.bWeak => [eUnableSkill],
            eBufferEffect.bFrozen => [eForbidJump],
            eBufferEffect.bIceBlock => [eForbidMove, eUnableSkill, eFrozenMotion, eForbidTurnDir, eForbidAwake],
            _ => [],
        };

    private void ApplyBuffEffects()
    {
        // The scripts hear of each condition, and may change the list in answer.
        for (int index = 0; NetBufferInfo is { } buffs && index < buffs.Count; index++)
        {
            foreach (otherPlayerbufferStruct_Effect effect in buffs[index].effects)
                ApplyBuffEffect((eBufferEffect)effect.type);
        }
    }

    private void ApplyBuffEffect(eBufferEffect effect)
    {
        if (effect == eBufferEffect.bSuper)
        {
            // Applies with or without mHasAIState, and overrides IsSelectableByType until a
            // rebuild finds no such effect.
            mIsSelectable = false;
            StopBeingPlayerTarget();
        }
        else if (mHasAIState)
        {
            foreach (eAbnormalConditions condition in ConditionsOf(effect))
                SetAbnormalCondition(condition, true, true);
        }
    }
}
