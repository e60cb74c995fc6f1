/*
 * Bakes small meshes, carves obstacles into them and checks paths, rays, samples and edges against
 * known answers. InstallGrid or BakeTriangles supplies the mesh and AddObstacle cuts holes;
 * queries then go through the static NavMesh, so a mesh must be installed first. Simple layouts
 * are checked by hand-worked corners. Random ones are checked against ClearShare and ShortestWay,
 * a slow but plain geometric answer that doesn't use the mesh.
 */
using CorvidEngine.Navigation;

namespace CorvidEngine.Tests;

public sealed class NavMeshTests : EngineTest
{
    /// <summary>
    /// Filled anew by each CalculatePath call, so results must be read before the next one.
    /// </summary>
    private readonly NavPath _path = new();

    [Fact]
    public void AClosingGateChangesLaterPaths()
    {
        // A wall along x = 10 to 11, with doors at z = 4 to 6 and z = 18 to 20.
        InstallGrid(20, (x, z) => x != 10 || z is 4 or 5 or >= 18, (_, _) => 3f);
        var (start, target) = (new Vector3(2, 3, 5), new Vector3(18, 3, 5));
        AssertPath(start, target, NavPathStatus.Complete, start, target);

        // Covers z = 3.5 to 6.5 and so the whole near door. The way now bends round the wall's
        // corners at the far door, z = 18.
        NavObstacle gate = AddObstacle(new Vector3(10.5f, 3, 5), new Vector3(1, 5, 3));
        AssertPath(start, target, NavPathStatus.Complete, start, new(10, 3, 18), new(11, 3, 18), target);

        // With both doors shut the path is partial and ends at the reachable point nearest the
        // target, on the near face of the wall.
        AddObstacle(new Vector3(10.5f, 3, 19), new Vector3(1, 5, 3));
        AssertPath(start, target, NavPathStatus.Partial, start, new(10, 3, 5));

        gate.Enabled = false;
        // A start slightly off the mesh is moved on to it, here to the edge at x = 0 and down to
        // the floor at 3.
        AssertPath(new Vector3(-0.5f, 3.4f, 5), target, NavPathStatus.Complete, new(0, 3, 5), target);
        // Twenty units beyond the edge is too far to be moved on to the mesh, so there is no path
        // and no corners.
        AssertPath(start, new Vector3(40, 3, 5), NavPathStatus.Invalid);
    }

    [Fact]
    public void AMovingObstacleCarvesAgainOnceItRests()
    {
        InstallGrid(20, (_, _) => true);
        NavObstacle crate = AddObstacle(new Vector3(5, 0, 5), Vector3.One * 2);
        // The crate covers 4 to 6, so the nearest floor is 1 away, just beyond the 0.9 allowed.
        Assert.False(NavMesh.SamplePosition(new Vector3(5, 0, 5), out _, 0.9f));

        crate.Transform.Position = new Vector3(15, 0, 5);
        Step();
        // After one frame the old hole is closed, but the new place isn't carved while the crate
        // may still be moving. A distance of 0 accepts only floor at the very point.
        Assert.True(NavMesh.SamplePosition(new Vector3(5, 0, 5), out _, 0f));
        Assert.True(NavMesh.SamplePosition(new Vector3(15, 0, 5), out _, 0f));

        // Resting for 0.6 seconds is enough to carve.
        StepFrames(6, 0.1f);
        Assert.True(NavMesh.SamplePosition(new Vector3(15.2f, 0, 5), out NavHit hit, 1f));
        // From 15.2 the side at 16 is 0.8 away and the one at 14 is 1.2, so the nearer one wins.
        Near.Equal(new Vector3(16, 0, 5), hit.Position);
        Assert.True(NavMesh.FindClosestEdge(new Vector3(12, 0, 5), out hit));
        Near.Equal(2f, hit.Distance);
        // The normal points away from the hole, back to where the query came from.
        Near.Equal(Vector3.Left, hit.Normal);
    }

