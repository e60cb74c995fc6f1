namespace GameEffects;

/// <summary>A beam, drawn by the line animations of the effect's asset. Each end stays at a point or follows a creature.</summary>
public sealed class EffectMoveLineRenderer : EffectMoveBase
{
    // An asset may carry more than one line; each is drawn between the same two ends.
    private readonly List<LineRendererAnimation> m_LineRendererAnimation = [];

    /// <summary>The creature that the second end follows; the first follows <see cref="EffectMoveBase.mTarget"/>.</summary>
    public CreaturePtr? OtherTarget;

    /// <summary>The heights above the followed creatures' feet, in metres.</summary>
    public float m_srcOffset;
    public float m_dstOffset;
    public bool m_traceSrc;
    public bool m_traceDst;
    public Vector3 m_srcPos;
    public Vector3 m_dstPos;
    public bool m_hasLineRendererAnimationReady;

    public override EffectMoveType ActionType => EffectMoveType.eEffectMoveLineRenderer;
    public override bool IsTracing => true;

    public override void DisableGameComponent()
    {
        base.DisableGameComponent();
        m_LineRendererAnimation.Clear();
        (m_hasLineRendererAnimationReady, OtherTarget, m_traceSrc, m_traceDst) = (false, null, false, false);
    }

    public override void SetParams(IReadOnlyList<int> args) => ReadRotateFlag(args);

    public override void SetPositions(Vector3 StartPoint, Vector3 EndPoint) =>
        (m_srcPos, m_dstPos) = (StartPoint, EndPoint);

    /// <summary>Lets the first end follow one creature and the second another, where the handles are valid.</summary>
    public void SetParing(CreaturePtr? t, CreaturePtr? c)
    {
        (m_traceSrc, mTarget, m_srcOffset) = t?.Object is { } source
            ? (true, t, source.mHitMassCenter.Y)
            : (false, mTarget, m_srcOffset);
        (m_traceDst, OtherTarget, m_dstOffset) = c?.Object is { } destination
            ? (true, c, destination.mHitMassCenter.Y)
            : (false, OtherTarget, m_dstOffset);
    }

    public override void Run()
    {
        (mStep, Enabled) = (MoveStep.eTween, false);
        // An asset from the pool has woken inside the play call, before there was a beam to tell.
        if (GetComponentInChildren<ParticleSystemController>() is { IsAwake: true } controller)
            controller.WakeLines();
    }

    public void OnLineRendererAnimationReady(LineRendererAnimation lra)
    {
        if (mStep == MoveStep.eNone)
            return;

        if (!m_LineRendererAnimation.Contains(lra))
            m_LineRendererAnimation.Add(lra);
        m_hasLineRendererAnimationReady = true;
        if (m_traceSrc || m_traceDst)
            Enabled = true;
        else
            lra.OnStart(m_srcPos, m_dstPos);
    }

    protected override void OnLateFrame()
    {
        if (!m_hasLineRendererAnimationReady)
            return;

        if (m_traceSrc)
        {
            if (mTarget?.Object is not { } source)
            {
                EndOfAction(m_srcPos, timeout: true);
                return;
            }
            m_srcPos = source.Transform.Position + Vector3.Up * m_srcOffset;
        }
        if (m_traceDst)
        {
            if (OtherTarget?.Object is not { } destination)
            {
                EndOfAction(m_dstPos, timeout: true);
                return;
            }
            m_dstPos = destination.Transform.Position + Vector3.Up * m_dstOffset;
        }

        foreach (LineRendererAnimation line in m_LineRendererAnimation)
            line.OnUpdate(m_srcPos, m_dstPos);
    }
}
