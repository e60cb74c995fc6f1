using GameEffects;

namespace ActionSystem;

/// <summary>Plays an effect on an object of the scene, or on one of its children.</summary>
[Node(ActionType.PlayEffectOnGameObject)]
public sealed class PlayEffectOnGameObjectAction : PlayEffectBaseAction
{
    /// <summary>Whether the end of the story removes the effect.</summary>
    public bool needRemove;

    public Slot<GameObject> InputGameObject => new(this, 3);

    protected override void Place(EffectObjectBase effect)
    {
        TreeEffects.PlaceOnObject(effect, InputGameObject.Value, Position, EffectHPName);
        if (needRemove)
            TreeEffects.RemoveWithStory(effect);
    }
}