    [Theory]
    [InlineData(0.05f, 5f, -1f, 0f, 0.05f, 1f, 0f)] // Into a wall from close by.
    [InlineData(0f, 5f, -1f, 0f, 0f, 1f, 0f)] // Into it from on it.
    [InlineData(0f, 5f, 1f, 0f, 100f, -1f, 0f)] // Away from it.
    [InlineData(0f, 5f, 0f, 1f, 95f, 0f, -1f)] // Along it, each way.
    [InlineData(0f, 95f, 0f, -1f, 95f, 0f, 1f)]
    [InlineData(32f, 32f, 0f, 1f, 68f, 0f, -1f)] // Along the seams between polygons.
    public void FarRaysAreExactNearEdges(
        float x,
        float z,
        float towardsX,
        float towardsZ,
        float distance,
        float normalX,
        float normalZ
    )
    {
        InstallGrid(100, (_, _) => true);
        var (start, direction) = (new Vector3(x, 0, z), new Vector3(towardsX, 0, towardsZ));

        // The ray is hundreds of times longer than the mesh, so a hit worked out as a share of its
        // length would lose precision. Distance and position are therefore both checked close to
        // the start.
        Assert.True(NavMesh.Raycast(start, start + direction * 65535f, out NavHit hit));
        Near.Equal(distance, hit.Distance);
        Near.Equal(start + direction * distance, hit.Position);
        Near.Equal(new Vector3(normalX, 0, normalZ), hit.Normal);
        Assert.Equal(0, hit.AreaMask);
    }

    [Fact]
    public void TrianglesKeepTheirFloorsApartAndDropCliffs()
    {
        Vector3[] points =
        [
            new(0, 0, 0),
            new(10, 0, 0),
            new(10, 0, 10),
            new(0, 0, 10),
            new(0, 4, 0),
            new(10, 6, 0),
            new(10, 6, 10),
            new(0, 4, 10),
            new(11, 9, 5),
        ];
        // The triangles form a level floor, a second floor above it that rises from 4 to 6, and a
        // slope that climbs 9 over a width of 1. The two triangles of the lower floor wind in
        // opposite directions, so winding mustn't matter.
        byte[] bytes = NavMeshBaker.BakeTriangles(points, [0, 1, 2, 0, 3, 2, 4, 5, 6, 4, 6, 7, 1, 2, 8]);
        NavMeshData data = NavMeshData.Read(bytes);
        NavMesh.Install(data);

        // Each floor's two triangles become one polygon, and the steep one is dropped.
        Assert.Equal(2, data.PolygonCount);
        // The start picks the upper floor and the ray stays on it, whatever height its target has.
        // Halfway along the slope the floor is at 5.
        Assert.False(NavMesh.Raycast(new Vector3(1, 4, 1), new Vector3(5, 0, 5), out NavHit hit));
        Near.Equal(new Vector3(5, 5, 5), hit.Position);
        Assert.Equal(NavMesh.WalkableArea, hit.AreaMask);
        // The floors aren't joined, so the path ends on the lower one, straight below the target.
        AssertPath(new Vector3(1, 0, 1), new Vector3(5, 5, 5), NavPathStatus.Partial, new(1, 0, 1), new(5, 0, 5));
        // Data cut off at any length, even to nothing, must be refused with this one exception.
        for (int length = 0; length < bytes.Length; length++)
            Assert.Throws<InvalidDataException>(() => NavMeshData.Read(bytes[..length]));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(4, true)]
    [InlineData(5, true)]
    public void PathsAndRaysAgreeWithBruteForce(int seed, bool turned)
    {
        GameRandom.Seed(seed);
        // Odd seeds give hills and even seeds a flat floor. Lengths are compared without height
        // below, so the hills mustn't change the answers.
        InstallGrid(60, (_, _) => true, (x, z) => MathF.Sin(x * 0.15f) * MathF.Cos(z * 0.1f) * (seed % 2));
        var boxes = new List<Transform>();
        for (int index = 0; index < 30; index++)
        {
            // Whole numbers line corners and walls up; the odd sizes keep boxes from just touching.
            NavObstacle box = AddObstacle(
                new Vector3(GameRandom.Range(8, 52), 0, GameRandom.Range(8, 52)),
                Vector3.One
            );
            box.Transform.LocalScale = new Vector3(
                GameRandom.Range(1, 5) * 2 + 0.5f,
                20,
                GameRandom.Range(1, 3) * 2 + 0.5f
            );
            box.Transform.EulerAngles = new Vector3(0, turned ? GameRandom.Range(0f, 360f) : 0f, 0);
            boxes.Add(box.Transform);
        }
        // A shortest way among boxes bends only at their corners, so these, with start and target,
        // are the points the brute force needs.
        Vector3[] corners =
        [
            .. boxes.SelectMany(box =>
                new Vector3[] { new(-1, 0, -1), new(1, 0, -1), new(1, 0, 1), new(-1, 0, 1) }.Select(corner =>
                    box.TransformPoint(corner / 2)
                )
            ),
        ];

        for (int trial = 0; trial < 25; trial++)
        {
            var (start, target) = (FreePoint(), FreePoint());
            float clear = ClearShare(boxes, start, target);
            Assert.Equal(clear < 1f, NavMesh.Raycast(start, target, out NavHit hit));
            // The hit may lie up to 0.05 before the side that was worked out, but hardly beyond
            // it.
            if (clear < 1f)
                Assert.InRange(Flat(hit.Position - start) - Flat(target - start) * clear, -0.05f, 0.01f);

            float shortest = ShortestWay(boxes, [start, target, .. corners]);
            Assert.True(NavMesh.CalculatePath(start, target, _path));
            // An infinite length means that boxes shut the target off, and then the path mustn't
            // claim to be complete.
            Assert.Equal(float.IsFinite(shortest), _path.Status == NavPathStatus.Complete);
            Vector3[] way = _path.Corners.ToArray();
            // No leg of the path may run through a wall, for partial paths too.
            Assert.All(way.Zip(way.Skip(1)), leg => Assert.False(NavMesh.Raycast(leg.First, leg.Second, out _)));
            if (float.IsFinite(shortest))
                Near.Equal(shortest, way.Zip(way.Skip(1), (a, b) => Flat(b - a)).Sum(), 0.02f);
        }

        Vector3 FreePoint()
        {
            var point = new Vector3(GameRandom.Range(0, 61), 0, GameRandom.Range(0, 61));
            // With both ends the same, ClearShare is 0 inside a box and 1 outside, so it doubles
            // as a test for being inside. Points in a box are drawn again.
            return ClearShare(boxes, point, point) < 1f ? FreePoint() : point;
        }
    }

