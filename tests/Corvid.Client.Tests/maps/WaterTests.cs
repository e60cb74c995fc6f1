/*
 * Checks the water's depth bake, its mirror cameras and its simple fallback, and the lightning
 * flash of a storm. The water tests build a scaled cube carrying a WaterUpdate, step a frame, and
 * then read what the components left on cameras, materials and property blocks. Device
 * capabilities, layer names and global shader keywords outlive a single object, so a test that
 * changes one puts it back before it ends.
 */
using CorvidEngine.Rendering;
using TerraSupport;

namespace Corvid.Client.Tests;

public sealed class WaterTests : EngineTest
{
    private const int ReflectionLayer = 17;

    /// <summary>
    /// Each water and bake gets a new Material built from this one, so keywords and textures set by
    /// one are not read from another.
    /// </summary>
    private readonly Material _plain = new(Shader.Parse("shader \"Plain\"\nfragment\nvoid main() {}"));

    [Fact]
    public void TheDepthBakeCoversTheWaterInWholeMultiplesOfFourAndMasksItsRenderer()
    {
        WaterUpdate water = Water(size: new(37.5f, 0.1f, 20f), at: new(10f, 2f, 5f));
        var bake = new GameObject("Depth").AddComponent<TerraWaterDepthRenderer>();
        (bake.m_TargetWater, bake.m_ChannelMixingMaterial) = (water, new Material(_plain));
        Step();

        Camera deep = bake.Transform.Find("WaterDeepCamera")!.GetComponent<Camera>()!;
        Camera foam = bake.Transform.Find("WaterFoamCamera")!.GetComponent<Camera>()!;
        // The water spans x from 10 - 18.75 = -8.75 and z from 5 - 10 = -5, and that corner is the
        // offset. The longer side, 37.5, is cut down to 36, the next lower multiple of four, which
        // gives the texture size and, halved, the orthographic size 18. The cameras stand 18 in
        // from the corner, at x = 9.25 and z = 13, and 10 above the water.
        Assert.Equal(new Vector2(-8.75f, -5f), bake.waterOffset);
        Assert.All(new[] { deep, foam }, camera =>
        {
            Assert.True(camera.Orthographic && !camera.Enabled);
            Assert.Equal(18f, camera.OrthographicSize);
            Assert.Equal((36, 36), (camera.TargetTexture!.Width, camera.TargetTexture.Height));
            Near.Equal(new Vector3(9.25f, 12f, 13f), camera.Transform.Position);
        });
        Assert.NotSame(deep.TargetTexture, foam.TargetTexture);

        var mask = new MaterialPropertyBlock();
        water.Surface!.GetPropertyBlock(mask);
        // The mask's last two components are the offset negated, which shifts world positions so
        // that the water's corner becomes zero.
        Assert.Equal(new Vector4(1f, 1f, 8.75f, 5f), mask.GetVector("_DepthMask_ST"));
        Assert.Equal(36, mask.GetTexture("_DepthMask")!.Width);
        Assert.Same(deep.TargetTexture, bake.m_ChannelMixingMaterial.GetTexture("_ChannelRedTex"));

        // The textures are kept from frame to frame, even when the water grows, until a rebuild.
        RenderTexture first = deep.TargetTexture!;
        water.Transform.LocalScale = new(50f, 0.1f, 20f);
        Step();
        Assert.Same(first, deep.TargetTexture);
        // A width of 50 rounds down to 48, so the cameras widen to 24 at once while the texture
        // stays at 36 until Rebuild.
        Assert.Equal((36, 24f), (bake.m_TextureSize, deep.OrthographicSize));
        bake.Rebuild();
        Step();
        Assert.Equal((48, 48), (bake.m_TextureSize, deep.TargetTexture!.Width));
        Assert.Null(bake.waterDeepGaussianBlur);
        // The effect is added long after the bake was set up and is still found, so the property
        // must look at the camera as it is now.
        ColorEnhance grade = foam.GameObject.AddComponent<ColorEnhance>();
        Assert.Same(grade, bake.waterFoamBrightnessContrastGamma);
    }

