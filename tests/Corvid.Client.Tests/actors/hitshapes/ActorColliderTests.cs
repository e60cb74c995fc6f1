/*
 * Runs hit queries of ActorEasyCollider2D against creatures placed by hand. The constructor puts
 * an owner with the collider at the origin, and Spawn enters creatures in the EntityManager, where
 * a query finds them. A test sets a shape first and then calls DoCollide, which also leaves behind
 * the camp mask and the shape kind that TestCollide and DrawLastShape go by. The escape test needs
 * a NavMesh as well, because a way out counts only where there is ground.
 */
using ActorSystem;
using CorvidEngine.Navigation;
using CorvidEngine.Rendering;
using GameLogic;

namespace Corvid.Client.Tests;

public sealed class ActorColliderTests : ClientTest
{
    /// <summary>
    /// Shares no bit with the flag 1 given to friends, so a query for one camp cannot match the
    /// other.
    /// </summary>
    private const int Foes = 1 << 20;

    private readonly Target _owner;
    private readonly ActorEasyCollider2D _collider;

    public ActorColliderTests()
    {
        UseSample();
        if (!EntityManager.hasInstance)
            ClientRig.CreateEntityManager();
        _owner = Spawn("owner", Vector3.Zero);
        _collider = _owner.GameObject.AddComponent<ActorEasyCollider2D>();
    }

    /// <summary>
    /// Type 2 puts the priority of 3 before nearness, while type 1 lets far, 4 away, lead near, 1
    /// away. A maximum of 0 means no limit, and the cut comes after the sorting: type 2 with 3
    /// keeps urgent, edge and near in that order only if its expected names say so.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "far near urgent edge")]
    [InlineData(1, 0, "far near urgent edge")]
    [InlineData(1, 2, "far near")]
    [InlineData(2, 0, "urgent edge near far")]
    [InlineData(2, 3, "urgent edge")]
    public void AQueryInTheFirstFrameCollectsSortsAndCuts(int sortType, int targetMax, string expected)
    {
        // Distances are flat, with a limit on height: near counts at 5 up, overhead at 6 does not.
        // Edge stands 5.5 away but its radius of 1 reaches into the circle of 5, whereas a point
        // exactly on the rim is outside.
        Target far = Spawn("far", new Vector3(0f, 0f, 4f));
        Spawn("near", new Vector3(1f, 5f, 0f));
        Spawn("urgent", new Vector3(2f, 0f, 0f)).Priority = 3;
        Spawn("edge", new Vector3(5.5f, 0f, 0f), radius: 1f).Priority = 3;
        Spawn("on the rim", new Vector3(5f, 0f, 0f));
        Spawn("overhead", new Vector3(1f, 6f, 0f));
        Spawn("friend", Vector3.Forward).SetCollider2DFlag(1);
        _owner.TargetHandle = far.Handle;

        List<ActorEasyCollider2D.CollideInfo> hits = [];
        _collider.SetCircleCollider(Vector3.Zero, 5f);
        _collider.DoCollide(ColliderType.eCircle, Foes, sortType, hits, ignoreDead: false, ignoreSelf: true, targetMax);
        Assert.Equal(expected, string.Join(' ', hits.Select(hit => hit.entity.GameObject.Name)));
    }

    [Fact]
    public void ASingleTestUsesTheCampsAndTheShapeOfTheLastQuery()
    {
        Target friend = Spawn("friend", Vector3.Forward);
        friend.SetCollider2DFlag(1);
        List<ActorEasyCollider2D.CollideInfo> hits = [];
        _collider.SetCircleCollider(Vector3.Zero, 5f);
        _collider.DoCollide(ColliderType.eCircle, Foes, 0, hits, ignoreDead: false, ignoreSelf: true, 0);
        // The friend stands 1 away, well inside the circle, but its flag 1 is not in the mask that
        // the query left behind.
        Assert.False(_collider.TestCollide(ColliderType.eCircle, friend));

        // Switches the remembered mask to the friend's camp. No fan has been set up, so the query
        // finds nothing, while the circle set earlier still stands and now accepts the friend.
        _collider.DoCollide(ColliderType.eFan, 1, 0, hits, ignoreDead: false, ignoreSelf: true, 0);
        Assert.Equal(ColliderType.eFan, _collider.colliderType);
        Assert.True(_collider.TestCollide(ColliderType.eCircle, friend));
        Assert.False(_collider.TestCollide(ColliderType.eFan, friend));
        Assert.Empty(hits);
    }

