using CorvidEngine.Animation;

namespace ActorAnimator;

/// <summary>Sits on an animated model and turns animation ids into its animator's parameters.</summary>
public sealed partial class ActorAnimControl : Behaviour, IAnimationStateEvents
{
    /// <summary>The controllers that <see cref="SetRuntimeAnimatorController"/> switches between.</summary>
    public List<AnimatorController?> runtimeAnimatorController = [];
    public bool SupportPose = true;
    public bool SupportIdle;

    private readonly Dictionary<int, int> mPlacingAnimation = [];
    private Animator? _animator;
    private AnimatorCulling m_defaultAnimatorCullingMode;
    private bool _isSetUp;
    private int m_realAnimationID;
    private bool m_leaveState;
    private int m_currentRuntimAnimator;
    private float m_curSpeed = 1f;
    private int m_poseID;
    private int m_animationID;
    private bool m_hasAnimator;

    public delegate void OnEndOfAnimationDelegate(int id);

    public Animator? ThisAnimator
    {
        get
        {
            SetUp();
            return _animator;
        }
    }

    /// <summary>The id that was asked for, before any replacement, until its animation reports its end.</summary>
    public int AnimationID
    {
        get => m_animationID;
        private set => m_animationID = value;
    }

    public OnEndOfAnimationDelegate? mOnEndOfAnimationDelegate { get; set; }
    public ActorStateMachineControllerBase.MonoOnEndOfAnimation monoOnEndOfAnimation { get; }

    // Made with the figure: each state of its graph asks for it when a fight first reaches that state.
    public ActorAnimControl() => monoOnEndOfAnimation = OnEndOfAnimation;

    /// <summary>Plays an animation; the one that is playing starts again only with <paramref name="forceChange"/>.</summary>
    public void SetAnimationState(int iState, bool bLeaveState, float speed, bool forceChange)
    {
        if (iState == AnimationID && !forceChange)
            return;

        (AnimationID, m_realAnimationID, m_leaveState) = (iState, Replaced(iState), bLeaveState);
        if (ThisAnimator.IsAlive() && IsAnimationReady(m_realAnimationID))
            ActorStateMachineControllerBase.SetState(ThisAnimator, m_realAnimationID, bLeaveState);
        SetSpeed(speed);
    }

    public void ResetAnimation() => SetAnimationState(AnimationID, m_leaveState, m_curSpeed, forceChange: true);

    /// <summary>Sets the id without breaking off the present state.</summary>
    public void SetInteger(int iState)
    {
        AnimationID = iState;
        ActorStateMachineControllerBase.SetInteger(ThisAnimator, Replaced(iState));
    }

    public void SetTrigger() => ActorStateMachineControllerBase.SetTrigger(ThisAnimator);

    public void SetLeave(bool flag) => ActorStateMachineControllerBase.SetLeave(ThisAnimator, flag);

    public void SetSpeed(float speed) => SetAnimatorSpeed(m_curSpeed = speed);

    /// <summary>Unlike <see cref="SetSpeed"/>, this lasts only until the animation is played again.</summary>
    public void SetAnimatorSpeed(float value) => ThisAnimator.OrNull()?.Speed = value;

    public void SetIdle(float Idle)
    {
        if (SupportIdle)
            ActorStateMachineControllerBase.SetIdleID(ThisAnimator, Idle);
    }

    public void SetAnimationPose(int iPose)
    {
        m_poseID = iPose;
        if (SupportPose && ThisAnimator.IsAlive() && IsAnimationReady(0))
            ActorStateMachineControllerBase.SetPose(ThisAnimator, iPose);
    }

    public void StopAnimator() => ThisAnimator.OrNull()?.Enabled = false;

    /// <summary>Switches to another of the model's controllers, and starts the present animation again on it.</summary>
    public void SetRuntimeAnimatorController(int index)
    {
        if (!ThisAnimator.IsAlive() || index == m_currentRuntimAnimator)
            return;
        if (index < 0 || index >= runtimeAnimatorController.Count)
        {
            EngineLog.Warning($"SwitchRuntimeController: index is null {Name} {index}");
            return;
        }
        if (runtimeAnimatorController[index].OrNull() is not { } controller)
            return;

        m_currentRuntimAnimator = index;

        // The extended sets that have been loaded lie over the first controller.
        ThisAnimator.Controller = index == 0 ? _workingOverride.OrNull() ?? controller : controller;
        SetAnimationState(AnimationID, false, 1f, forceChange: true);
    }

    /// <summary>Models take their extended clips through <see cref="IsAnimationReady"/> instead; the animator is left as it is.</summary>
    public void SetAnimatorOverrideController(int index) =>
        throw new NotImplementedException($"SetAnimatorOverrideController is not implemented: {Name} {index}");

    public void ReplaceAnimationID(int keyID, int valueID) => mPlacingAnimation[keyID] = valueID;

    public void RemoveAnimationID(int keyID) => mPlacingAnimation.Remove(keyID);

    public void SetAnimationCullMode(AnimatorCulling mode) => ThisAnimator.OrNull()?.Culling = mode;

    public void RestoreAnimationCullMode() => ThisAnimator.OrNull()?.Culling = m_defaultAnimatorCullingMode;

    /// <summary>Every state of an actor's controller may be left.</summary>
    public bool AnimationLeaves() => true;

    /// <summary>A body's particles are its parts' business.</summary>
    public void StopParticle() { }

    /// <summary>Plays the wave twice with triggers between, to try a controller's transitions by hand.</summary>
    public void TEST_REST()
    {
        const int wave = 7000;
        SetAnimationState(wave, false, 1f, forceChange: true);
        for (int trigger = 0; trigger < 3; trigger++)
            SetTrigger();
        SetAnimationState(wave, false, 1f, forceChange: true);
        SetTrigger();
    }

    public void OnEndOfAnimation(int id)
    {
        AnimationID = id;
        mOnEndOfAnimationDelegate?.Invoke(id);
    }

    /// <summary>Readies a pooled model for a new wearer, whose first request must not pass for a repeat of the last one's.</summary>
    internal void StartOver()
    {
        (AnimationID, m_realAnimationID, m_leaveState, m_poseID) = (-1, 0, false, 0);
        mOnEndOfAnimationDelegate = null;
        ForgetGround();
        SetSpeed(1f);
        ThisAnimator.OrNull()?.Enabled = true;
    }

    /// <summary>Breaks off the present state for that of an id, unless its clips are still to come.</summary>
    internal void Retrigger(int animationID)
    {
        if (ThisAnimator.IsAlive() && IsAnimationReady(Replaced(animationID)))
            ActorStateMachineControllerBase.SetStateWithTrigger(ThisAnimator, Replaced(animationID));
    }

    protected override void OnCreated() => SetUp();

    private int Replaced(int animationID) => mPlacingAnimation.GetValueOrDefault(animationID, animationID);

    // A model can be given orders before it has ever been active.
    private void SetUp()
    {
        if (_isSetUp)
            return;

        _isSetUp = true;
        m_isAnimationAllReady = m_extendAnimationLoader.Length == 0;
        m_hasAnimator = GameObject.TryGetComponent(out _animator);
        if (_animator is null)
            return;

        m_defaultAnimatorCullingMode = _animator.Culling;
        if (m_extendAnimationLoader.Length > 0 && AnimatorOverrideControllerList.Count > 0)
            _animator.Controller = AnimatorOverrideControllerList[0];
    }
}
