/*
 * Builds a square meadow of grass trunks in memory, hands it to the grass system and times frames
 * while a camera turns in its middle. `Run` first steps ten frames and checks that enough tufts
 * are drawn, since timing an almost empty view would say little. `TurnAndStep` is the unit of work
 * for the warm-up and both measurements, and they share the `_frame` counter, so the turn carries
 * on from one to the next.
 */
using CorvidEngine.Rendering;
using Terra.VegetationSystem;

namespace Corvid.Benchmarks;

/// <summary>
/// What a meadow of 100,000 grass tufts costs a frame, with the camera turning so that trunks keep changing bands:
/// the culling, the thinning and the recording of the instanced draws. The headless device leaves the driver's time out.
/// </summary>
public sealed class SceneryBenchmark : Benchmark
{
    private const int Side = 200;
    /// <summary>
    /// Should divide evenly among the trunks: 200 / 8 = 25 to a side gives 625 trunks, and 100,000
    /// / 625 = 160 tufts each. Integer division would drop a remainder and leave fewer tufts than
    /// this.
    /// </summary>
    private const int Tufts = 100_000;
    private const int TrunkSide = 8;

    private Camera _camera = null!;
    private int _frame;

    public override void Run()
    {
        Engine.Start(Clock);
        _camera = new GameObject("Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        // The farthest corner is about 141 from the middle of the meadow, so the far plane cuts
        // off no grass.
        _camera.FarClip = 300f;
        var grass = new GameObject("Grass").AddComponent<GrassSystemInstancingBuffer>();
        var material = new Material("Corvid/Lit") { EnableInstancing = true };
        grass.vegetationLODSettings =
        [
            new VegetationSettings
            {
                // The three levels share one quad and one material, so changing level does not
                // change the shape drawn.
                lodSettings =
                [
                    new VegetationLODSettings
                    {
                        instanceMesh = Primitives.Get(PrimitiveType.Quad),
                        instanceMaterial = material,
                    },
                    new VegetationLODSettings
                    {
                        instanceMesh = Primitives.Get(PrimitiveType.Quad),
                        instanceMaterial = material,
                    },
                    new VegetationLODSettings
                    {
                        instanceMesh = Primitives.Get(PrimitiveType.Quad),
                        instanceMaterial = material,
                    },
                ],
            },
        ];
        // The meadow is encoded to bytes and read back, so the grass system receives data that
        // came through the reader.
        grass.SetGrassTrunkData(
            GrassTrunkData.Read(new BinaryReader(new MemoryStream(GrassTrunkData.Encode(Meadow()))))
        );
        for (int frame = 0; frame < 10; frame++)
            TurnAndStep();
        int drawn = grass.Buffers.Sum(buffer => buffer.instancingBufferList.Sum(batch => batch.instanceCount));
        // The floor is 100,000 / 20 = 5,000 tufts.
        if (drawn < Tufts / 20)
            throw new InvalidOperationException($"Only {drawn} tufts are drawn.");
        Report("tufts_drawn", drawn);

        Report("bytes_per_frame", BytesPerCall(TurnAndStep));
        Report("cpu_ms", MedianMilliseconds(TurnAndStep, samples: 301));
    }

    // The camera stands in the middle and turns a little each frame.
    private void TurnAndStep()
    {
        // One degree a call, starting again from 0 after 359.
        _camera.Transform.SetPositionAndRotation(
            new Vector3(Side / 2f, 2f, Side / 2f),
            Quaternion.Euler(15f, _frame++ % 360, 0f)
        );
        Step();
    }

    private static List<(BoundingSphere, VegetationTransfrom[])> Meadow()
    {
        // Seeded, so the tufts stand in the same places on each run.
        var random = new Random(1);
        int perSide = Side / TrunkSide;
        int eachTrunk = Tufts / (perSide * perSide);
        var trunks = new List<(BoundingSphere, VegetationTransfrom[])>();
        for (int row = 0; row < perSide; row++)
        {
            for (int column = 0; column < perSide; column++)
            {
                var corner = new Vector3(column * TrunkSide, 0f, row * TrunkSide);
                VegetationTransfrom[] tufts =
                [
                    .. Enumerable
                        .Range(0, eachTrunk)
                        .Select(_ =>
                            Tuft(
                                corner
                                    + new Vector3(random.NextSingle() * TrunkSide, 0f, random.NextSingle() * TrunkSide),
                                (short)random.Next(360)
                            )
                        ),
                ];
                // The centre is half of `TrunkSide`, and the radius just covers the corners of the
                // cell: the root of 4² + 0.3² + 4² is about 5.67. Both are written out as numbers,
                // so they must change along with `TrunkSide`.
                trunks.Add((new BoundingSphere(corner + new Vector3(4f, 0.3f, 4f), 5.7f), tufts));
            }
        }
        return trunks;

        static VegetationTransfrom Tuft(Vector3 root, short turn) => new(root.X, root.Y, root.Z, 1f, 0, turn, 0, 0);
    }
}
