/*
 * Tests grass drawn by instancing, from the trunk file to the batches sent to the device. Grow
 * encodes trunks to bytes, reads them back with GrassTrunkData and hands them to
 * GrassSystemInstancingBuffer, so the drawing tests pass through the file format too. After a few
 * frames of culling, DrawnByBand adds up what the buffers hold for each distance band. The camera
 * stands at the origin looking along +z, and the bands end at 30, 60 and 90 by default, so the z
 * of a trunk decides its band. Other tests cover loading from a profile, recycling of trunks and
 * the grid index.
 */
using CorvidEngine.Rendering;
using Terra.VegetationSystem;
using TerraSupport;

namespace Corvid.Client.Tests;

public sealed class GrassTests : EngineTest
{
    private readonly Mesh _near = Primitives.Get(PrimitiveType.Quad);
    private readonly Mesh _far = Primitives.Get(PrimitiveType.Cube);
    /// <summary>
    /// Instancing is enabled on the material because the tufts are drawn as instances; the meshes
    /// and this material are shared by the bands that the tests build.
    /// </summary>
    private readonly Material _material = new("Corvid/Lit") { EnableInstancing = true };

    public GrassTests()
    {
        var camera = new GameObject("Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        camera.FarClip = 500f;
    }

    [Fact]
    public void EachBandDrawsItsVisibleTrunksThinnedAndInBatchesOf1020()
    {
        GrassSystemInstancingBuffer grass = Grow(
            Trunk(z: 10f, count: 2500),
            Trunk(z: 45f, count: 30),
            Trunk(z: 75f, count: 30),
            Trunk(z: 130f, count: 30),
            Trunk(z: -40f, count: 30)
        );
        StepFrames(3);

        // Band 1 thins by 10 and band 2 by 5, each skipping the first of every run. Band 2 has no mesh of its own,
        // so its tufts join band 1's buffer; nothing beyond the third band or behind the camera is drawn.
        Assert.Equal(2, grass.Buffers.Count);
        // At z = 45 a run of 30 loses tufts 0, 10 and 20, leaving 27; at z = 75 it loses 0, 5, 10,
        // 15, 20 and 25, leaving 24. Both sums stand under band 1, whose buffer they share.
        Assert.Equal([2500, 27 + 24, 0], DrawnByBand(grass));
        InstancingCommandBuffer near = grass.Buffers.Single(buffer => buffer.commandOrder == 0);
        // A batch holds at most 1020 instances, so 2500 splits into 1020 + 1020 + 460. Take(3)
        // lets the list contain further batches, while the draw count below shows that three are
        // sent.
        Assert.Equal([1020, 1020, 460], near.instancingBufferList.Select(batch => batch.instanceCount).Take(3));
        Assert.Equal(3, near.commandBufferDrawMeshInstancedCount);
    }

    [Fact]
    public void OfATrunkThatReachesOutOfViewOnlyTheTuftsInViewAreDrawnAndTheThinningStays()
    {
        // The trunk, in band 1, crosses the right edge of the view 46 m off at 45 m ahead. Every third tuft stands far
        // beyond that edge, and the thinning leaves out tufts 0, 10 and 20.
        VegetationTransfrom[] tufts =
        [
            .. Enumerable
                .Range(0, 30)
                .Select(index => new VegetationTransfrom(index % 3 == 0 ? 500f : 30f, 0f, 45f, 1f, 0, 0, 0, 0)),
        ];
        // The sphere is wide enough to cross the edge of the view, so the trunk counts as visible
        // and its tufts have to be tested one by one.
        GrassSystemInstancingBuffer grass = Grow((new BoundingSphere(new Vector3(40f, 0f, 45f), 14f), tufts));
        StepFrames(3);

        InstancingCommandBuffer far = grass.Buffers.Single(buffer => buffer.commandOrder == 1);
        // Ten tufts stand at x = 500, but tuft 0 is already among the three that the thinning
        // removes, so nine more go: 30 - 3 - 9 = 18.
        Assert.Equal([0, 30 - 3 - 9, 0], DrawnByBand(grass));
        Assert.All(far.instancingBufferList[0].Matrices.ToArray(), matrix => Assert.Equal(30f, matrix.Position.X));
    }

    /// <summary>
    /// The defaults are limits of 30, 60 and 90 and a thinning of 0, 10 and 5. A 0 means no
    /// thinning and does not count as the smaller figure: a tier of 4 gives 4 in each band, a tier
    /// of 0 leaves the defaults, and a tier of 20 changes the first band alone.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 4, new[] { 15f, 30f, 45f }, new[] { 4, 4, 4 })]
    [InlineData(1f, 0, new[] { 30f, 60f, 90f }, new[] { 0, 10, 5 })]
    [InlineData(1f, 20, new[] { 30f, 60f, 90f }, new[] { 20, 10, 5 })]
    public void AQualityTierScalesTheBandsAndThinsByTheSmallerFigure(
        float scale,
        int thinning,
        float[] distances,
        int[] sparse
    )
    {
        GrassSystemInstancingBuffer grass = Grow(Trunk(z: 10f, count: 10));
        grass.SetCullingGroupBoundingDistances(
            new TerraQualitySettings
            {
                vegetationCullGroupDistanceScale = scale,
                vegetationLodSparse1 = thinning,
                vegetationLodSparse2 = thinning,
                vegetationLodSparse3 = thinning,
            }
        );
        Assert.Equal(distances, grass.runtimeDistances);
        Assert.Equal(sparse, grass.lodSparse);
    }

    [Fact]
    public void TuftsOfATypeWithoutABufferAreLeftOutAndReportedOnce()
    {
        // Grow supplies settings for a single type, so type 7 has no entry and its six tufts have
        // no buffer to go to. The four of type 0 must still be drawn.
        GrassSystemInstancingBuffer grass = Grow(Trunk(z: 10f, count: 6, type: 7), Trunk(z: 12f, count: 4));
        Log.Allow("of a type without mesh or material");
        StepFrames(3);

        Assert.Equal([4, 0, 0], DrawnByBand(grass));
        // Six tufts over three frames still give one message, so the log is not flooded.
        Assert.Single(Log.Entries, entry => entry.Text.Contains("of a type without mesh or material"));
    }

    [Fact]
    public void EachInstanceOfTheFileIsPlacedThenTurnedInWholeDegreesThenScaledOnEachAxis()
    {
        var bytes = new MemoryStream();
        // The writer closes the stream at the end of the block; MemoryStream.ToArray still works
        // after that.
        using (var file = new BinaryWriter(bytes))
        {
            // The file starts with the number of trunks as two bytes. Each trunk follows with its
            // centre, its radius and a two-byte count of instances, and then the instances
            // themselves.
            file.Write((ushort)2);
            Write(file, 5f, 0f, 5f, 4f);
            file.Write((ushort)3);
            for (int index = 0; index < 3; index++)
            {
                Write(file, 1f + index, 2f, 3f);
                // The scale comes after the position and is stored for each axis; x alone is
                // doubled so that a mix-up of axes or of the order of turning and scaling would
                // show.
                Write(file, 2f, 1f, 1f);
                (short x, short y, short z) turn = (0, 90, 0);
                // The declared types matter here, as BinaryWriter chooses the width by overload:
                // each angle takes two bytes and the type below takes one.
                file.Write(turn.x);
                file.Write(turn.y);
                file.Write(turn.z);
                file.Write((byte)(4 + index));
            }
            // A trunk without instances is valid and has to be read as an empty one, not skipped.
            Write(file, 0f, 0f, 0f, 1f);
            file.Write((ushort)0);
        }

        GrassTrunkData[] trunks = GrassTrunkData.Read(new BinaryReader(new MemoryStream(bytes.ToArray())));
        Assert.Equal([(3, 4f), (0, 1f)], trunks.Select(trunk => (trunk.childCount, trunk.radius)));
        Assert.Equal(new Vector3(5f, 0f, 5f), trunks[0].centerPos);
        Assert.Equal([4, 5, 6], trunks[0].m_GrassType);
        // (1, 0, 0) doubles along x, turns a quarter about y to (0, 0, -2), and moves to its root.
        Vector3 tip = trunks[0].m_GrassMatrix[2].MultiplyPoint(Vector3.Right);
        Assert.True(Vector3.Distance(new Vector3(3f, 2f, 1f), tip) < 1e-4f, $"{tip}");

        static void Write(BinaryWriter file, params float[] values) => Array.ForEach(values, file.Write);
    }

    [Fact]
    public void AfterLoadingTheProfileFillsTheGrassAndTheHandPlacedGrassGivesWay()
    {
        byte[] file = GrassTrunkData.Encode([Trunk(z: 10f, count: 3), Trunk(z: 45f, count: 2)]);
        (GrassSystemInstancingBuffer grass, TerraGenerateGrassInstancingSystem generator) = Generator(file);
        GameObject placed = new GameObject("Placed").AddComponent<MeshRenderer>().GameObject;
        placed.Transform.SetParent(new GameObject("Root").Transform);
        // The null entry checks that a missing root does not stop the loading.
        generator.m_GrassRoots = [placed.Transform.Parent!.GameObject, null];

        generator.OnAfterSceneLoaded(isRuntimeScene: false);
        Assert.Same(generator.profile!.vegetationLODSettings, grass.vegetationLODSettings);
        Assert.Equal([3, 2], grass.GetComponent<DefaultCullingGroupSystem>()!.Trunks.Select(trunk => trunk.childCount));
        // The grass object below the root is switched off, so it is not drawn on top of the
        // instanced grass.
        Assert.False(placed.ActiveSelf);
        Assert.False(generator.m_IsRuntimeScene);

        // A file cut short is reported, and that map's grass is neither filled nor drawn.
        Log.Allow("EndOfStream");
        (GrassSystemInstancingBuffer broken, TerraGenerateGrassInstancingSystem cut) = Generator(file[..^4]);
        cut.OnAfterSceneLoaded(isRuntimeScene: true);
        // The failure is caught and logged within the call, so the flag is set all the same while
        // the grass stays untouched.
        Assert.True(cut.m_IsRuntimeScene);
        Assert.Null(broken.GetComponent<DefaultCullingGroupSystem>());
        Assert.Empty(broken.Buffers);
    }

    [Fact]
    public void AShortTrunkFileFailsToRead()
    {
        byte[] whole = GrassTrunkData.Encode([Trunk(z: 0f, count: 3)]);
        Assert.Throws<EndOfStreamException>(() => GrassTrunkData.Read(new BinaryReader(new MemoryStream(whole[..^5]))));
    }

    [Fact]
    public void FromABandWithoutItsOwnMeshTheTypeDrawsWithTheBandBeforeAndOnlyWhileEnabled()
    {
        // The second band has a mesh but no material, so it counts as having none of its own. From
        // there on the type stays with the first band's buffer, even though the third band is
        // complete.
        GrassSystemInstancingBuffer grass = Grow(
            [
                new VegetationLODSettings { instanceMesh = _near, instanceMaterial = _material },
                new VegetationLODSettings { instanceMesh = _far },
                new VegetationLODSettings { instanceMesh = _far, instanceMaterial = _material },
            ],
            Trunk(z: 10f, count: 10),
            Trunk(z: 45f, count: 10),
            Trunk(z: 75f, count: 10)
        );
        StepFrames(3);
        Assert.Equal((1, 1), (grass.Buffers.Count, grass.m_DebugInstanceRenderCount));
        // Distance still decides the thinning, although the buffer is shared: 10 stay whole at z =
        // 10, one of 10 goes at z = 45, and two of 10 go at z = 75.
        Assert.Equal([10 + 9 + 8, 0, 0], DrawnByBand(grass));

        // Disabling must also empty the batches, or the last picture's counts would remain.
        grass.Enabled = false;
        StepFrames(2);
        Assert.Equal([0, 0, 0], DrawnByBand(grass));
    }

    [Fact]
    public void ALimitOf1SwitchesItsBandOff()
    {
        GrassSystemInstancingBuffer grass = Grow(Trunk(z: 10f, count: 10));
        grass.lodDistance2 = 1f;
        grass.UpdateLodDistance();
        // UpdateLodDistance turns the 1 into 0 in the field as well as in the runtime limits, and
        // leaves the bands on either side as they are.
        Assert.Equal(0f, grass.lodDistance2);
        Assert.Equal([30f, 0f, 90f], grass.runtimeDistances);
    }

    [Fact]
    public void ADeviceWithoutInstancingFallsBackToOneDrawPerTuft()
    {
        var device = (HeadlessDevice)RenderPipeline.Device;
        // The support flag is read when the component is added, so it must be cleared before that.
        // The device is reached through a static property, hence the finally that restores it for
        // later tests.
        device.SupportsInstancing = false;
        try
        {
            const string Fallback =
                "GrassSystemInstancingBuffer Device do not support Instancing fallback to non-Instancing API";
            Log.Allow(Fallback);
            var grass = new GameObject("Grass").AddComponent<GrassSystemInstancingBuffer>();
            Assert.False(grass.renderWithInstancingAPI);
            Assert.Single(Log.Entries, entry => entry.Text == Fallback && entry.Kind == LogKind.Error);
        }
        finally
        {
            device.SupportsInstancing = true;
        }
    }

    [Fact]
    public void TrunksKnowTheirOwnerAndAreRefilledWithoutNewArrays()
    {
        GrassSystemInstancingBuffer grass = Grow(Trunk(z: 10f, count: 3), Trunk(z: 12f, count: 0));
        GrassTrunkData[] trunks = [.. grass.GetComponent<DefaultCullingGroupSystem>()!.Trunks];
        Assert.All(trunks, trunk => Assert.Same(grass, trunk.owner));
        // The trunk without tufts counts as initialized too, so an empty trunk differs from a
        // recycled one.
        Assert.Equal([(3, 1f, true), (0, 1f, true)], trunks.Select(t => (t.childCount, t.radius, t.m_HasInitialized)));

        GrassTrunkData first = trunks[0];
        Matrix4x4[] matrices = first.m_GrassMatrix;
        // Shrinking keeps the array of three and changes just the count, so code that walks a
        // trunk must go by childCount and not by the array length. Growing to 4 needs new arrays
        // of that length.
        first.SetChildCount(2);
        Assert.Same(matrices, first.m_GrassMatrix);
        first.SetChildCount(4);
        Assert.Equal((4, 4, 4), (first.childCount, first.m_GrassMatrix.Length, first.m_GrassType.Length));

        (first.isVisible, first.currentDistanceIndex) = (true, 2);
        // Recycling resets the visibility, band, radius and count, so that a reused trunk does not
        // start with the state of its last use.
        first.OnRecycle();
        Assert.Equal(
            (false, 0, 0f, false, 0),
            (first.isVisible, first.currentDistanceIndex, first.radius, first.m_HasInitialized, first.childCount)
        );
    }

    /// <summary>
    /// The index is the cell along x plus the cell along z times m_GridZCount. With cells of 10,
    /// 25.7 falls in cell 2 and 47.2 in cell 4, which gives 2 + 4 × 4 = 18. A size of 0 yields
    /// index 0 and no division by zero.
    /// </summary>
    [Theory]
    [InlineData(25.7f, 47.2f, 10, 4, 2 + 4 * 4)]
    [InlineData(9.9f, 9.9f, 10, 4, 0)]
    [InlineData(25f, 47f, 0, 4, 0)]
    public void AGridIndexCountsWholeCellsAlongXThenRowsAlongZ(float x, float z, int size, int rows, int index)
    {
        var grass = new GameObject("Grass").AddComponent<GrassSystemInstancingBuffer>();
        (grass.m_GridSize, grass.m_GridZCount) = (size, rows);
        Assert.Equal(index, grass.ToGridIndex(new Vector3(x, 0f, z)));
    }

    private (GrassSystemInstancingBuffer, TerraGenerateGrassInstancingSystem) Generator(byte[] file)
    {
        // Both components sit on one object, and the generator fills the grass there once the
        // scene is loaded.
        var grass = new GameObject("Grass").AddComponent<GrassSystemInstancingBuffer>();
        var generator = grass.GameObject.AddComponent<TerraGenerateGrassInstancingSystem>();
        generator.profile = new TerraGrassInstancingProfile
        {
            boundingSphereData = new TextAsset(file),
            vegetationLODSettings =
            [
                new VegetationSettings
                {
                    lodSettings = [new VegetationLODSettings { instanceMesh = _near, instanceMaterial = _material }],
                },
            ],
        };
        return (grass, generator);
    }

    /// <summary>
    /// Gives the grass three bands, the last without mesh or material, so that tufts there fall
    /// back to the second band.
    /// </summary>
    private GrassSystemInstancingBuffer Grow(params (BoundingSphere, VegetationTransfrom[])[] trunks) =>
        Grow(
            [
                new VegetationLODSettings { instanceMesh = _near, instanceMaterial = _material },
                new VegetationLODSettings { instanceMesh = _far, instanceMaterial = _material },
                new VegetationLODSettings(),
            ],
            trunks
        );

    private static GrassSystemInstancingBuffer Grow(
        VegetationLODSettings[] bands,
        params (BoundingSphere, VegetationTransfrom[])[] trunks
    )
    {
        var grass = new GameObject("Grass").AddComponent<GrassSystemInstancingBuffer>();
        grass.vegetationLODSettings = [new VegetationSettings { lodSettings = bands }];
        // The round trip through Encode and Read gives the trunks the same form as those from a
        // real file.
        grass.SetGrassTrunkData(GrassTrunkData.Read(new BinaryReader(new MemoryStream(GrassTrunkData.Encode(trunks)))));
        return grass;
    }

    /// <summary>
    /// The tufts stand together at the centre of a small sphere, so the trunk is in view or out of
    /// it as a whole and the counts depend on distance and thinning alone.
    /// </summary>
    private static (BoundingSphere, VegetationTransfrom[]) Trunk(float z, int count, byte type = 0) =>
        (
            new BoundingSphere(new Vector3(0f, 0f, z), 1f),
            [.. Enumerable.Range(0, count).Select(_ => new VegetationTransfrom(0f, 0f, z, 1f, 0, 0, 0, type))]
        );

    /// <summary>
    /// Sums by commandOrder, the band that a buffer belongs to. Tufts that fell back to an earlier
    /// band are counted there, not under the band of their distance.
    /// </summary>
    private static int[] DrawnByBand(GrassSystemInstancingBuffer grass)
    {
        int[] drawn = new int[3];
        foreach (InstancingCommandBuffer buffer in grass.Buffers)
            drawn[buffer.commandOrder] += buffer.instancingBufferList.Sum(batch => batch.instanceCount);
        return drawn;
    }
}
