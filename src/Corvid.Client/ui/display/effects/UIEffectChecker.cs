using GameEffects;

namespace ActorSystem;

/// <summary>Moves each effect that turns up on a previewed model to the layer that the preview's camera sees.</summary>
public sealed class UIEffectChecker : Behaviour
{
    private readonly List<ParticleSystemController> _found = [];

    protected override void OnLateFrame()
    {
        GameObject.GetComponentsInChildren(_found, includeInactive: true);
        foreach (ParticleSystemController effect in _found)
        {
            if (effect.GetComponent<UIEffectMark>() is null)
                UIEffectController.Instance().CreateAction(effect.GameObject);
        }
        _found.Clear();
    }
}
