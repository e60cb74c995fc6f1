/*
 * Starts skills on the slot's body and holds back one that comes too early. A skill asked for
 * while no body has loaded waits in mSkillID until Apply passes it to UseSkill. UseSkillAlone also
 * runs a countdown, which OnFrame lowers, so that repeated requests do not restart the same skill.
 */
using ActionSystem;
using ConfigData;
using GameState;

namespace ActorSystem;

public sealed partial class UIActorPlayer
{
    private const int NoSkill = -1;

    private int mSkillID = NoSkill;
    /// <summary>
    /// Set by UseSkillAlone only, so a skill started through UseSkill does not hold back the same
    /// one there.
    /// </summary>
    private int oldSkillID = NoSkill;
    private float skillBehaviorTreeRunTime;

    // The rows of the last skill asked to play.
    private skillconfig? _mConfig;
    private skillaction? _mAction;

    /// <summary>Given with the pending skill; only stored.</summary>
    public int AnimationtorID;

    /// <summary>Added to the body at its first skill.</summary>
    private ActionManager? mActionManager;

    /// <summary>
    /// A behaviorTime of 1500 gives 1.5; a skill without a row gives 0 and so does not block a
    /// repeat.
    /// </summary>
    public static float GetSkillBehaviorTreeRunTime(int skillID) =>
        (SkillModel.Instance().GetSkill(skillID)?.behaviorTime ?? 0) * 0.001f;

    public bool CheckSkillIsRunning() => mActionManager.OrNull()?.CurrentActionStatus == ActionStatus.Running;

    public bool CheckSkillBehaviorTreeRuning() => skillBehaviorTreeRunTime > 0f;

    /// <summary>The skill plays when a body next arrives, or the model is next shown.</summary>
    public void SetSkill(int animatorID, int skillID)
    {
        if (skillID > 0)
            (mSkillID, AnimationtorID) = (skillID, animatorID);
    }

    public void UseSkill(int animatorID, int skillID)
    {
        AnimationtorID = animatorID;
        if (!WaitsForBody(skillID))
            PlaySkillAction(skillID);
    }

    /// <summary>Like <see cref="UseSkill"/>, but the same skill does not start again while its time runs.</summary>
    public void UseSkillAlone(int animatorID, int skillID)
    {
        AnimationtorID = animatorID;
        // WaitsForBody comes first because it also records or clears the pending skill.
        if (WaitsForBody(skillID) || (skillID == oldSkillID && CheckSkillBehaviorTreeRuning()))
            return;

        if (PlaySkillAction(skillID))
            (oldSkillID, skillBehaviorTreeRunTime) = (skillID, GetSkillBehaviorTreeRunTime(skillID));
    }

    public bool PlaySkillAction(int skillID)
    {
        _mConfig = SkillModel.Instance().GetSkill(skillID);
        _mAction = _mConfig is { mActionId: > 0 } ? SkillModel.Instance().GetSkillAction(_mConfig.mActionId) : null;
        if (
            Body is not { } body
            || !body.PreviewSkill(skillID, ActionSharedVariables.B_ISMOVE, ActionSharedVariables.B_ISDETECTGROUND)
        )
            return false;

        mActionManager = body.GetComponent<ActionManager>();
        return true;
    }

    public void RemoveSkillAction()
    {
        if (mActionManager.OrNull() is { CurrentActionRunner: not null } actions)
            actions.DisableAction();
    }

    protected override void OnFrame()
    {
        if (CheckSkillBehaviorTreeRuning())
            skillBehaviorTreeRunTime -= Time.Delta;
    }

    protected override void OnDisable()
    {
        // Without this, the rest of the time would still block the same skill when the figure is
        // enabled again.
        skillBehaviorTreeRunTime = 0f;
        base.OnDisable();
    }

    private bool WaitsForBody(int skillID)
    {
        // Writes in both cases: a loaded body clears the pending skill, so it plays once, and
        // otherwise the newest request replaces an older one.
        mSkillID = IsBodyLoaded ? NoSkill : skillID;
        return !IsBodyLoaded;
    }
}
