using CorvidEngine.Particles;
using CorvidEngine.Rendering;

namespace Common;

/// <summary>Moves everything that an object draws to another layer, and back to where it first found it.</summary>
public sealed class GameObjectLayerSetting : Behaviour
{
    private (GameObject Target, int Layer)[]? _recorded;

    /// <summary>Only the first call records anything.</summary>
    public void Init() =>
        _recorded ??= [
            .. GetComponentsInChildren<Component>(includeInactive: true)
                .Where(each => each is Renderer or ParticleSystem)
                .Select(each => (each.GameObject, each.GameObject.Layer)),
        ];

    public void Apply(int layer)
    {
        foreach ((GameObject target, _) in _recorded ?? [])
            target.Layer = layer;
    }

    public void Revert()
    {
        foreach ((GameObject target, int layer) in _recorded ?? [])
            target.Layer = layer;
    }

    protected override void OnCreated() => Init();
}
