using GameLogic;

namespace GameState.Effect;

/// <summary>Gives the creature another body while its buff lasts, with an opening animation and a delayed behaviour.</summary>
public sealed class StateEffectTransform(int bodyID, int startAnimationID, int behaviorID, float behaviorDelay)
    : StateEffectBase
{
    private bool _awaitsBody;
    private bool _awaitsBehavior;
    private float _time;

    public override string slotID => StateEffectSlotType.eTransform;

    private bool IsLoadingBody => mCreature.actor.OrNull()?.IsLoadingBody() ?? false;

    public override void OnStart(Creature c)
    {
        base.OnStart(c);
        (_awaitsBody, _awaitsBehavior, _time) = (bodyID > 0, behaviorID > 0, 0f);
        if (_awaitsBody)
            c.ChangeBody(bodyID);
    }

    public override StateUpdateFlag OnUpdate()
    {
        if (_awaitsBody && !IsLoadingBody)
        {
            _awaitsBody = false;
            if (startAnimationID >= 0)
                mCreature.RunAnimator(startAnimationID, true, 1f);
        }
        if (_awaitsBehavior && (_time += Time.Delta) >= behaviorDelay)
        {
            _awaitsBehavior = false;
            mCreature.CommandAny(behaviorID, priority: 0);
        }
        return StateUpdateFlag.eRunning;
    }

    public override bool OnExitUpdate()
    {
        if (IsLoadingBody)
            return false;

        // The creature's own body takes over a run, and nothing else.
        mCreature.RunAnimator(mCreature.actor.OrNull()?.ModelAniamtionID == 1 ? 1 : 0, true, 1f);
        return true;
    }

    public override void OnStop()
    {
        mCreature.ChangeBody(mCreature.BodyID);
        base.OnStop();
    }
}
