using GameEffects;

namespace ActorSystem;

/// <summary>Moves each effect that turns up on a previewed model to the layer that the preview's camera sees.</summary>
public sealed class UIEffectChecker : Behaviour
{
    public readonly List<int> checkedControllerIds = [];

    private readonly List<ParticleSystemController> _found = [];

    protected override void OnLateFrame()
    {
        GameObject.GetComponentsInChildren(_found, includeInactive: true);
        foreach (ParticleSystemController effect in _found)
        {
            // Each is taken once: an effect that went back to its pool and is played again keeps its place.
            if (!checkedControllerIds.Contains(effect.InstanceId))
            {
                checkedControllerIds.Add(effect.InstanceId);
                UIEffectController.Instance().CreateAction(effect.GameObject);
            }
        }
        _found.Clear();
    }
}