    [Fact]
    public void CarvingHillsLeavesNoCracks()
    {
        GameRandom.Seed(3);
        // Hills make the cuts fall at uneven heights, and 150 turned boxes overlap in many ways,
        // which is where neighbouring polygons could fail to join.
        InstallGrid(100, (_, _) => true, (x, z) => 3 * MathF.Sin(x / 10f) * MathF.Cos(z / 13f));
        for (int round = 0; round < 20; round++)
        {
            NavObstacle[] boxes =
            [
                .. Enumerable
                    .Range(0, 150)
                    .Select(_ =>
                        AddObstacle(
                            new Vector3(GameRandom.Range(5, 95), 0, GameRandom.Range(5, 95)),
                            new Vector3(GameRandom.Range(1, 6), 20, GameRandom.Range(1, 6))
                        )
                    ),
            ];
            foreach (NavObstacle box in boxes)
                box.Transform.EulerAngles = Vector3.Up * GameRandom.Range(0f, 360f);

            for (int trial = 0; trial < 200; trial++)
            {
                var start = new Vector3(GameRandom.Range(0f, 100f), 0, GameRandom.Range(0f, 100f));
                // Targets keep 1 from the outer edge, so a ray should be stopped only by a box.
                // Starts are chosen without regard to the boxes, so hits at distance 0 aren't
                // judged.
                if (
                    NavMesh.Raycast(
                        start,
                        new Vector3(GameRandom.Range(1f, 99f), 0, GameRandom.Range(1f, 99f)),
                        out NavHit hit
                    )
                    && hit.Distance > 0f
                )
                    Assert.True(
                        boxes.Any(box =>
                            new Bounds(Vector3.Zero, box.Size).SqrDistance(
                                box.Transform.InverseTransformPoint(hit.Position)
                            ) < 1e-3f
                        ),
                        $"Round {round} has a wall at {hit.Position}."
                    );
            }
            // The boxes go at once, so the next round carves a mesh without them.
            Array.ForEach(boxes, EngineObject.DestroyImmediate);
        }
    }

