/*
 * Hands a jump over to an action tree instead of moving the creature itself. Init stores the
 * parameters, and OnStart puts the target on the ground, passes the values to the tree as shared
 * variables and then enables it. The start of the move is announced to the creature whether or not
 * the tree could be set up.
 */
using ActionSystem;
using GameLogic;
using GameState;
using GameState.Command;

/// <summary>Makes a creature jump to a point, with poses and effects.</summary>
public sealed class JumpCommand() : AnyCommand(eCommandType.eJumpCommand)
{
    private const int JumpBehavior = 5000;

    private Vector3 mTargetPosition;

    /// <summary>Kept as given; the creature lands facing the way it jumped.</summary>
    public int mFinalDir = -1;

    private float mSwitchTime;
    private bool mRandomPose;
    /// <summary>
    /// This is the caller's own list and not a copy, so later changes to it show here too. Reset
    /// puts a new list in its place, because clearing this one would empty the caller's.
    /// </summary>
    private List<int> mPoseIDs = [];
    private float mMoveSpeed;
    private int mStartEff;
    private int mEndEff;
    private bool mPlayEndAct = true;

    public static new JumpCommand Create() => CommandPool.Spawn<JumpCommand>(eCommandType.eJumpCommand);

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
        (mTargetPosition, mMoveSpeed, mStartEff, mEndEff, mFinalDir) = (tp, speed, startEff, endEff, dir);
        (mPoseIDs, mSwitchTime, mRandomPose, mPlayEndAct) = (poseIds, switchTime, isRandomPose, isPlayEndAct);
    }

    public override void Reset()
    {
        base.Reset();
        (mTargetPosition, mFinalDir, mSwitchTime, mRandomPose) = (Vector3.Zero, -1, 0f, false);
        (mPoseIDs, mMoveSpeed, mStartEff, mEndEff, mPlayEndAct) = ([], 0f, 0, 0, true);
    }

    protected override void OnStart()
    {
        if (SetUpBehavior(mBehaviorID, 0, out ActionManager? actions))
        {
            // Grounded before it is shared, so that the tree and the announcement below get the
            // same point. If the set-up fails, the announcement carries the point just as Init
            // received it.
            mTargetPosition = mTargetPosition.OnGround();
            actions.SetSharedVariable(ActionSharedVariables.V_MOVETO, mTargetPosition);
            actions.SetSharedVariable(ActionSharedVariables.F_SWITCHTIME, mSwitchTime);
            actions.SetSharedVariable(ActionSharedVariables.B_RANDOMPOSE, mRandomPose);
            actions.SetSharedVariable(ActionSharedVariables.M_POSEIDS, mPoseIDs);
            actions.SetSharedVariable(ActionSharedVariables.F_MOVESPEED, mMoveSpeed);
            actions.SetSharedVariable(ActionSharedVariables.N_EFF0, mStartEff);
            actions.SetSharedVariable(ActionSharedVariables.N_EFF1, mEndEff);
            actions.SetSharedVariable(ActionSharedVariables.B_PLAY_END_ACT, mPlayEndAct);
            // Comes last so that the tree finds its variables already filled in when it starts; a
            // variable set after this line could be missed by the first actions.
            actions.EnableAction();
        }
        mCreature.OnMoveCommandStart(CommandType, mTargetPosition);
    }
}
