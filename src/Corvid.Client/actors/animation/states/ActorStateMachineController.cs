using CorvidEngine.Animation;

/// <summary>Tells whoever has asked which animation id the animator holds as it leaves a sub-machine.</summary>
public sealed class ActorStateMachineController : StateBehaviour
{
    public static int stateIDHash;
    public static int triggerBreakHash;
    public static int boolLeaveHash;
    public static bool initHash;

    public delegate void MonoOnStateMachineExit(int stateID);

    public MonoOnStateMachineExit? mMonoOnStateMachineExit;

    public static void InitActionKeyHash()
    {
        if (initHash)
            return;

        stateIDHash = Animator.Hash("nStateID");
        triggerBreakHash = Animator.Hash("tBreak");
        boolLeaveHash = Animator.Hash("bLeave");
        initHash = true;
    }

    // These three do not look for the parameters first: an animator ignores one that it lacks.
    public static void SetInteger(Animator animator, int value)
    {
        InitActionKeyHash();
        animator.SetInteger(stateIDHash, value);
    }

    public static void SetTrigger(Animator animator, int value)
    {
        InitActionKeyHash();
        animator.SetTrigger(triggerBreakHash);
        animator.SetInteger(stateIDHash, value);
    }

    public static void SetState(Animator animator, int stateID, bool leaving)
    {
        InitActionKeyHash();
        animator.SetInteger(stateIDHash, stateID);
        animator.SetTrigger(triggerBreakHash);
        animator.SetBool(boolLeaveHash, leaving);
    }

    public override void OnMachineExit(Animator animator)
    {
        InitActionKeyHash();
        mMonoOnStateMachineExit?.Invoke(animator.GetInteger(stateIDHash));
    }
}
