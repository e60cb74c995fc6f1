namespace GameEffects;

/// <summary>
/// Starts on an arc and then homes on its target. Its list goes on with the trace point in percent and, optionally, a
/// group's horizontal and vertical split in cm.
/// </summary>
public sealed class EffectMove3PointsPathTrace : EffectMove3PointsPath
{
    private const float DefaultSplit = 2f;

    /// <summary>The share of the course after which it homes; when negative, that of the middle point.</summary>
    public float TraceT = -1f;
    public float HorizontalSplit = DefaultSplit;
    public float VerticalSplit = DefaultSplit;

    /// <summary>The seconds on the arc before it homes, worked out by the run.</summary>
    public float RealTraceT;

    /// <summary>The seconds on the arc so far.</summary>
    public float TimePassed;

    public override EffectMoveType ActionType => EffectMoveType.eEffectMove3PointsPathTrace;
    public override bool IsTracing => true;

    public override void SetParams(IReadOnlyList<int> args)
    {
        if (!HasEntries(args, 8))
            return;

        base.SetParams(args);
        TraceT = args[7] * EffectMoveConfig.PERCENT;
        (HorizontalSplit, VerticalSplit) =
            args.Count >= 10
                ? (args[8] * EffectMoveConfig.CMETER_TO_METER, args[9] * EffectMoveConfig.CMETER_TO_METER)
                : (DefaultSplit, DefaultSplit);
    }

    public override void AcceptGroup(int index, int count)
    {
        Vector3 offset = EffectBallisticsUtils.ApplySin(
            ePathPlane.XY,
            new Vector2(HorizontalSplit, VerticalSplit),
            index,
            0,
            count
        );
        Vector3 side = Vector3.Cross(Vector3.Up, (Path[2] - Path[0]).Normalized);
        Path[1] += side * offset.X + Vector3.Up * offset.Y;
    }

    public override void Run()
    {
        base.Run();
        TimePassed = 0f;
        if (TraceT < 0f)
            TraceT = MidT;
        RealTraceT = Vector3.Distance(Path[0], Path[2]) * TraceT / Speed;
    }

    protected override void OnFrame() => FlyThenTrace(ref TimePassed, RealTraceT);

    protected override void TweenComplete() => EndOfAction(Transform.Position, timeout: false);
}
