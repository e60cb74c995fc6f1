using ActionSystem;
using GameLogic;
using GameState;
using GameState.Command;

/// <summary>Makes a creature jump to a point, with poses and effects.</summary>
public sealed class JumpCommand() : AnyCommand(eCommandType.eJumpCommand)
{
    private const int JumpBehavior = 5000;

    private Vector3 _target;
    private List<int> _poseIDs = [];
    private float _speed;
    private float _switchTime;
    private int _startEffect;
    private int _endEffect;
    private bool _isRandomPose;
    private bool _playsEndAction;

    public static new JumpCommand Create() => CommandPool.Spawn<JumpCommand>(eCommandType.eJumpCommand);

    /// <summary>The creature lands facing the way it jumped, whatever <paramref name="dir"/> says.</summary>
    public void Init(
        Creature cc,
        int p,
        Vector3 tp,
        List<int> poseIds,
        float speed,
        int startEff,
        int endEff,
        float switchTime,
        bool isRandomPose,
        bool isPlayEndAct,
        int dir
    )
    {
        Init(cc, JumpBehavior, p);
        (_target, _speed, _startEffect, _endEffect) = (tp, speed, startEff, endEff);
        (_poseIDs, _switchTime, _isRandomPose, _playsEndAction) = (poseIds, switchTime, isRandomPose, isPlayEndAct);
    }

    protected override void OnStart()
    {
        if (SetUpBehavior(mBehaviorID, 0, out ActionManager? actions))
        {
            _target = _target.OnGround();
            actions.SetSharedVariable(ActionSharedVariables.V_MOVETO, _target);
            actions.SetSharedVariable(ActionSharedVariables.F_SWITCHTIME, _switchTime);
            actions.SetSharedVariable(ActionSharedVariables.B_RANDOMPOSE, _isRandomPose);
            actions.SetSharedVariable(ActionSharedVariables.M_POSEIDS, _poseIDs);
            actions.SetSharedVariable(ActionSharedVariables.F_MOVESPEED, _speed);
            actions.SetSharedVariable(ActionSharedVariables.N_EFF0, _startEffect);
            actions.SetSharedVariable(ActionSharedVariables.N_EFF1, _endEffect);
            actions.SetSharedVariable(ActionSharedVariables.B_PLAY_END_ACT, _playsEndAction);
            actions.EnableAction();
        }
        mCreature.OnMoveCommandStart(CommandType, _target);
    }
}
