using ActionSystem;
using ConfigData;
using GameLogic;
using Helpers;

namespace GameState.Command;

/// <summary>Plays a creature's death, which the killing skill may turn into a knock-back.</summary>
public sealed class DeadCommand() : Command(eCommandType.eDeadCommand)
{
    private int _behaviorID;
    private int _skillID;
    private int _skillBehaviorID;
    private int _kickDistance;
    private bool _kicksAwayFromKiller;
    private bool _isBaiShi;
    private float _removalDelay;
    private long _killerHandle;
    private bool _awaitsBody;

    private bool IsBodyLoading => mCreature is Avatar avatar && !avatar.IsBodyLoaded();

    public static DeadCommand Create() => CommandPool.Spawn<DeadCommand>(eCommandType.eDeadCommand);

    /// <summary>The kick distance is in centimetres. Kick type 0 goes along the killer's facing, any other away from the killer.</summary>
    public void Init(
        Creature cc,
        int id,
        int p,
        int skillID,
        int skillBehaviorID,
        int kickDis,
        int kickType,
        float delayRemove,
        bool isBaiShi,
        long killerHandle
    )
    {
        Bind(cc, p);
        (_behaviorID, _skillID, _skillBehaviorID) = (id, skillID, skillBehaviorID);
        (_kickDistance, _kicksAwayFromKiller, _killerHandle) = (kickDis, kickType != 0, killerHandle);
        (_removalDelay, _isBaiShi) = (delayRemove, isBaiShi);
    }

    public override void OnAwake()
    {
        TakeMainActionManager();
        _awaitsBody = IsBodyLoading;
        if (!_awaitsBody)
            Die();
    }

    public override void OnComplete()
    {
        mCreature.OnCommandDeadComplete();
        mCreature.actor.OrNull()?.ResumeShadow();
        base.OnComplete();
    }

    protected override eCommandState OnUpdate()
    {
        if (_awaitsBody)
        {
            // Until the death is started, the action manager still reports on the tree before it.
            if (IsBodyLoading)
                return eCommandState.eRunning;
            _awaitsBody = false;
            Die();
        }
        return OnBehaviorUpdate();
    }

    private void Die()
    {
        mCreature.actor.OrNull()?.DisableShadow();
        mCreature.SetHUDVisible(false);
        mCreature.IsSelectable = false;

        bool bySkill = !_isBaiShi && _skillID > 0;
        if (
            !SetUpBehavior(bySkill ? _skillBehaviorID : _behaviorID, bySkill ? _skillID : 0, out ActionManager? actions)
        )
            return;
        if (bySkill)
        {
            bool isKicked = FindLanding(out Vector3 landing);
            if (isKicked)
                actions.SetSharedVariable(ActionSharedVariables.V_MOVETO, landing.OnGround());
            actions.SetSharedVariable(ActionSharedVariables.B_ISMOVE, isKicked);
            actions.SetSharedVariable(ActionSharedVariables.N_BEHAVIORID, _behaviorID);
        }
        else if (!_isBaiShi && _removalDelay > 0f)
            actions.SetSharedVariable(ActionSharedVariables.F_WAIT, _removalDelay);
        actions.EnableAction();
    }

    private bool FindLanding(out Vector3 landing)
    {
        Vector3 position = landing = mCreature.Transform.Position;
        if (_kickDistance <= 0 || GameplayHelpers.FindCreature(_killerHandle) is not { } killer)
            return false;
        Vector3 away = position - killer.Transform.Position;
        float distance =
            _kickDistance
            * skillconfig.TOMETER
            * EntityDefines.EntityWeightPower(mCreature, EntityDefines.EntityBodyMaxWeight);
        return away.Magnitude > EntityDefines.MinKickDistance
            && distance > EntityDefines.MinKickDistance
            && MapHelper.GridPathOnDirection(
                position,
                _kicksAwayFromKiller ? away.Normalized : killer.Transform.Forward,
                distance,
                out landing
            );
    }
}
