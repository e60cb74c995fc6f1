/*
 * Checks ray and sphere casts, overlaps, character movement and 2D polygons against results worked
 * out by hand or by a slower method. The tests place colliders through Add at a known position, or
 * through Scatter at a random one, and then query Physics at once, with no frame stepped in
 * between. Random scenes come from a seeded generator, so a failure repeats as long as the order
 * of the random calls stays the same.
 */
using CorvidEngine.Collisions;
using CorvidEngine.Rendering;

namespace CorvidEngine.Tests;

public sealed class PhysicsTests : EngineTest
{
    private static readonly Ray Ahead = new(Vector3.Zero, Vector3.Forward);

    [Fact]
    public void QueriesSeeLayersMovesAndSwitchesAtOnce()
    {
        Collider far = Add<BoxCollider>(0, 0, 9),
            near = Add<SphereCollider>(0, 0, 3),
            middle = Add<CapsuleCollider>(0, 0, 6);
        // This sphere encloses the ray's origin, and the expected hits show that a ray ignores a
        // collider it starts inside.
        Add<SphereCollider>(0, 0, 0.2f);
        middle.GameObject.Layer = 8;
        // Three colliders lie ahead but the buffer holds two, so the count stops at 2 and the
        // nearest are kept, in order of distance.
        var hits = new RaycastHit[2];

        Assert.Equal(2, Physics.RaycastAll(Ahead, hits));
        Assert.Equal([near, middle], hits.Select(each => each.Collider));
        // The mask lets only layer 8 through, so the nearer sphere is passed over. The capsule's
        // front is at 6 - 0.5 = 5.5, and the cast sphere's centre stops its radius of 1 short of
        // that, at 4.5.
        Assert.True(Physics.SphereCast(Ahead, 1f, out RaycastHit hit, 10f, 1 << 8));
        Assert.Equal(new RaycastHit(middle, new Vector3(0, 0, 5.5f), Vector3.Back, 4.5f), hit);

        near.Enabled = false;
        // Moved by 1, the capsule spans x from 0.5 to 1.5 and leaves the ray's path free. The
        // box's front is at 9 - 0.5 = 8.5, just past the limit of 8.4.
        middle.Transform.Position += Vector3.Right;
        Assert.False(near.Raycast(Ahead, out _));
        Assert.False(Physics.Raycast(Ahead, out _, 8.4f));
        Assert.True(Physics.Raycast(Ahead, out hit));
        Assert.Same(far, hit.Collider);

        // The list starts with a collider that is not expected back, which shows that the query
        // replaces the contents instead of adding to them. The disabled sphere would be in reach;
        // the capsule is, at about 1.8 - 0.5 = 1.3.
        List<Collider> touched = [near];
        Physics.OverlapSphere(new Vector3(0, 0, 4.5f), 1.5f, touched);
        Assert.Equal([middle], touched);
    }

