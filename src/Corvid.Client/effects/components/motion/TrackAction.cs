using GameEffects;
using GameLogic;

/// <summary>Flies its object at a creature, and ends an effect when it arrives or the creature is gone.</summary>
public sealed class TrackAction : Behaviour
{
    public Vector3 startPos;
    public Creature? targetObj;
    public Transform? target_Transform;

    /// <summary>In metres a second.</summary>
    public float speed = 5f;
    public EffectObjectBase? effectObj;

    /// <summary>The distance at which it has arrived.</summary>
    public float OverDistance = 0.5f;

    protected override void OnFirstFrame() => Transform.Position = startPos;

    protected override void OnFrame()
    {
        if (targetObj.OrNull() is { IsKilled: false } && target_Transform.OrNull() is { } target)
        {
            Transform.LookAt(target.Position);
            Transform.Position = Vector3.MoveTowards(Transform.Position, target.Position, speed * Time.Delta);
            if (Vector3.Distance(Transform.Position, target.Position) >= OverDistance)
                return;
        }

        // The effect object is pooled, so its next life is no longer ours to end.
        effectObj.OrNull()?.DestroyEffect();
        effectObj = null;
    }
}