    [Fact]
    public void TheShapeOfTheLastQuerysKindIsTheOneDrawn()
    {
        List<ActorEasyCollider2D.CollideInfo> hits = [];
        _collider.SetFanColliderForward(Vector3.Zero, 5f, 90f);
        _collider.SetRectangleForward(Vector3.Zero, 2f, 4f);
        // The segment list is shared and may already hold lines, so the checks count from here.
        int before = DebugDraw.Segments.Length;
        _collider.DoCollide(ColliderType.eRect, Foes, 0, hits, ignoreDead: false, ignoreSelf: true, 0);
        _collider.DrawLastShape();
        DebugDraw.Segment[] box = DebugDraw.Segments[before..].ToArray();
        Assert.Equal((4, 4f), (box.Length, box.Max(edge => edge.To.Z)));

        // The fan set before the rectangle is still held; asking for its kind is enough to have it
        // drawn.
        _collider.DoCollide(ColliderType.eFan, Foes, 0, hits, ignoreDead: false, ignoreSelf: true, 0);
        _collider.DrawLastShape();
        // Skips the four box sides and takes the next two lines, the fan's straight edges, which
        // end at its radius of 5 from the origin.
        DebugDraw.Segment[] edges = DebugDraw.Segments[(before + 4)..(before + 6)].ToArray();
        Assert.All(edges, edge => Near.Equal(5f, Vector2.Distance(new(edge.To.X, edge.To.Z), Vector2.Zero)));
    }

    [Fact]
    public void AnEscapeGoesToTheFirstSideThatHasGround()
    {
        NavMesh.Install(NavMeshData.Read(NavMeshBaker.BakeGrid(10, 10, 1f, (_, _) => 0f, (_, _) => true)));
        Target prey = Spawn("prey", new Vector3(9.5f, 0f, 5f), radius: 0.4f);
        var escape = new Evade();
        // The way out is the radius 2 plus the prey's 0.4 and a margin of 0.1, so 2.5 from the
        // centre. Straight outward that is x 11.5, beyond the grid; the opposite side gives 6.5.
        _collider.SetCircleCollider(new Vector3(9f, 0f, 5f), 2f);
        Assert.True(_collider.GetOutOfCollide(ColliderType.eCircle, prey, ref escape));
        Near.Equal(new Vector3(6.5f, 0f, 5f), escape.Pos);

        // The prey leaves the fan sideways. Two to the right would be x 11.5, again without
        // ground, so it goes two to the left, to 7.5.
        _collider.SetFanColliderForward(new Vector3(9.5f, 0f, 4f), 6f, 90f);
        Assert.True(_collider.GetOutOfCollide(ColliderType.eFan, prey, ref escape));
        Near.Equal(new Vector3(7.5f, 0f, 5f), escape.Pos);

        // No place is found for this wide fan. The answer is in the return value, which must be
        // looked at before escape.Pos is used.
        _collider.SetFanColliderForward(new Vector3(9.5f, 0f, 4f), 50f, 200f);
        Assert.False(_collider.GetOutOfCollide(ColliderType.eFan, prey, ref escape));
    }

    /// <summary>
    /// Creates a creature and enters it in the manager. Handles are the entry count plus one, so
    /// they stay distinct only as long as no entry is removed between spawns. Name, position and
    /// radius are set after OnCreate, so that these values are the ones that count.
    /// </summary>
    private static Target Spawn(string name, Vector3 position, float radius = 0f)
    {
        var creature = new GameObject(name).AddComponent<Target>();
        long handle = EntityManager.Instance.Entities.Count + 1;
        creature.OnCreate(handle, 0);
        (creature.GameObject.Name, creature.Transform.Position, creature.mRadiusForSkillCollision) = (
            name,
            position,
            radius
        );
        creature.SetCollider2DFlag(Foes);
        EntityManager.Instance.Entities[handle] = creature;
        return creature;
    }

    /// <summary>
    /// Opens up what the sorting reads, the priority and the current target, and is selectable by
    /// type throughout, so that shape, camp and height decide the hits.
    /// </summary>
    private sealed class Target : Creature
    {
        public int Priority { get; set; }
        public long TargetHandle { get; set; }

        public override long CurrentTargetHandle => TargetHandle;

        protected override bool IsSelectableByType => true;

        public override int GetSwitchPriority() => Priority;
    }
}