    [Fact]
    public void ADeviceThatCannotDrawIntoTexturesShowsTheSimpleWater()
    {
        var device = (HeadlessDevice)RenderPipeline.Device;
        // The flag sits on the device that the whole pipeline uses, so the finally block must
        // restore it even when an assertion fails.
        device.SupportsRenderTextures = false;
        try
        {
            WaterUpdate water = Water(size: new(20f, 0.1f, 20f), at: Vector3.Zero);
            // With a viewer present, the lack of mirrors is due to the device and not to nobody
            // looking.
            Viewer(new(0f, 5f, -10f));
            Step();

            Material material = water.Surface!.SharedMaterial!;
            Assert.True(material.IsKeywordEnabled("WATER_SIMPLE") && !material.IsKeywordEnabled("WATER_REFLECTIVE"));
            Assert.Empty(Mirrors());
            Assert.Equal(WaterUpdate.WaterMode.Simple, water.GetWaterMode());
        }
        finally
        {
            device.SupportsRenderTextures = true;
        }
    }

    [Fact]
    public void EachViewingCameraHasAMirrorCameraThatDrawsOnlyTheReflectionLayerIntoTheOneTexture()
    {
        Layers.Define(ReflectionLayer, "Reflection");
        try
        {
            WaterUpdate water = Water(size: new(20f, 0.1f, 20f), at: Vector3.Zero);

            // The water is on the layer it mirrors, so the mirror sees it too; that must not draw a mirror in the mirror.
            water.GameObject.Layer = ReflectionLayer;
            Viewer(new(0f, 5f, -10f));
            Viewer(new(3f, 5f, -10f));
            Step();

            Camera[] mirrors = Mirrors();
            Assert.Equal(2, mirrors.Length);
            // The mask holds the single bit 17, so a mirror draws nothing from other layers.
            Assert.All(mirrors, mirror => Assert.Equal((LayerMask)(1 << ReflectionLayer), mirror.CullingMask));
            Assert.Single(mirrors.Select(mirror => mirror.TargetTexture).Distinct());
            Material material = water.Surface!.SharedMaterial!;
            Assert.Same(mirrors[0].TargetTexture, material.GetTexture("_RefTex"));
            Assert.True(material.IsKeywordEnabled("WATER_REFLECTIVE") && !material.IsKeywordEnabled("WATER_SIMPLE"));
            Assert.Equal(256, mirrors[0].TargetTexture!.Width);

            // Disabling the water must take its mirror cameras away by the next frame.
            water.Enabled = false;
            Step();
            Assert.Empty(Mirrors());
        }
        finally
        {
            Layers.Define(ReflectionLayer, "");
        }
    }

    [Fact]
    public void AFlashLightsTheMapAlongItsCurveUntilTheStormCloses()
    {
        var thunder = new GameObject("Storm").AddComponent<Thunder>();
        // The curve falls from 1 to 0 over one second. Fifteen frames at 60 a second are 0.25 s,
        // which gives 0.75 of white; the tolerance of 0.05 allows about three frames of drift.
        thunder.lightningCurve = Curve.Linear(0f, 1f, 1f, 0f);
        thunder.DiffuseDir = new Vector4(0f, -1f, 0f, 0f);
        thunder.Open();
        thunder.OnEnableTunder();
        Assert.True(Shader.IsKeywordEnabled("LIGHT_ON") && thunder.IsOpenThunder);
        Assert.Equal(thunder.DiffuseDir, Shader.Globals.GetVector("_GlobalDiffLightDir"));

        StepFrames(15);
        Near.Equal(Color.White * 0.75f, thunder.DiffuseColor, 0.05f);
        Near.Equal(thunder.DiffuseColor, (Color)Shader.Globals.GetVector("_GlobalDiffLightColor"));

        thunder.Close();
        // No frame passes after Close, so it must clear the global keyword itself and not leave
        // that to an update.
        Assert.False(Shader.IsKeywordEnabled("LIGHT_ON") || thunder.IsOpenThunder);
    }

    /// <summary>
    /// Mirrors are recognised by the start of their name, which keeps viewers and bake cameras out
    /// of the count.
    /// </summary>
    private static Camera[] Mirrors() =>
        [.. GameObject.FindAllOfType<Camera>().Where(camera => camera.Name.StartsWith("Water Refl Camera"))];

    private WaterUpdate Water(Vector3 size, Vector3 at)
    {
        MeshRenderer surface = Primitives.Create(PrimitiveType.Cube, new Material(_plain));
        (surface.Transform.LocalScale, surface.Transform.Position) = (size, at);
        // WaterUpdate goes on the object that already has the renderer, which the tests then read
        // back as Surface.
        return surface.GameObject.AddComponent<WaterUpdate>();
    }

    private static Camera Viewer(Vector3 at)
    {
        var camera = new GameObject("Viewer").AddComponent<Camera>();
        camera.Transform.Position = at;
        camera.Transform.LookAt(Vector3.Zero);
        return camera;
    }
}