    [Fact]
    public void CastsFromTheSkyKeepTheirCentimetres()
    {
        var ground = Add<MeshCollider>(1000, 7.123f, 1000);
        // The triangle slopes as y = x, so 1.5 to the side of its centre the surface is at 7.123 +
        // 1.5 = 8.623.
        ground.Mesh = MakeMesh([new(-9, -9, -9), new(-9, -9, 9), new(9, 9, 0)]);
        Add<CapsuleCollider>(2000, 3.217f, 2000);
        Add<BoxCollider>(3000, 1.111f, 3000).Size = new Vector3(50, 0, 50);

        foreach (
            var (place, radius, height) in new[] { (1001.5f, 0f, 8.623f), (2000f, 0.4f, 4.217f), (3010f, 0f, 1.111f) }
        )
        {
            Assert.True(
                Physics.SphereCast(
                    new Ray(new Vector3(place, 65535, place), Vector3.Down),
                    radius,
                    out RaycastHit hit,
                    131070
                )
            );
            // Floats near 65535 are about 0.004 apart, so the distance gets a wider tolerance than
            // the point, whose own coordinates are small in y.
            Near.Equal(new Vector3(place, height, place), hit.Point, 0.002f);
            Near.Equal(65535 - height - radius, hit.Distance, 0.01f);
        }
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.6f)]
    public void CastsAgreeWithCreepingForward(float radius)
    {
        GameRandom.Seed(7);
        Vector3[] soup =
        [
            .. Enumerable
                .Range(0, 40)
                .Select(_ => GameRandom.InsideUnitSphere * 5)
                .SelectMany(at => new[] { at, at + GameRandom.OnUnitSphere, at + GameRandom.OnUnitSphere }),
        ];
        MeshCollider mesh = Scatter<MeshCollider>(new Vector3(1, 2, 1.5f));
        mesh.Mesh = MakeMesh(soup);
        // The reference triangles are put into world space here, because Gap measures there while
        // the collider applies its transform itself.
        Triangle[] triangles =
        [
            .. soup.Chunk(3)
                .Select(points =>
                    new Triangle(points[0], points[1], points[2]).Transformed(mesh.Transform.LocalToWorld)
                ),
        ];
        Transform box = Scatter<BoxCollider>(new Vector3(2, 4, 6)).Transform,
            capsule = Scatter<CapsuleCollider>(Vector3.One * 3).Transform;

        int hits = 0;
        for (int trial = 0; trial < 200; trial++)
        {
            Vector3 origin = GameRandom.OnUnitSphere * 20;
            var ray = new Ray(origin, GameRandom.InsideUnitSphere * 5 - origin);
            float crept = 0f;
            // The gap to the nearest surface is a step that cannot jump over anything, so creeping
            // by it finds the first contact slowly but surely. It ends within 1e-4 of a surface,
            // or at 40 as a miss.
            while (crept < 40f && Gap(ray.GetPoint(crept)) - radius is > 1e-4f and var gap)
                crept += gap;

            Assert.Equal(crept < 40f, Physics.SphereCast(ray, radius, out RaycastHit hit, 40f));
            if (crept >= 40f)
                continue;

            hits++;
            Near.Equal(crept, hit.Distance, 0.02f);
            Near.Equal(0f, Gap(hit.Point));
            Assert.True(Vector3.Dot(hit.Normal, ray.Direction) < 0f);
        }
        // Some trials have to hit and some have to miss, or the comparison would prove only one of
        // the two outcomes.
        Assert.InRange(hits, 40, 199);

        float Gap(Vector3 point)
        {
            // Undoing the rotation and taking absolute values folds the box into one corner, where
            // only half its scale, (1, 2, 3), needs subtracting. Components below zero are
            // clamped, so a point inside has distance 0.
            Vector3 inBox = Vector3.Abs(box.Rotation.Inverse * (point - box.Position)) - new Vector3(1, 2, 3);
            // At scale 3 the capsule is a segment reaching 1.5 up and down, with a radius of 1.5
            // that is taken off below.
            Vector3 inCapsule =
                Vector3.Abs(capsule.Rotation.Inverse * (point - capsule.Position)) - new Vector3(0, 1.5f, 0);
            float solids = MathF.Min(
                Vector3.Max(inBox, Vector3.Zero).Magnitude,
                Vector3.Max(inCapsule, Vector3.Zero).Magnitude - 1.5f
            );
            return MathF.Min(solids, triangles.Min(triangle => Vector3.Distance(point, triangle.ClosestPoint(point))));
        }
    }

    [Fact]
    public void ACharacterLandsAndSlidesAlongAThinWall()
    {
        Add<BoxCollider>(0, -0.5f, 0).Size = new Vector3(100, 1, 100);
        Add<BoxCollider>(3, 0, 0).Size = new Vector3(0.02f, 10, 100);
        var walker = Add<CharacterController>(0, 3, 0);

        walker.Move(Vector3.Down);
        Assert.False(walker.IsGrounded);
        // The move is far longer than the wall is thick, so testing only its end would pass
        // through. The wall's face at 2.99 less the radius of 0.5 gives x = 2.49, while z keeps
        // its full 4.
        walker.Move(new Vector3(10, -5, 4));
        Assert.True(walker.IsGrounded);
        Near.Equal(new Vector3(2.49f, 1, 4), walker.Transform.Position);
    }

    [Fact]
    public void APolygonKnowsItsNotch()
    {
        var polygon = Add<PolygonCollider2D>(10, 0, 5);
        polygon.Points = [new(0, 0), new(4, 0), new(4, 4), new(2, 1), new(0, 4)];

        Assert.True(polygon.OverlapPoint(new Vector2(10.5f, 1)));
        // Less the object's position this is (2, 2), in the notch above the corner (2, 1). The
        // next point would lie inside only if the position were ignored.
        Assert.False(polygon.OverlapPoint(new Vector2(12, 2)));
        Assert.False(polygon.OverlapPoint(new Vector2(0.5f, 1)));
    }

    /// <summary>
    /// Takes three corners for each triangle and shares none, so the length must be a multiple of
    /// three.
    /// </summary>
    private static Mesh MakeMesh(Vector3[] corners)
    {
        var mesh = new Mesh();
        mesh.SetVertices(corners);
        mesh.SetTriangles([.. Enumerable.Range(0, corners.Length)]);
        return mesh;
    }

    private static T Add<T>(float x, float y, float z)
        where T : Component, new() =>
        new GameObject { Transform = { Position = new Vector3(x, y, z) } }.AddComponent<T>();

    /// <summary>
    /// Draws its position and angles from the seeded generator, so call it after Seed; another call
    /// in between changes the scene that follows.
    /// </summary>
    private static T Scatter<T>(Vector3 scale)
        where T : Component, new() =>
        new GameObject
        {
            Transform =
            {
                Position = GameRandom.OnUnitSphere * 3,
                EulerAngles = GameRandom.OnUnitSphere * 180,
                LocalScale = scale,
            },
        }.AddComponent<T>();
}
