using ActionSystem;
using CorvidEngine.Behaviours;
using GameEffects;

namespace ActorSystem.Tasks;

/// <summary>Plays an effect on an object, by default the tree's own, or on one of its children.</summary>
public sealed class PlayEffectOnGameObject : PlayEffectBase
{
    public Variable<GameObject?> InputGameObject = new(null);

    /// <summary>Whether the end of the story removes the effect.</summary>
    public bool needRemove;

    protected override void Place(EffectObjectBase effect)
    {
        TreeEffects.PlaceOnObject(effect, ObjectOrOwn(InputGameObject), Position.Value, EffectHPName.Value);
        if (needRemove)
            TreeEffects.RemoveWithStory(effect);
    }
}
