namespace GameEffects;

/// <summary>A beam, drawn by the line animations of the effect's asset. Each end stays at a point or follows a creature.</summary>
public sealed class EffectMoveLineRenderer : EffectMoveBase
{
    private readonly List<LineRendererAnimation> _lines = [];
    private BeamEnd _source;
    private BeamEnd _destination;

    public override EffectMoveType ActionType => EffectMoveType.eEffectMoveLineRenderer;
    public override bool IsTracing => true;

    public override void DisableGameComponent()
    {
        base.DisableGameComponent();
        _lines.Clear();
        (_source, _destination) = (default, default);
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
        (mStep, Enabled) = (MoveStep.eTween, false);
        // An asset from the pool has woken inside the play call, before there was a beam to tell.
        if (GetComponentInChildren<ParticleSystemController>() is { IsAwake: true } controller)
            controller.WakeLines();
    }

    public void OnLineRendererAnimationReady(LineRendererAnimation lra)
    {
        if (mStep == MoveStep.eNone)
            return;

        if (!_lines.Contains(lra))
            _lines.Add(lra);
        if (_source.IsFollowing || _destination.IsFollowing)
            Enabled = true;
        else
            lra.OnStart(_source.Position, _destination.Position);
    }

    protected override void OnLateFrame()
    {
        if (_lines.Count == 0)
            return;

        bool hasSource = _source.Update();
        if (!hasSource || !_destination.Update())
        {
            EndOfAction((hasSource ? _destination : _source).Position, timeout: true);
            return;
        }

        foreach (LineRendererAnimation line in _lines)
            line.OnUpdate(_source.Position, _destination.Position);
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
