using CorvidEngine.Collisions;

namespace GameLogic;

/// <summary>A creature placed in a scene, whose collider is a character controller.</summary>
public sealed class Dummy : Creature
{
    private CharacterController? _mDummyController;

    public override Collider? ThisCollider => _mDummyController;

    protected override void OnCreated()
    {
        base.OnCreated();
        _mDummyController = GameObject.GetOrAddComponent<CharacterController>();
    }
}
