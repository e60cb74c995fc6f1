/*
 * Checks which renderers and materials are accepted for static batching, and what the batching
 * components do with them. CanBatching judges the kind of renderer and its materials, one
 * ShouldBatching overload judges the renderer's surroundings, and the other whether enough small
 * meshes share a material. They explain themselves through a StringBuilder, whose text is compared
 * too. Further tests cover combined groups, material counting, sorting orders and a component
 * created by name. Layer names and the counting limits are static, so the tests that change them
 * put them back.
 */
using System.Text;
using CorvidEngine.Particles;
using CorvidEngine.Rendering;
using TerraSupport;

namespace Corvid.Client.Tests;

public sealed class StaticBatchingTests : EngineTest
{
    /// <summary>
    /// The layer has a name during one test alone, which defines it and clears it again.
    /// </summary>
    private const int TerrainLayer = 28;

    private readonly Material _plain = new(Shader.Parse("shader \"Plain\"\nfragment\nvoid main() {}"));
    /// <summary>
    /// It differs from the plain material by its _BumpMap texture, which matters for mirrored
    /// objects.
    /// </summary>
    private readonly Material _bumpy = new(
        Shader.Parse("shader \"Bumpy\"\ntexture _BumpMap\nfragment\nvoid main() {}")
    );

    /// <summary>
    /// Two materials pass when the mesh has two parts, though a remark is still written, so a
    /// remark does not mean a refusal. With one part for two materials the renderer is refused.
    /// </summary>
    [Theory]
    [InlineData("skinned", 1, 1, false, " is SkinnedMeshRenderer")]
    [InlineData("particles", 1, 1, false, " is ParticleSystemRenderer")]
    [InlineData("mesh", 1, 1, true, "")]
    [InlineData("mesh", 2, 2, true, " 有多个Mesh")]
    [InlineData("mesh", 2, 1, false, " 有多个材质")]
    public void OnlyPlainMeshesWithOneMaterialOrOnePerPartCanBeBatched(
        string kind,
        int materials,
        int parts,
        bool can,
        string remark
    )
    {
        var body = new GameObject("Body");
        Renderer renderer = kind switch
        {
            "skinned" => body.AddComponent<SkinnedMeshRenderer>(),
            "particles" => body.AddComponent<ParticleSystem>().GameObject.GetOrAddComponent<ParticleRenderer>(),
            _ => Mesh(body, parts),
        };
        // One material is repeated, so what is judged is the number of slots and not the number of
        // different materials.
        renderer.SharedMaterials = [.. Enumerable.Repeat(_plain, materials)];
        var reason = new StringBuilder();

        Assert.Equal(can, TerraSystemBatchingUtils.CanBatching(renderer, reason));
        Assert.Equal(remark == "" ? "" : "Body" + remark + Environment.NewLine, reason.ToString());
    }

    [Fact]
    public void RenderersThatOthersBatchOrThatMustStayApartAreNotProposed()
    {
        Layers.Define(TerrainLayer, "TERRA_TERRAIN");
        try
        {
            MeshRenderer free = Cube(_plain);
            // A negative scale alone is no obstacle, as the plain twin below is accepted. It is
            // the mirrored object with a bump map that is refused.
            MeshRenderer mirrored = Cube(_bumpy, scale: new(-1f, 1f, 1f));
            MeshRenderer mirroredPlain = Cube(_plain, scale: new(-1f, 1f, 1f));
            MeshRenderer ground = Cube(_plain);
            ground.GameObject.Layer = TerrainLayer;
            MeshRenderer grouped = Under<TerraRuntimeStaticBatchingBehaviorGroup>(Cube(_plain));
            MeshRenderer marked = Under<TerraRuntimeStaticBatchingBehavior>(Cube(_plain));
            MeshRenderer optedOut = Under<TerraMapOptimizationOption>(Cube(_plain));
            // The option component does not exclude a renderer by its presence; this flag does.
            // The next renderer has the same component without the flag and is accepted.
            optedOut.GetComponentInParent<TerraMapOptimizationOption>()!.disableAutoStaticBatching = true;
            MeshRenderer optedIn = Under<TerraMapOptimizationOption>(Cube(_plain));
            MeshRenderer water = Cube(_plain);
            water.GameObject.AddComponent<WaterUpdate>();

            Assert.Equal(
                [true, false, true, false, false, false, false, true, false],
                new[] { free, mirrored, mirroredPlain, ground, grouped, marked, optedOut, optedIn, water }.Select(
                    renderer => TerraSystemBatchingUtils.ShouldBatching(renderer, new StringBuilder())
                )
            );
        }
        finally
        {
            // The name is cleared even when the check fails, since other tests share the layer
            // table.
            Layers.Define(TerrainLayer, "");
        }
    }

