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

    // TODO(kinds): the stored records.
    public NetWorkUnit.entity_attr? FindAttr(long handle) => null;

    // TODO(kinds): the scene's teleport points.
    public ConfigData.teleportconfig? IsStandInTeleport(int x, int z, int distance) => null;

    // TODO(kinds): the turn, the condition and the bookkeeping.
    public static void DOTeleportImmediate(Creature creature, int dir, float x, float z) =>
        creature.StopMoveAtXZByServer(x, z);

    protected override void OnCreated()
    {
        base.OnCreated();
        Instance = this;
        IsRealWorld = true;
    }
}
