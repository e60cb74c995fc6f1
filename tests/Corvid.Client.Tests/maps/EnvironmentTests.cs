/*
 * Tests the scene components that feed the shaders and cameras: fog, clouds, snow, terrain colour,
 * sun, billboards, depth cameras and tiled terrain. Most tests build a component, change its
 * fields or switch it off and on, and then read the result from Shader.Globals, the shader
 * keywords or the camera. Those globals are shared by the whole engine and not held by the
 * component, so the tests also check what is cleared when it is disabled or destroyed. The
 * constructor places the main camera at z = -10, which the billboard and depth camera tests rely
 * on.
 */
using CorvidEngine.Rendering;
using TerraSupport;
using TerraSupport.MeshCloud;

namespace Corvid.Client.Tests;

public sealed class EnvironmentTests : EngineTest
{
    /// <summary>
    /// The layer that the depth camera test lends out; it differs from layer 3, where the object
    /// lives, so a borrowed layer can be told from its own.
    /// </summary>
    private const int DepthLayer = 29;

    private readonly Camera _camera;

    public EnvironmentTests()
    {
        _camera = new GameObject("Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        _camera.Transform.Position = new(0f, 0f, -10f);
    }

    [Fact]
    public void FogCloudsAndSnowSetTheShadersGlobalsAndClearWhatTheyOwn()
    {
        var weather = new GameObject("Weather");
        var fog = weather.AddComponent<TerraHeightFogSettings>();
        // No frame is stepped in this test: setting the property has to publish the values at
        // once.
        fog.fogHeightVal = 12f;
        Assert.True(Shader.IsKeywordEnabled("_HEIGHT_FOG"));
        Assert.Equal((-100f, 12f), (Global("_HeightFogLow"), Global("_HeightFogHeight")));

        // The values stay as they were when the fog is switched off.
        fog.enableHeightFog = false;
        // A new height set while the fog is off must not reach the shader, so the global keeps 12
        // and not 30.
        fog.fogHeightVal = 30f;
        Assert.False(Shader.IsKeywordEnabled("_HEIGHT_FOG"));
        Assert.Equal(12f, Global("_HeightFogHeight"));

        var cloud = weather.AddComponent<TerraCloud>();
        Assert.True(Shader.IsKeywordEnabled("TERRA_CLOUD"));
        Assert.Equal(0.5f, Global("_Terra_CloudWeight"));
        cloud.Enabled = false;
        Assert.False(Shader.IsKeywordEnabled("TERRA_CLOUD"));

        var picture = new Texture2D(4, 4);
        var snow = weather.AddComponent<TerraSnow>();
        snow.m_SnowTexture = picture;
        // Disabling has to drop both the keyword and the global texture, otherwise shaders would
        // go on holding a picture that the component no longer offers.
        snow.Enabled = false;
        Assert.False(Shader.IsKeywordEnabled("TERRA_OVERLAYER_SNOW"));
        Assert.Null(Shader.Globals.GetTexture("_SnowTexture"));
        // Enabling publishes the texture again from the field, which kept it while the global was
        // null.
        snow.Enabled = true;
        Assert.True(Shader.IsKeywordEnabled("TERRA_OVERLAYER_SNOW"));
        Assert.Same(picture, Shader.Globals.GetTexture("_SnowTexture"));
        // Destroying the object must clean up like disabling does, and at once, as no frame runs
        // before the check.
        EngineObject.DestroyImmediate(weather);
        Assert.False(Shader.IsKeywordEnabled("TERRA_OVERLAYER_SNOW") || Shader.IsKeywordEnabled("TERRA_CLOUD"));
    }

    [Fact]
    public void AColourSamplerPublishesItsPictureWithTheRuntimeOffset()
    {
        var picture = new Texture2D(4, 4);
        var sampler = new GameObject("Ground colour").AddComponent<TerraTerrainColorSampler>();
        (sampler.TerrainColorTex, sampler._RuntimeOffset) = (picture, new Vector2(3f, 4f));
        sampler._WorldSpaceTerrainMapST = new Vector4(1f, 2f, 0.5f, 0.25f);
        Step();

        Assert.Same(picture, Shader.Globals.GetTexture("_WorldSpaceTerrainMapTex"));
        // The runtime offset is added to the first two components, (1 + 3, 2 + 4) = (4, 6); the
        // last two pass through unchanged.
        Assert.Equal(new Vector4(4f, 6f, 0.5f, 0.25f), Shader.Globals.GetVector("_WorldSpaceTerrainMapST"));
    }

    [Fact]
    public void TheSunFollowsItsMarkedLightOrElseTheFirstLight()
    {
        var plain = new GameObject("Lamp").AddComponent<Light>();
        plain.Transform.Position = new(1f, 2f, 3f);
        var sun = new GameObject("Sun").AddComponent<TerraSunLightDirection>();
        Step();
        // No light carries a TerraLight yet, so the sun falls back to the lamp and takes over its
        // position.
        Assert.Equal(new Vector3(1f, 2f, 3f), sun.Transform.Position);

        var marked = new GameObject("Marked sun");
        marked.AddComponent<Light>();
        marked.AddComponent<TerraLight>();
        marked.Transform.Rotation = Quaternion.Euler(50f, 30f, 0f);
        // The target is chosen when the component is enabled, so switching it off and on makes it
        // search again. The lamp was made first and still exists, which shows that the mark
        // outranks the order.
        sun.Enabled = false;
        sun.Enabled = true;
        Step();
        Assert.Same(marked.Transform, sun.m_TargetLight);
        Near.Equal(marked.Transform.Rotation, sun.Transform.Rotation);
    }

    [Fact]
    public void ABillboardTurnsToTheCameraAtItsSpeed()
    {
        var board = new GameObject("Board").AddComponent<BillboardConstraintLateUpdate>();
        board.lookAtSpeed = 90f;
        Step();
        // The speed is in degrees per second: a step of 1/60 s at 90 gives 1.5 degrees of the half
        // turn that the board has to make.
        Assert.Equal(1.5f, Quaternion.Angle(Quaternion.Identity, board.Transform.Rotation), 2);

        // A speed of 0 does not mean standing still: the board turns the whole way in one frame.
        // The camera is at z = -10 and the board at the origin, so it ends up facing -z.
        board.lookAtSpeed = 0f;
        Step();
        Near.Equal(-Vector3.Forward, board.Transform.Forward);
    }

    [Fact]
    public void TheDepthCameraFollowsTheMainOneAndLendsItsLayerToTheChosenObjectsOnlyWhileItDraws()
    {
        Layers.Define(DepthLayer, "Cloud depth");
        try
        {
            Screen.ReportSize(1920, 1080);
            var depth = new GameObject("Depth").AddComponent<Camera>();
            // The depth camera sees just the lent layer, so the peak on layer 3 can appear in its
            // picture only while it is moved there.
            depth.CullingMask = 1 << DepthLayer;
            var cloud = depth.GameObject.AddComponent<DepthCamera>();
            cloud.m_RenderLayerName = "Cloud depth";
            MeshRenderer peak = Primitives.Create(PrimitiveType.Cube);
            (peak.GameObject.Layer, peak.Transform.Position) = (3, new Vector3(1f, 2f, 10f));
            int? drawnOn = null;
            // Both cameras may draw the peak, so the layer is noted for the depth camera alone and
            // the last value is kept for any other.
            peak.WillRender += camera => drawnOn = camera == depth ? peak.GameObject.Layer : drawnOn;
            cloud.IntializeRenderGameObjects([peak.GameObject]);
            (_camera.FieldOfView, _camera.Transform.Position) = (40f, new Vector3(1f, 2f, 3f));
            Step();

            // The target has half the screen's size on each axis: 1920 / 2 = 960 and 1080 / 2 =
            // 540.
            Assert.Equal((960, 540), (depth.TargetTexture!.Width, depth.TargetTexture.Height));
            Assert.Same(depth.TargetTexture, Shader.Globals.GetTexture("_SimpleCameraDepthTexture"));
            Assert.True(Shader.IsKeywordEnabled("TERRA_SUPPORT_DEPTH_TEXTURE"));
            Assert.Equal((40f, new Vector3(1f, 2f, 3f)), (depth.FieldOfView, depth.Transform.Position));
            // During the depth draw the peak was on layer 29, and after the frame it is back on 3.
            Assert.Equal((DepthLayer, 3), (drawnOn, peak.GameObject.Layer));

            // A draw that ends before it has rendered must not leave the object on the borrowed layer for good.
            depth.Viewport = default;
            depth.Render();
            depth.Viewport = new Rect(0f, 0f, 1f, 1f);
            depth.Render();
            Assert.Equal(3, peak.GameObject.Layer);

            cloud.Enabled = false;
            Assert.False(Shader.IsKeywordEnabled("TERRA_SUPPORT_DEPTH_TEXTURE"));
        }
        finally
        {
            // The layer name is set through a static call, so it is taken back even when an
            // assertion fails and does not reach other tests.
            Layers.Define(DepthLayer, "");
        }
    }

    [Fact]
    public void TheMeshCloudChoosesTheObjectsThatPierceItsPlaneNearItsCentre()
    {
        var settings = new GameObject("Clouds").AddComponent<HeightFogMeshCloudSettings>();
        var depth = new GameObject("Depth").AddComponent<DepthCamera>();
        depth.Transform.SetParent(settings.Transform);
        MeshRenderer plane = Primitives.Create(PrimitiveType.Cube);
        (plane.Transform.Position, plane.Transform.LocalScale) = (new(0f, 10f, 0f), new(100f, 0.01f, 60f));
        // The plane is a cube flattened to 0.01 with its centre at y = 10. Its longer side gives
        // the radius: 100 / 2 = 50.
        settings.m_Plane = plane.GameObject;
        var hills = new GameObject("Hills");
        GameObject piercing = Block(hills, new(0f, 10f, 0f));
        // Each block is one metre high, so its half height is 0.5. At 11.4 its underside is 10.9,
        // still close enough to the plane; at 11.6 it is 11.1 and the block is left out. The one
        // at 8 ends at 8.5, below the plane, and the one at x = 400 is far outside the radius.
        GameObject justAbove = Block(hills, new(0f, 11.4f, 0f));
        Block(hills, new(0f, 11.6f, 0f));
        Block(hills, new(0f, 8f, 0f));
        Block(hills, new(400f, 10f, 0f));
        // The list may hold empty entries; the null must be skipped without an error.
        settings.m_RenderingGameObjects = [hills, null];

        settings.IntializeRenderGameObjects();

        Assert.Equal(50f, settings.planeRadius, 2);
        Assert.Equal([piercing, justAbove], settings.m_FilteredGameObjects);
        // The chosen objects are passed on to the depth camera below the settings, so its count
        // matches the filtered list.
        Assert.Equal(2, depth.rendererCount);

        static GameObject Block(GameObject parent, Vector3 at)
        {
            MeshRenderer block = Primitives.Create(PrimitiveType.Cube);
            block.Transform.SetParent(parent.Transform);
            block.Transform.Position = at;
            return block.GameObject;
        }
    }

    [Fact]
    public void TheDepthDrawPublishesItsTextureInEveryFrameAndGivesTheCameraBackAsItWas()
    {
        Screen.ReportSize(1920, 1080);
        var eye = new GameObject("Eye").AddComponent<Camera>();
        (eye.CullingMask, eye.Clear) = (1 << 3, CameraClear.Color);
        var drawer = eye.GameObject.AddComponent<DepthCameraDrawRenderer>();
        drawer.m_CullingMask = 1 << 5;
        List<(LayerMask, CameraClear, DepthTextureMode)> depthDraws = [];
        eye.BeforeCulling += camera =>
        {
            // The eye also draws its normal picture, so just the draws into a depth target are
            // recorded, with the settings in force at that moment.
            if (camera.TargetTexture is { Format: RenderTextureFormat.Depth })
                depthDraws.Add((camera.CullingMask, camera.Clear, camera.DepthTextureMode));
        };
        Step();

        var published = Assert.IsType<RenderTexture>(Shader.Globals.GetTexture("_CameraDepthTexture"));
        // A quarter of the screen on each axis: 1920 / 4 = 480 and 1080 / 4 = 270. The instance id
        // keeps the names of several drawers apart.
        Assert.Equal(
            (480, 270, $"simpleDepthTexture{drawer.InstanceId}"),
            (published.Width, published.Height, published.Name)
        );
        Assert.Equal([((LayerMask)(1 << 5), CameraClear.Depth, DepthTextureMode.Depth)], depthDraws);
        // The draw borrows the eye's own camera, so mask, target, clear mode and depth mode must
        // all be back at their earlier values, or the normal picture would be drawn with the depth
        // settings.
        Assert.Equal(
            ((LayerMask)(1 << 3), (RenderTexture?)null, CameraClear.Color, DepthTextureMode.None),
            (eye.CullingMask, eye.TargetTexture, eye.Clear, eye.DepthTextureMode)
        );

        // Clearing the global by hand shows that the next frame publishes it anew, and Assert.Same
        // that the texture is reused and not made again.
        Shader.Globals.SetTexture("_CameraDepthTexture", null);
        Step();
        Assert.Same(published, Shader.Globals.GetTexture("_CameraDepthTexture"));
    }

    [Fact]
    public void TheTiledTerrainTakesItsLightMapsAndStandsInForTheWholeMesh()
    {
        var cutter = new GameObject("Terrain").AddComponent<TerraTiledMeshCutter>();
        MeshRenderer[] tiles = [Primitives.Create(PrimitiveType.Cube), Primitives.Create(PrimitiveType.Cube)];
        Array.ForEach(tiles, tile => tile.Transform.SetParent(cutter.Transform));
        // The mesh is taken now because batching frees it, and the test needs the reference to
        // check that.
        Mesh cut = tiles[0].Mesh!;
        MeshRenderer whole = Primitives.Create(PrimitiveType.Cube);
        whole.Transform.SetParent(cutter.Transform);
        (cutter.m_TiledMeshRenderers, cutter.meshFilter) = (tiles, whole.GetComponent<MeshFilter>());
        // Entries belong to the tiles by position: the first tile gets light map 2 and the second
        // light map 3.
        cutter.m_TiledMeshRenderersLightMapData =
        [
            new() { index = 2, scaleOffset = new(0.5f, 0.5f, 0f, 0f) },
            new() { index = 3, scaleOffset = new(0.5f, 0.5f, 0.5f, 0f) },
        ];
        cutter.runTimeBatching = true;

        cutter.OnAfterSceneLoaded(true);

        Assert.Equal([2, 3], tiles.Select(tile => tile.LightmapIndex));
        Assert.Equal(new Vector4(0.5f, 0.5f, 0.5f, 0f), tiles[1].LightmapScaleOffset);
        Assert.False(whole.GameObject.ActiveSelf);
        Assert.All(tiles, tile => Assert.True(tile.IsPartOfStaticBatch));

        // The whole mesh goes into the batch before it is switched off, and the tiles' own meshes are freed.
        Assert.True(whole.IsPartOfStaticBatch);
        Assert.True(cut.IsDestroyed);
        // The tile still has bounds although its own mesh is gone, so it can go on being culled
        // and drawn from the batch.
        Assert.NotEqual(default, tiles[0].Bounds);
    }

    private static float Global(string name) => Shader.Globals.GetFloat(name);
}