    /// <summary>
    /// Eight sharers are too few and nine are enough. A mesh of 2001 vertices is one above the
    /// limit of 2000, and a material with instancing is refused whatever the counts.
    /// </summary>
    [Theory]
    [InlineData(8, 24, false, false)]
    [InlineData(9, 24, false, true)]
    [InlineData(9, 2001, false, false)]
    [InlineData(9, 24, true, false)]
    public void AMaterialIsWorthBatchingWhenMoreThanEightSmallMeshesShareIt(
        int sharers,
        int vertices,
        bool instanced,
        bool worth
    )
    {
        var material = new Material(_plain) { EnableInstancing = instanced };
        MeshRenderer renderer = Cube(material);
        var mesh = new Mesh();
        // The vertices all lie at zero and form no triangles, as the decision needs just their
        // number.
        mesh.SetVertices(new Vector3[vertices]);
        renderer.Mesh = mesh;

        Assert.Equal(worth, TerraSystemBatchingUtils.ShouldBatching(material, renderer, sharers, new StringBuilder()));
        var reason = new StringBuilder();
        // With a single user the remark is written whatever the mesh size, but an instanced
        // material is turned down earlier and leaves the text empty.
        TerraSystemBatchingUtils.ShouldBatching(material, renderer, 1, reason);
        Assert.Equal(instanced ? "" : "Cube 全场景只有唯一一个材质" + Environment.NewLine, reason.ToString());
    }

    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 1)]
    public void AGroupBatchesEachChildByItselfOrItsWholeTree(bool eachChild, int roots)
    {
        var group = new GameObject("Group").AddComponent<TerraRuntimeStaticBatchingBehaviorGroup>();
        group.combineInMaterialGroup = eachChild;
        MeshRenderer[] cubes = [Cube(_plain), Cube(_plain), Cube(_plain)];
        foreach (MeshRenderer cube in cubes)
            cube.Transform.SetParent(group.Transform);

        // The cubes have to be children before this call, which does the combining.
        group.OnAfterSceneLoaded(true);

        Assert.All(cubes, cube => Assert.True(cube.IsPartOfStaticBatch));
        Assert.Equal(roots, BatchRoots(group.GameObject));
        // The flag decides where the roots sit: three on the cubes and none on the group, or a
        // single one on the group itself.
        Assert.Equal(eachChild ? 0 : 1, BatchRoots(group.GameObject, ownOnly: true));
    }

    [Fact]
    public void MaterialsAreCountedOverTheTreeAndReportedRendererByRenderer()
    {
        var root = new GameObject("Root");
        var other = new Material(_plain);
        MeshRenderer[] cubes = [Cube(_plain), Cube(other), Cube(_plain), Cube(null)];
        foreach (MeshRenderer cube in cubes)
            cube.Transform.SetParent(root.Transform);
        var counter = new Counter();

        // The last two arguments are stored as the static limits, which is why 2000 and 8 are put
        // back at the end of the test.
        TerraSystemBatchingUtils.CountMaterial(root.Transform, counter, 500, 3);

        Assert.Equal((500, 3), (TerraSystemBatchingUtils.maxVertexCount, TerraSystemBatchingUtils.maxMaterialRefCount));
        // The cube without a material gets no call of its own but is still counted among the four
        // renderers. The shared material is reported twice, once for each of its renderers.
        Assert.Equal(["begin", "2 of 4", "1 of 4", "2 of 4", "end"], counter.Calls);
        (TerraSystemBatchingUtils.maxVertexCount, TerraSystemBatchingUtils.maxMaterialRefCount) = (2000, 8);
    }

    [Fact]
    public void TheSortingOrderIsSetByMaterialOneFrameAfterTheFirst()
    {
        var map = new GameObject("Map").AddComponent<TerraRendererSortingOrderBehavior>();
        map.m_AutoSortRendererSortingOrder = true;
        var other = new Material(_plain);
        MeshRenderer low = Cube(_plain),
            high = Cube(other),
            beside = Cube(_plain);
        (low.Transform.Position, high.Transform.Position) = (Vector3.Zero, new(0f, 5f, 0f));
        foreach (MeshRenderer cube in new[] { low, high, beside })
            cube.Transform.SetParent(map.Transform);

        // The first frame leaves the orders at 0, and the second assigns them.
        Step();
        Assert.Equal(0, high.SortingOrder);
        Step();
        // Orders go by material in steps of 10: the two cubes that share one both get -29981, and
        // the higher cube's material gets -29991.
        Assert.Equal(
            [-29990 - 1, -29980 - 1, -29980 - 1],
            new[] { high.SortingOrder, low.SortingOrder, beside.SortingOrder }
        );
    }

    [Fact]
    public void AMapObjectThatCarriesTheProbeClearerIsMadeWithIt()
    {
        // The component is created from a string below, so its assembly has to be registered first
        // for the name to be found.
        TypeRegistry.Register(typeof(TerraClearRendererProbAndMotionVector).Assembly);
        var holder = new GameObject("Map");
        MeshRenderer renderer = Cube(_plain);
        var clearer = Assert.IsType<TerraClearRendererProbAndMotionVector>(
            holder.AddComponent("TerraClearRendererProbAndMotionVector")
        );
        // The renderer is outside the holder, and clearing must leave it alive.
        clearer.Clear();
        Assert.True(renderer.IsAlive());
    }

    private static MeshRenderer Mesh(GameObject body, int parts)
    {
        var mesh = new Mesh();
        mesh.SetVertices(new Vector3[3]);
        // Each part is a submesh with the same single triangle, so the parts differ in nothing but
        // their index.
        for (int part = 0; part < parts; part++)
            mesh.SetTriangles([0, 1, 2], part);
        var renderer = body.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        return renderer;
    }

    /// <summary>
    /// A null material is kept as null, which the counting test relies on, and a missing scale
    /// means full size.
    /// </summary>
    private static MeshRenderer Cube(Material? material, Vector3? scale = null)
    {
        MeshRenderer cube = Primitives.Create(PrimitiveType.Cube);
        cube.SharedMaterial = material;
        cube.Transform.LocalScale = scale ?? Vector3.One;
        return cube;
    }

    /// <summary>
    /// The component sits on a new parent, not on the renderer's own object, so a check has to look
    /// up the tree to find it.
    /// </summary>
    private static MeshRenderer Under<T>(MeshRenderer renderer)
        where T : Component, new()
    {
        renderer.Transform.SetParent(new GameObject("Parent").AddComponent<T>().Transform);
        return renderer;
    }

    /// <summary>
    /// Roots are recognised by the name of their type. The search includes the starting object, so
    /// ownOnly tells a root on the group from roots on its children.
    /// </summary>
    private static int BatchRoots(GameObject root, bool ownOnly = false) =>
        (ownOnly ? [root] : root.GetComponentsInChildren<Transform>().Select(each => each.GameObject))
            .SelectMany(each => each.Components.ToArray())
            .Count(component => component.GetType().Name == "StaticBatchRoot");

    /// <summary>
    /// Records the calls in order, so that the test can see that the counts fall between begin and
    /// end.
    /// </summary>
    private sealed class Counter : TerraSystemBatchingUtils.IMaterialCounting
    {
        public List<string> Calls { get; } = [];

        public void OnMaterialCountBegin() => Calls.Add("begin");

        public void OnMaterialCount(
            Material material,
            Renderer renderer,
            int count,
            int rendererCount,
            StringBuilder reason
        ) => Calls.Add($"{count} of {rendererCount}");

        public void OnMaterialCountEnd() => Calls.Add("end");
    }
}
