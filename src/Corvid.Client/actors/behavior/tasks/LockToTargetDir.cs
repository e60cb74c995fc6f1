/*
 * Each start builds a TurnInPlace from the animation ids and angles, and each update ticks it
 * until it reports that it is done.
 */
using ActionSystem;
using CorvidEngine.Behaviours;
using GameLogic;

namespace ActorSystem.Tasks;

/// <summary>Turns the creature on the spot to its target direction.</summary>
public sealed class LockToTargetDir : TreeTask
{
    public int TurnLeftAnim;
    public int TurnRightAnim;
    public int IdleAnim;
    public int TurnOnceAnimAngle = 30;
    public int TurnTwiceAnimAngle = 120;

    private TurnInPlace _turn;
    private Creature? _creature;

    protected override void OnAwake() => _creature = GetComponent<Creature>();

    protected override void OnStart()
    {
        if (_creature.OrNull() is { } creature)
            _turn = new(creature, TurnLeftAnim, TurnRightAnim, IdleAnim, TurnOnceAnimAngle, TurnTwiceAnimAngle);
    }

    /// <summary>
    /// A missing or dead creature ends the task with success, and the check comes first so that
    /// Tick is not reached for it.
    /// </summary>
    protected override TreeStatus OnUpdate() =>
        _creature.IsAlive() && !_turn.Tick(_creature) ? TreeStatus.Running : TreeStatus.Success;
}