    /// <summary>
    /// Length seen from above, which lets results on hills be compared with the flat geometry of
    /// the boxes.
    /// </summary>
    private static float Flat(Vector3 vector) => (vector with { Y = 0 }).Magnitude;

    /// <summary>How much of a line lies before the first box that it enters.</summary>
    private static float ClearShare(List<Transform> boxes, Vector3 from, Vector3 to) =>
        boxes.Min(box =>
        {
            // In the box's own space it is a cube from -0.5 to 0.5, turned or not. The line's span
            // inside is narrowed by x and then z; height is skipped.
            var (a, b, enter, leave) = (box.InverseTransformPoint(from), box.InverseTransformPoint(to), 0f, 1f);
            for (int axis = 0; axis < 3; axis += 2)
            {
                // The box is taken a hair smaller, so a line along its side or through its corner
                // counts as clear. From x = -1 to 1 the shares are about 0.25 and 0.75, so the
                // line enters at 0.25. When both ends share a coordinate the division gives
                // infinities, which leave the span whole or empty it.
                var (low, high) = (
                    (-0.49998f - a[axis]) / (b[axis] - a[axis]),
                    (0.49998f - a[axis]) / (b[axis] - a[axis])
                );
                (enter, leave) = (MathF.Max(enter, MathF.Min(low, high)), MathF.Min(leave, MathF.Max(low, high)));
            }
            return enter < leave ? enter : 1f;
        });

    /// <summary>The shortest way from the first point to the second, over every clear line between the points.</summary>
    private static float ShortestWay(List<Transform> boxes, Vector3[] points)
    {
        // Point 0 is the start and costs nothing; the rest count as unreachable until a line to
        // them is found.
        float[] costs = [0f, .. points.Skip(1).Select(_ => float.PositiveInfinity)];
        for (List<int> open = [.. Enumerable.Range(0, points.Length)]; open.Contains(1); )
        {
            // The straight distance left never exceeds the real one, so when point 1 is taken its
            // cost is final. If only unreachable points remain they are still taken one by one, so
            // the loop ends with infinity.
            int next = open.MinBy(index => costs[index] + Flat(points[index] - points[1]));
            open.Remove(next);
            foreach (int other in open)
            {
                float cost = costs[next] + Flat(points[other] - points[next]);
                // The cost is compared first because checking a line goes through all the boxes.
                if (cost < costs[other] && ClearShare(boxes, points[next], points[other]) >= 1f)
                    costs[other] = cost;
            }
        }
        return costs[1];
    }

    /// <summary>
    /// Cells are 1 wide, so a cell's indexes are also its lower corner in the world. Without
    /// heightAt the floor is flat at 0.
    /// </summary>
    private static void InstallGrid(
        int size,
        Func<int, int, bool> isWalkable,
        Func<int, int, float>? heightAt = null
    ) =>
        new GameObject().AddComponent<NavMeshSurface>().Data = NavMeshData.Read(
            NavMeshBaker.BakeGrid(size, size, 1f, heightAt ?? ((_, _) => 0f), isWalkable)
        );

    private static NavObstacle AddObstacle(Vector3 position, Vector3 size)
    {
        NavObstacle obstacle = new GameObject().AddComponent<NavObstacle>();
        (obstacle.Transform.Position, obstacle.Size) = (position, size);
        return obstacle;
    }

    private void AssertPath(Vector3 start, Vector3 target, NavPathStatus status, params Vector3[] corners)
    {
        // A partial path still returns true; only an invalid one returns false.
        Assert.Equal(status != NavPathStatus.Invalid, NavMesh.CalculatePath(start, target, _path));
        Assert.Equal(status, _path.Status);
        // Number and order of corners must match, each within a thousandth of a unit.
        Assert.Equal(corners, _path.Corners.ToArray(), (a, b) => Vector3.Distance(a, b) < 1e-3f);
    }
}
