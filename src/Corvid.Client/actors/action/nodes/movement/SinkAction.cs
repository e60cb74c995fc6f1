using CorvidEngine.Tweening;
using GameLogic;

namespace ActionSystem;

/// <summary>Sinks the creature into the ground by its own height, and leaves it there.</summary>
[Node(ActionType.Sink)]
public sealed class SinkAction : TweenedMoveAction
{
    public Ease SinkEase = Ease.Linear;

    /// <summary>In centimetres a second.</summary>
    public Slot<int> SinkSpeed => new(this, 0);

    protected override void StartMove(Creature creature) =>
        creature.StartSink(creature.GetBoundTop().Y - creature.Transform.Position.Y, SinkEase, SinkSpeed.Value / 100f);
}
