using ActionSystem;
using GameState;

namespace ActorSystem;

public sealed partial class UIActorPlayer
{
    private const int NoSkill = -1;

    private int _pendingSkillID = NoSkill;
    private int _loneSkillID = NoSkill;
    private float _loneSkillSecondsLeft;

    private ActionManager? Actions => Body.OrNull()?.GetComponent<ActionManager>();

    public static float GetSkillBehaviorTreeRunTime(int skillID) =>
        (SkillModel.Instance().GetSkill(skillID)?.behaviorTime ?? 0) * 0.001f;

    public bool CheckSkillIsRunning() => Actions.OrNull()?.CurrentActionStatus == ActionStatus.Running;

    public bool CheckSkillBehaviorTreeRuning() => _loneSkillSecondsLeft > 0f;

    /// <summary>The skill plays when a body next arrives, or the model is next shown.</summary>
    public void SetSkill(int skillID)
    {
        if (skillID > 0)
            _pendingSkillID = skillID;
    }

    public void UseSkill(int skillID)
    {
        if (!WaitsForBody(skillID))
            PlaySkillAction(skillID);
    }

    /// <summary>Like <see cref="UseSkill"/>, but the same skill does not start again while its time runs.</summary>
    public void UseSkillAlone(int skillID)
    {
        if (WaitsForBody(skillID) || (skillID == _loneSkillID && CheckSkillBehaviorTreeRuning()))
            return;

        if (PlaySkillAction(skillID))
            (_loneSkillID, _loneSkillSecondsLeft) = (skillID, GetSkillBehaviorTreeRunTime(skillID));
    }

    public bool PlaySkillAction(int skillID) =>
        Body is { } body
        && body.PreviewSkill(skillID, ActionSharedVariables.B_ISMOVE, ActionSharedVariables.B_ISDETECTGROUND);

    public void RemoveSkillAction()
    {
        if (Actions is { CurrentActionRunner: not null } actions)
            actions.DisableAction();
    }

    protected override void OnFrame()
    {
        if (CheckSkillBehaviorTreeRuning())
            _loneSkillSecondsLeft -= Time.Delta;
    }

    protected override void OnDisable()
    {
        _loneSkillSecondsLeft = 0f;
        base.OnDisable();
    }

    private bool WaitsForBody(int skillID)
    {
        _pendingSkillID = IsBodyLoaded ? NoSkill : skillID;
        return !IsBodyLoaded;
    }
}
