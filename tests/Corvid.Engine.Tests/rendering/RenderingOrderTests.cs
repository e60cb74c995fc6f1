/*
 * Checks which objects a camera draws, in what order, into which target and in how many draw
 * calls. Cubes and Source objects carry a number in the red channel of their colour, and DrawFrame
 * gives those numbers back in drawing order, so an expected list reads as a sequence. Where the
 * grouping matters instead, a test steps a frame and looks at the device's recorded draws.
 * Recorder stands in for an image effect and notes the format it was given.
 */
using CorvidEngine.Rendering;

namespace CorvidEngine.Tests;

public sealed class RenderingOrderTests : RenderingTest
{
    private const string Glass = "Corvid/Transparent";

    /// <summary>
    /// Objects are added in nearly the reverse of the expected order, so creation order cannot pass
    /// the test. Cube 1 is farther than cube 2 but has the earlier queue. Among the transparent
    /// ones the layer decides first (3 is in Back, 8 in Front), then the sorting order, then
    /// distance from the back (4 at 20 before 5 at 5).
    /// </summary>
    [Fact]
    public void OpaqueComesFirstThenTransparentByLayerOrderAndDistanceThenTheOverlay()
    {
        SortingLayers.Define("Back", "Default", "Front");
        RenderPipeline.AddOverlay(new Source(9, default));
        Cube(8, 30f, Glass).SortingLayerName = "Front";
        Cube(7, 40f, Glass).SortingOrder = 2;
        // Its sorting order of 1 places it between the cubes of order 0 and cube 7 of order 2,
        // although a distance of 99 would put it first if distance counted more.
        RenderPipeline.AddSource(new Source(6, new DrawOrder(0, 1, 99f)));
        Cube(5, 5f, Glass);
        Cube(4, 20f, Glass);
        Cube(3, 2f, Glass).SortingLayerName = "Back";
        Cube(2).SharedMaterial!.Queue = RenderQueue.AlphaTest;
        Cube(1, 50f);

        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8, 9], DrawFrame());
    }

    [Fact]
    public void CamerasSkipWhatIsOutOfViewMaskedDisabledOrTooFarForItsLayer()
    {
        MeshRenderer seen = Cube(1),
            behind = Cube(2, -10f);
        // Lies just past the camera's far plane, whereas cubes 6 and 7 below are well within it
        // and are judged by their layer's distance: 20 is still drawn, 21 is not.
        Cube(3, 1001f);
        Cube(4).GameObject.Layer = 3;
        Cube(5).Enabled = false;
        Cube(6, 21f).GameObject.Layer = Cube(7, 20f).GameObject.Layer = 4;
        (Camera.CullingMask, Camera.LayerCullDistances[4]) = (~(1 << 3), 20f);

        // Sorted by number, because only the choice of cubes is tested here and not their order.
        Assert.Equal([1, 7], DrawFrame().Order());
        Assert.Equal((true, false), (seen.IsVisible, behind.IsVisible));
        Camera.CullingMask = 0;
        Assert.Empty(DrawFrame());
    }

    [Fact]
    public void CamerasDrawByDepthAndAHookMayRenderAnother()
    {
        Camera early = new GameObject().AddComponent<Camera>(),
            mirror = new GameObject().AddComponent<Camera>();
        (early.Depth, early.TargetTexture) = (-1f, new RenderTexture(8, 8));
        (mirror.Enabled, mirror.TargetTexture) = (false, new RenderTexture(4, 4));
        // The hook runs before the current camera's own draws, so the mirror's draw lands between
        // the early camera's and the main one's. The mirror is disabled and draws only when asked
        // here.
        Cube(1).WillRender += camera =>
        {
            if (camera != early)
                mirror.Render();
        };

        Step();

        Assert.Equal([early.TargetTexture, mirror.TargetTexture, null], Device.Draws.Select(draw => draw.Target));
    }

    [Fact]
    public void ACameraAskedForDepthHandsOverTheDepthOfItsTarget()
    {
        var camera = new GameObject().AddComponent<Camera>();
        (camera.Enabled, camera.TargetTexture) = (false, new RenderTexture(8, 8, 16));
        var other = new RenderTexture(2, 2, 16);
        // A known texture is put in the global first, so that a camera that was not asked for
        // depth can be seen to leave it alone.
        Shader.Globals.SetTexture("_CameraDepthTexture", other.Depth);

        camera.Render();
        Assert.Same(other.Depth, Shader.Globals.GetTexture("_CameraDepthTexture"));
        camera.DepthTextureMode = DepthTextureMode.Depth;
        camera.Render();
        Assert.Same(camera.TargetTexture.Depth, Shader.Globals.GetTexture("_CameraDepthTexture"));
    }

    [Fact]
    public void CommandBuffersStayAndQueuedMeshesLastOneFrame()
    {
        Cube(1);
        Cube(4, 10f, Glass);
        Mesh mesh = Primitives.Get(PrimitiveType.Quad);
        var buffer = new CommandBuffer();
        // The cube at -9 is behind the camera and never drawn itself; it only lends its numbered
        // material. The 1020 matrices are exactly the most one call takes, as the 1021 below
        // throw.
        buffer.DrawMeshInstanced(mesh, 0, Cube(3, -9f).SharedMaterial!, -1, new Matrix4x4[1020]);
        Camera.AddCommandBuffer(CameraEvent.AfterOpaque, buffer);
        Graphics.DrawMesh(mesh, Matrix4x4.Translate(Vector3.Forward), Cube(2, -9f).SharedMaterial!);

        Assert.Equal([1, 2, 3, 4], DrawFrame());
        Assert.Equal(1020, Device.Draws[2].Instances);
        // The queued mesh 2 is gone after its frame, while the buffer stays on the camera and
        // draws 3 again.
        Assert.Equal([1, 3, 4], DrawFrame());
        Assert.Throws<ArgumentOutOfRangeException>(() =>
            Graphics.DrawMeshInstanced(mesh, 0, BuiltinMaterials.Lit, new Matrix4x4[1021])
        );
    }

    /// <summary>
    /// Each cube has 36 indices, so three make one draw of 108. They lie in the order of creation,
    /// not of distance: with the second cube off, 0 to 35 and 72 to 107 are left, which no longer
    /// touch and need two draws.
    /// </summary>
    [Fact]
    public void AStaticBatchJoinsNeighboursAndOutlivesItsSourceMesh()
    {
        var root = new GameObject();
        var source = new Mesh();
        // Works on a copy, since the mesh is destroyed below and the built-in cube is shared with
        // other objects.
        source.CopyFrom(Primitives.Get(PrimitiveType.Cube));
        MeshRenderer[] cubes = [Cube(1, 10f), Cube(1, 30f), Cube(1, 20f)];
        foreach (MeshRenderer cube in cubes)
            (cube.Mesh, cube.SharedMaterial, cube.Transform.Parent) = (source, BuiltinMaterials.Lit, root.Transform);
        StaticBatching.Combine(root);
        EngineObject.DestroyImmediate(source);

        Step();
        Assert.Equal(new IndexRange(0, 108), Assert.Single(Device.Draws).Indices);
        // Joining the geometry must leave each renderer its own bounds, or it could not be culled
        // on its own.
        Near.Equal(new Vector3(0f, 0f, 30f), cubes[1].Bounds.Center);
        cubes[1].Enabled = false;
        Step();
        Assert.Equal([new IndexRange(0, 36), new IndexRange(72, 36)], Device.Draws.Select(draw => draw.Indices));
    }

    /// <summary>
    /// A count of 0 means an ordinary draw. Front to back, the three stones join, then the mirrored
    /// and the tinted cube go alone. Back to front, the glass at 70, 60 and 35 joins, the other
    /// material at 25 goes alone, and so does the glass at 15 behind it in the order. Without
    /// instancing the ten cubes take ten draws.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { 3, 0, 0, 3, 0, 0 })]
    [InlineData(false, new[] { 0, 0, 0, 0, 0, 0, 0, 0, 0, 0 })]
    public void NeighbouringCopiesOfAMeshAndMaterialAreDrawnAsInstancesInTheirOrder(bool canCopy, int[] instances)
    {
        Device.SupportsInstancing = canCopy;
        var (stone, glass, other) = (new Material("Corvid/Lit"), new Material(Glass), new Material(Glass));
        foreach (float z in new[] { 10f, 20f, 30f })
            Cube(1, z).SharedMaterial = stone;
        // A mirrored copy shows its other faces, and one with values of its own needs a draw of its own.
        MeshRenderer mirrored = Cube(1, 40f);
        (mirrored.SharedMaterial, mirrored.Transform.LocalScale) = (stone, new Vector3(-1f, 1f, 1f));
        MeshRenderer tinted = Cube(1, 50f);
        tinted.SharedMaterial = stone;
        var tint = new MaterialPropertyBlock();
        tint.SetColor("_Color", new Color(1f, 0f, 0f));
        tinted.SetPropertyBlock(tint);
        // Another see-through cube between two copies keeps them apart, as they are drawn from the back.
        Cube(2, 15f, Glass).SharedMaterial = glass;
        Cube(3, 25f, Glass).SharedMaterial = other;
        Cube(2, 35f, Glass).SharedMaterial = glass;
        Cube(2, 60f, Glass).SharedMaterial = glass;
        Cube(2, 70f, Glass).SharedMaterial = glass;

        Step();

        Assert.Equal(instances, Device.Draws.Select(draw => draw.Instances));
    }

    [Fact]
    public void ADrawTakesAtMost1020Copies()
    {
        var stone = new Material("Corvid/Lit");
        // One more than fits; the step of 0.01 gives each cube a distinct distance and keeps the
        // last within about 20.2. The one left over becomes an ordinary draw, hence the 0.
        for (int index = 0; index < Graphics.MaxInstances + 1; index++)
            Cube(1, 10f + index * 0.01f).SharedMaterial = stone;

        Step();

        Assert.Equal([Graphics.MaxInstances, 0], Device.Draws.Select(draw => draw.Instances));
    }

    /// <summary>
    /// The share of the view's height shrinks with distance: 1.5 reaches the first level's 0.5, 5
    /// falls between 0.5 and 0.1, and 50 is below both, so nothing is shown. Only the group is
    /// moved, so its place decides and not that of the cubes.
    /// </summary>
    [Theory]
    [InlineData(1.5f, new[] { 1 })]
    [InlineData(5f, new[] { 2 })]
    [InlineData(50f, new int[0])]
    public void ALodGroupShowsOneLevel(float distance, int[] drawn)
    {
        var group = new GameObject().AddComponent<LodGroup>();
        group.Transform.Position = Vector3.Forward * distance;
        group.Levels =
        [
            new() { MinHeight = 0.5f, Renderers = [Cube(1)] },
            new() { MinHeight = 0.1f, Renderers = [Cube(2)] },
        ];

        Assert.Equal(drawn, DrawFrame());
    }

    /// <summary>
    /// Distance counts to the sphere's surface: at 51 with radius 2 it is 49, inside the first band
    /// of 50, and at 53 it is 51, in band 1. The sphere behind the camera is reported once although
    /// it is not visible, and the second of each pair of frames adds no event.
    /// </summary>
    [Fact]
    public void ACullingGroupReportsFirstStatesAndThenOnlyChanges()
    {
        List<CullingGroupEvent> events = [];
        BoundingSphere[] spheres = [new(new(0f, 0f, 51f), 2f), new(new(0f, 0f, -10f), 1f)];
        using var group = new CullingGroup { TargetCamera = Camera };
        group.SetSpheres(spheres);
        group.SetDistances([50f]);
        group.StateChanged += events.Add;

        StepFrames(2);
        // Changes the caller's array without calling SetSpheres again, so the group has to read
        // the same array each frame.
        spheres[0].Position = new Vector3(0f, 0f, 53f);
        StepFrames(2);

        Assert.Equal([new(0, true, false, 0, 0), new(1, false, false, 0, 0), new(0, true, true, 1, 0)], events);
    }

    [Fact]
    public void ASteadyFrameAllocatesNothing()
    {
        // Recording the draws would itself allocate and spoil the count.
        Device.IsRecording = false;
        RenderSettings.Skybox = new Material("Corvid/Sky");
        Cube(1).SetPropertyBlock(new MaterialPropertyBlock());
        Cube(2, 5f, Glass).GameObject.AddComponent<LineRenderer>().UseWorldSpace = false;
        Camera.GameObject.AddComponent<GaussianBlur>();
        Camera.GameObject.AddComponent<RadialBlur>();
        var sparks = new GameObject().AddComponent<CorvidEngine.Particles.ParticleSystem>();
        (sparks.Prewarm, sparks.Rate, sparks.Transform.Position) = (true, 100f, new Vector3(0f, 0f, 8f));
        // Long enough for the particles' buffers to reach their highest count.
        StepFrames(120);

        // The counter covers this thread alone, so work that allocates on another thread would not
        // show up here.
        long before = GC.GetAllocatedBytesForCurrentThread();
        StepFrames(5);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Theory]
    [InlineData(false, RenderTextureFormat.Argb32)]
    [InlineData(true, RenderTextureFormat.ArgbHalf)]
    public void AHighRangeCameraDrawsTheSceneAndEachEffectPassInFloatingPoint(bool allowHDR, RenderTextureFormat kind)
    {
        Cube(3);
        Camera.AllowHDR = allowHDR;
        Recorder first = Camera.GameObject.AddComponent<Recorder>();
        Recorder second = Camera.GameObject.AddComponent<Recorder>();

        Assert.Equal([3], DrawFrame());
        Assert.Equal(kind, Device.Draws[0].Target!.Format);
        // The second effect's source is what the first one wrote, so this covers the texture
        // between the passes as well as the scene's.
        Assert.Equal((kind, kind), (first.Source, second.Source));

        // Without effects the camera draws straight into its target, whatever it allows.
        (first.Enabled, second.Enabled) = (false, false);
        DrawFrame();
        Assert.Null(Device.Draws[0].Target);
    }

    private sealed class Recorder : ImageEffect
    {
        /// <summary>
        /// Stays null until the effect has run, so comparing it with a format also proves that the
        /// pass took place.
        /// </summary>
        public RenderTextureFormat? Source;

        protected override void Render(RenderTexture source, RenderTexture? destination)
        {
            Source = source.Format;
            // Passes the picture on unchanged; without this the next effect and the final target
            // would get nothing.
            Graphics.Blit(source, destination);
        }
    }

    /// <summary>
    /// Submits one quad whose number can be read back from the drawn colour, sorted by the given
    /// order rather than by a place in the scene.
    /// </summary>
    private sealed class Source(int number, DrawOrder order) : IDrawSource
    {
        public void Submit(DrawList draws) =>
            draws.Add(
                new DrawCall(
                    Primitives.Get(PrimitiveType.Quad),
                    new Material(Glass) { Color = new Color(number, 0f, 0f) },
                    Matrix4x4.Identity
                ),
                order
            );
    }
}
