using Framework;

namespace GameLogic;

// TODO(kinds): the rest of the class.
/// <summary>The world of the running game, which owns every live entity.</summary>
public partial class EntityManager : EntityLookup
{
    /// <summary>Only while <see cref="hasInstance"/> is true.</summary>
    public static EntityManager Instance { get; private set; } = null!;
    public static bool hasInstance => Instance.IsAlive();

    public EntityLookup lookup => this;

    /// <summary>The animations that go on through a change of body.</summary>
    public List<int> RestoreAnimationWhenChangeBody = [];

    protected override void OnCreated()
    {
        base.OnCreated();
        Instance = this;
        IsRealWorld = true;
    }
}
