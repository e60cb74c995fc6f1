/*
 * Stops the effect when the node starts and, with RemoveWhenComplete, again when the tree ends,
 * even if the node was not reached.
 */
using GameEffects;

namespace ActionSystem;

/// <summary>Ends the effect whose handle a variable holds, and clears the variable.</summary>
[Node(ActionType.StopEffect)]
public sealed class StopEffectAction : Action
{
    public bool RemoveWhenComplete = true;
    public bool StopMoveEffect;

    public Slot<int> EffectHandle => new(this, 0);

    public void StopRunningEffect()
    {
        if (TreeEffects.Find(EffectHandle.Value) is { } effect)
        {
            if (StopMoveEffect)
                effect.GetComponent<EffectMoveBase>().OrNull()?.Stop();
            effect.RequestSleep(true);
        }
        // Cleared even if no effect was found; a later call then does nothing unless the handle
        // has been set again.
        EffectHandle.Set(0);
    }

    public override void OnActionRunnerComplete()
    {
        if (RemoveWhenComplete)
            StopRunningEffect();
    }

    protected override void OnStart() => StopRunningEffect();
}
