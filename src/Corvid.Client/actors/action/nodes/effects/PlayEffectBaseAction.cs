using GameEffects;

namespace ActionSystem;

/// <summary>Plays an effect at a place in the world, and may wait to end it.</summary>
[Node(ActionType.PlayEffectBase)]
public class PlayEffectBaseAction : Action
{
    /// <summary>In the world for this node; an offset for those derived from it.</summary>
    public Vector3 Position;
    public string EffectHPName = "";

    /// <summary>The seconds for which the node runs before it ends the effect; 0 leaves the effect alone.</summary>
    public float DelayRemoveTime;
    public bool RemoveWhenComplete;
    public int EffectLODLevel;
    public eEffectGUIDAccessor EffectGUIDAccessor;
    public string BallisticsName = "";
    public int BallisticsIndex;

    private float RemoveTimePassed;

    public Slot<int> EffectHandle => new(this, 0);
    public Slot<int> EffectID => new(this, 1);
    public Slot<string> EffectGUID => new(this, 2);

    public override void OnActionRunnerComplete()
    {
        if (RemoveWhenComplete)
            TreeEffects.End(EffectHandle.Value);
    }

    protected override void OnStart()
    {
        RemoveTimePassed = 0f;
        if (Play() is { } effect)
        {
            EffectHandle.Set(effect.Handle);
            Place(effect);
        }
    }

    protected override ActionStatus OnUpdate()
    {
        if (DelayRemoveTime <= 0f)
            return ActionStatus.Success;

        RemoveTimePassed += Time.Delta;
        if (RemoveTimePassed <= DelayRemoveTime)
            return ActionStatus.Running;

        TreeEffects.End(EffectHandle.Value);
        return ActionStatus.Success;
    }

    protected virtual EffectObjectBase? Play() => TreeEffects.Play(EffectID.Value, EffectLODLevel);

    protected virtual void Place(EffectObjectBase effect) => TreeEffects.PlaceInWorld(effect, Position);
}
