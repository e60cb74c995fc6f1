/*
 * Measures ray casts against a hilly mesh collider, path searches among obstacles, and what a set
 * of queries allocates. The same rays are cast at a coarse and at a fine mesh of the same hills,
 * so the ratio shows how the cost grows with the triangle count. The navigation mesh is made
 * separately and is flat, so the hills have no part in the path figures. Rays, obstacles and trips
 * are fixed before the work that uses them is timed.
 */
using CorvidEngine.Collisions;
using CorvidEngine.Navigation;
using CorvidEngine.Rendering;

namespace Corvid.Benchmarks;

/// <summary>What ray casts and path searches cost on a map of a real size.</summary>
public sealed class WorldBenchmark : Benchmark
{
    private const int MapSize = 200;

    public override void Run()
    {
        Engine.Start(Clock);
        // Comes before the first random draw, so the rays and obstacles are the same on each run.
        GameRandom.Seed(1);
        // The hills stay within 3 of zero, so a start 30 up is well above them. The random part is
        // at most a quarter long, so each ray still points down.
        Ray[] rays =
        [
            .. Enumerable
                .Range(0, 200)
                .Select(_ => new Ray(AnyPlace() + Vector3.Up * 30, Vector3.Down + GameRandom.InsideUnitSphere / 4)),
        ];
        var ground = new GameObject().AddComponent<MeshCollider>();
        ground.Mesh = MakeHills(25, 20);
        double small = MedianMilliseconds(CastRays);
        // 250 × 200 cells of two triangles make 100,000, against 25 × 20 × 2 = 1,000 before. A
        // cost in proportion to the triangles would give a growth near 100.
        ground.Mesh = MakeHills(250, 200);
        Report("ray_growth", MedianMilliseconds(CastRays) / small);

        NavMesh.Install(NavMeshData.Read(NavMeshBaker.BakeGrid(MapSize, MapSize, 1f, (_, _) => 0f, (_, _) => true)));
        for (int index = 0; index < 200; index++)
        {
            var obstacle = new GameObject().AddComponent<NavObstacle>();
            obstacle.Transform.SetPositionAndRotation(AnyPlace(), Quaternion.Euler(0, GameRandom.Range(0f, 360f), 0));
            obstacle.Size = new Vector3(GameRandom.Range(2f, 8f), 5, GameRandom.Range(2f, 8f));
        }

        var path = new NavPath();
        (Vector3 Start, Vector3 Target)[] trips =
        [
            .. Enumerable
                .Range(0, 20)
                .Select(index => (new Vector3(0, 0, index * 10), new Vector3(MapSize, 0, MapSize - index * 10))),
        ];
        // One sample finds all 20 paths, so a median of 4 ms means 200 microseconds a path.
        Report("path_us", MedianMilliseconds(FindPaths) * 1000 / trips.Length);

        // The list and `path` are reused by each call, so no new ones are counted as allocation.
        List<Collider> touched = [];
        // The figure is the sum for the seven queries together.
        Report(
            "bytes_per_query",
            BytesPerCall(() =>
            {
                Physics.Raycast(rays[0], out _);
                Physics.SphereCast(rays[1], 0.5f, out _);
                Physics.OverlapSphere(trips[5].Start, 3f, touched);
                NavMesh.CalculatePath(trips[5].Start, trips[5].Target, path);
                NavMesh.Raycast(trips[5].Start, trips[5].Target, out _);
                NavMesh.SamplePosition(trips[5].Start, out _, 2f);
                NavMesh.FindClosestEdge(trips[5].Start, out _);
            })
        );

        void CastRays()
        {
            foreach (Ray ray in rays)
                Physics.Raycast(ray, out _);
        }

        void FindPaths()
        {
            foreach (var (start, target) in trips)
            {
                // A partial path counts as a failure too, since it would have cost less to find.
                if (!NavMesh.CalculatePath(start, target, path) || path.Status != NavPathStatus.Complete)
                    throw new InvalidOperationException($"There is no path from {start} to {target}.");
            }
        }
    }

    /// <summary>
    /// Keeps 6 away from the border, while the trips start and end on it.
    /// </summary>
    private static Vector3 AnyPlace() => new(GameRandom.Range(6f, MapSize - 6f), 0, GameRandom.Range(6f, MapSize - 6f));

    /// <summary>Rolling ground over the whole map, with two triangles to a cell.</summary>
    private static Mesh MakeHills(int columns, int rows)
    {
        var (vertices, indices) = (new List<Vector3>(), new List<int>());
        for (int row = 0; row <= rows; row++)
        {
            // Both loops include their upper bound, because a row of cells needs one more vertex
            // than it has cells.
            for (int column = 0; column <= columns; column++)
            {
                // The cast comes before the division, so cells may be fractions: 200 / 250 gives
                // 0.8. `here` is the index that the vertex added next will get.
                var (x, z, here) = ((float)column * MapSize / columns, (float)row * MapSize / rows, vertices.Count);
                vertices.Add(new Vector3(x, 3 * MathF.Sin(x / 10) * MathF.Cos(z / 13), z));
                // Vertices in the last row or column start no cell. With 25 columns, the first
                // cell gives the triangles 0, 26, 1 and 1, 26, 27.
                if (column < columns && row < rows)
                    indices.AddRange([
                        here,
                        here + columns + 1,
                        here + 1,
                        here + 1,
                        here + columns + 1,
                        here + columns + 2,
                    ]);
            }
        }

        var mesh = new Mesh();
        mesh.SetVertices([.. vertices]);
        mesh.SetTriangles([.. indices]);
        return mesh;
    }
}
