/*
 * Moves the model root's local height with tweens while playing the flight and landing animations.
 * RunTween starts the rise, or a short hover when no rise time is left, and its completion calls
 * Downward, which starts the fall to height 0. OnLateFrame watches the fall and starts the landing
 * animation, and End marks the fall as finished. These steps share m_JumpTween and m_IsDownward,
 * so a change to one affects the others.
 */
using ActorAnimator;
using CorvidEngine.Tweening;
using GameLogic;

/// <summary>Throws a creature's model into the air and lets it fall, when the creature is knocked up.</summary>
public sealed class DOCreatureFlow : Behaviour
{
    private const float HoverSeconds = 0.1f;

    /// <summary>The creature's model root.</summary>
    public Transform? m_TweenTarget;
    public float m_JumpHeight = 1f;
    public float m_JumpTime = 0.7f;

    /// <summary>The height below which the landing animation starts.</summary>
    public float m_LandingY = 0.5f;
    public Ease m_UpEase = Ease.OutCirc;
    public Ease m_DownEase = Ease.InSine;
    public float m_UpTimePercent = 0.5f;
    public float m_MaxJumpHeight = 5f;
    public int m_FlowAnimationID = (int)ActorAnimationID.eFlowStart;
    public int m_LandAnimationID = (int)ActorAnimationID.eFlowLanding;

    /// <summary>The seconds of the fall, worked out when a flight starts.</summary>
    public float m_DownSpeed;

    /// <summary>
    /// The rise, hover or fall in progress; End and OnDisable set it to null.
    /// </summary>
    private Tween? m_JumpTween;
    private bool m_IsDownward;

    public IAnimatorObject? m_AnimatorTarget { get; set; }
    public bool IsFlowing { get; private set; }

    public void StartTween(
        float JumpHeight,
        float JumpTime,
        float LandingY,
        Ease UpEase,
        Ease DownEase,
        float UpTimePercent,
        int FlowAnimationID,
        int LandAnimationID
    )
    {
        (m_JumpHeight, m_JumpTime, m_LandingY, m_UpTimePercent) = (JumpHeight, JumpTime, LandingY, UpTimePercent);
        (m_UpEase, m_DownEase) = (UpEase, DownEase);
        (m_FlowAnimationID, m_LandAnimationID) = (FlowAnimationID, LandAnimationID);
        RunTween();
    }

    public void DOTest() { }

    /// <summary>Starts from the present height, so that a second blow lifts the creature further.</summary>
    public void RunTween()
    {
        if (!m_TweenTarget.IsAlive())
            return;

        // The earlier flight's tween must go first, or two tweens would drive the same height.
        m_JumpTween?.Kill();
        float top = m_TweenTarget.LocalPosition.Y + m_JumpHeight;
        float rise = m_JumpTime * m_UpTimePercent;
        // Taken from the full jump time, so a rise cut short below does not shorten the fall.
        m_DownSpeed = m_JumpTime * (1f - m_UpTimePercent);
        // A jump that would pass the cap loses rise time. With height 1, rise 0.35 and cap 5, a
        // start at 4.1 tops out at 5.1, and 0.35 - 0.1 * (1 / 0.35) leaves about 0.064 seconds.
        // From 4.5 the result is negative, so it becomes 0 and the model hovers instead.
        if (top > m_MaxJumpHeight && rise > 0f)
            rise = MathF.Max(0f, rise - (top - m_MaxJumpHeight) * (m_JumpHeight / rise));

        (m_IsDownward, IsFlowing) = (false, true);
        Play(m_FlowAnimationID);
        m_JumpTween =
            rise > 0f
                ? m_TweenTarget
                    .TweenLocalMoveY(MathF.Min(top, m_MaxJumpHeight), rise)
                    .SetEase(m_UpEase)
                    .OnComplete(Downward)
                : Tweens.Sequence().AppendInterval(HoverSeconds).AppendCallback(Downward);
    }

    protected override void OnLateFrame()
    {
        if (!m_IsDownward || !m_TweenTarget.IsAlive())
            return;
        // The null check lets a finished fall land even when m_LandingY is 0 or less, a height the
        // model would never drop below.
        if (m_TweenTarget.LocalPosition.Y >= m_LandingY && m_JumpTween is not null)
            return;

        (m_IsDownward, IsFlowing) = (false, false);
        // Clearing the flags first makes this play once per flight. The fall tween may still be
        // carrying the model down to 0.
        Play(m_LandAnimationID);
    }

    // A creature that is put away in the air must not start its next life there.
    protected override void OnDisable()
    {
        if (m_JumpTween is not null && m_TweenTarget.IsAlive())
            m_TweenTarget.LocalPosition = m_TweenTarget.LocalPosition with { Y = 0f };
        m_JumpTween?.Kill();
        (m_JumpTween, m_IsDownward, IsFlowing) = (null, false, false);
    }

    private void Downward()
    {
        EngineLog.Info($"Downward jump {Time.Unscaled} {m_JumpTime}");
        // Only from here on does OnLateFrame test the height; during the rise a low model would
        // otherwise count as landing.
        m_IsDownward = true;
        m_JumpTween = m_TweenTarget.OrNull()?.TweenLocalMoveY(0f, m_DownSpeed).SetEase(m_DownEase).OnComplete(End);
    }

    private void End()
    {
        // Null tells OnLateFrame that the fall is over and OnDisable that there is no height to
        // put back.
        m_JumpTween = null;
        EngineLog.Info($"end jump {Time.Unscaled} {m_JumpTime}");
    }

    private void Play(int animationID)
    {
        // A negative id skips the animation and leaves the movement as it is.
        if (animationID >= 0 && m_AnimatorTarget.IsAlive())
            m_AnimatorTarget.RunAnimator(animationID, false, 1f);
    }
}
