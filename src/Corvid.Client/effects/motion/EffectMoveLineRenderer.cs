namespace GameEffects;

/// <summary>A beam, drawn by the line animation of the effect's asset. Each end stays at a point or follows a creature.</summary>
public sealed class EffectMoveLineRenderer : EffectMoveBase
{
    private LineRendererAnimation? _line;
    private BeamEnd _source;
    private BeamEnd _destination;

    public override EffectMoveType ActionType => EffectMoveType.eEffectMoveLineRenderer;
    public override bool IsTracing => true;

    public override void DisableGameComponent()
    {
        base.DisableGameComponent();
        (_line, _source, _destination) = (null, default, default);
    }

    public override void SetParams(IReadOnlyList<int> args) => ReadRotateFlag(args);

    public override void SetPositions(Vector3 StartPoint, Vector3 EndPoint) =>
        (_source.Position, _destination.Position) = (StartPoint, EndPoint);

    /// <summary>Lets the first end follow one creature and the second another, where the handles are valid.</summary>
    public void SetParing(CreaturePtr? t, CreaturePtr? c)
    {
        _source.Follow(t);
        _destination.Follow(c);
    }

    public override void Run()
    {
        (Step, Enabled) = (MoveStep.eTween, false);
        // An asset from the pool has woken inside the play call, before there was a beam to tell.
        if (GetComponentInChildren<ParticleSystemController>() is { IsAwake: true } controller)
            controller.WakeLines();
    }

    public void OnLineRendererAnimationReady(LineRendererAnimation lra)
    {
        if (Step == MoveStep.eNone)
            return;

        _line = lra;
        if (_source.IsFollowing || _destination.IsFollowing)
            Enabled = true;
        else
            lra.OnStart(_source.Position, _destination.Position);
    }

    protected override void OnLateFrame()
    {
        if (!_line.IsAlive())
            return;

        if (!_source.Update())
            EndOfAction(_source.Position, timeout: true);
        else if (!_destination.Update())
            EndOfAction(_destination.Position, timeout: true);
        else
            _line.OnUpdate(_source.Position, _destination.Position);
    }

    private struct BeamEnd
    {
        public Vector3 Position;

        private CreaturePtr? _creature;
        private float _height;

        public readonly bool IsFollowing => _creature is not null;

        public void Follow(CreaturePtr? handle) =>
            (_creature, _height) = handle?.Object is { } creature ? (handle, creature.mHitMassCenter.Y) : (null, 0f);

        /// <summary>False when its creature has gone.</summary>
        public bool Update()
        {
            if (_creature?.Object is not { } creature)
                return !IsFollowing;

            Position = creature.Transform.Position + Vector3.Up * _height;
            return true;
        }
    }
}
