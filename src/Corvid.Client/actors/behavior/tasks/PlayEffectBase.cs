/*
 * Runs an effect through two steps that subclasses may replace: Play obtains it and Place puts it
 * somewhere. OnStart joins the two and keeps the handle, by which OnUpdate can end the effect
 * after a delay and OnTreeComplete when the tree completes.
 */
using ActionSystem;
using CorvidEngine.Behaviours;
using GameEffects;

namespace ActorSystem.Tasks;

/// <summary>Plays an effect at a place in the world, and may wait to end it.</summary>
public class PlayEffectBase : TreeTask
{
    public Variable<int> EffectHandle = 0;
    public Variable<int> EffectID = 1;
    public Variable<Vector3> Position = Vector3.Zero;
    public Variable<string> EffectHPName = "";
    public Variable<string> EffectGUID = "";

    /// <summary>The seconds for which the task runs before it ends the effect; 0 leaves the effect alone.</summary>
    public float DelayRemoveTime;
    public eEffectGUIDAccessor EffectGUIDAccessor;
    public string BallisticsName = "";
    public int BallisticsIndex;
    public bool RemoveWhenComplete;
    public int EffectLODLevel;

    private float RemoveTimePassed;

    protected override void OnStart()
    {
        RemoveTimePassed = 0f;
        // Play comes before the handle is written because an override may put a new variable in
        // EffectHandle. Without an effect, nothing is placed.
        if (Play() is { } effect)
        {
            EffectHandle.Value = effect.Handle;
            Place(effect);
        }
    }

    protected override TreeStatus OnUpdate()
    {
        if (DelayRemoveTime <= 0f)
            return TreeStatus.Success;

        RemoveTimePassed += Time.Delta;
        // Time equal to the delay still counts as running, so the effect ends on the first update
        // that goes past it.
        if (RemoveTimePassed <= DelayRemoveTime)
            return TreeStatus.Running;

        TreeEffects.End(EffectHandle.Value);
        return TreeStatus.Success;
    }

    protected override void OnTreeComplete()
    {
        if (RemoveWhenComplete)
            TreeEffects.End(EffectHandle.Value);
    }

    protected virtual EffectObjectBase? Play() => TreeEffects.Play(EffectID.Value, EffectLODLevel);

    protected virtual void Place(EffectObjectBase effect) => TreeEffects.PlaceInWorld(effect, Position.Value);
}
