/*
 * Checks how shaders, materials and asset packages turn into what the device is asked to draw. A
 * test usually parses a small shader, puts it on a cube by name, steps a frame and reads the
 * recorded draws: their values, state or generated code. Shader globals and keywords are shared by
 * all materials, while property blocks belong to one renderer. Parsed shaders are held weakly by
 * the library, so a test keeps its own reference until a material has drawn with them.
 */
using CorvidEngine.Rendering;

namespace CorvidEngine.Tests;

public sealed class RenderingMaterialTests : RenderingTest
{
    /// <summary>
    /// What stands before the first pass line applies to both passes; only the second adds a blend
    /// of its own. The cull mode is read from the property _Cull, and _Global is declared as a
    /// uniform without a default, so only a global can supply it.
    /// </summary>
    private const string TwoPasses = """
        shader "Test"
        queue Transparent+1
        tag RenderType Leaf
        float _Own 2
        float _Cull 1
        cull [_Cull]
        fragment
        uniform float _Global;
        #ifdef WET
        #endif
        pass
        pass
        blend One One
        """;

    [Fact]
    public void ValuesComeFromTheBlockThenTheMaterialThenTheDefaultsThenTheGlobals()
    {
        Shader test = Shader.Parse(TwoPasses);
        MeshRenderer cube = Cube(1, shader: "Test");
        Shader.Globals.SetFloat("_Own", 1f);
        Shader.Globals.SetFloat("_Global", 7f);
        // The global _Own of 1 loses to the shader's default of 2, while _Global has no default
        // and takes the 7.
        Assert.Equal((2f, 7f), (Drawn("_Own"), Drawn("_Global")));
        GC.KeepAlive(test); // the library holds shaders weakly until a material draws with one

        cube.SharedMaterial!.SetFloat(Shader.PropertyToId("_Own"), 3f);
        Assert.Equal(3f, Drawn("_Own"));

        var block = new MaterialPropertyBlock();
        block.SetFloat("_Own", 4f);
        cube.SetPropertyBlock(block);
        // The renderer took the values over when the block was set, so this later change must not
        // reach the draw, which still shows 4.
        block.SetFloat("_Own", 5f);
        Assert.Equal(4f, Drawn("_Own"));
        cube.SetPropertyBlock(null);
        Assert.Equal(3f, Drawn("_Own"));
    }

    /// <summary>
    /// Transparent is 3000, so the +1 gives queue 3001. The first pass has no blend line and keeps
    /// a destination factor of Zero, and both passes turn _Cull 1 into Front.
    /// </summary>
    [Fact]
    public void PassesKeepTheirStateAndKeywordsPickTheVariant()
    {
        Shader test = Shader.Parse(TwoPasses);
        Assert.Equal(3001, test.Queue);
        MeshRenderer cube = Cube(1, shader: "Test");
        Step();
        GC.KeepAlive(test);
        Assert.Equal(
            [(BlendFactor.Zero, CullMode.Front), (BlendFactor.One, CullMode.Front)],
            Device.Draws.Select(draw => (draw.State.Destination, draw.State.Cull))
        );

        // Either source alone must switch the keyword on. The middle pair has both off, which
        // shows that the variant chosen before is dropped again.
        foreach ((bool global, bool own) in new[] { (true, false), (false, false), (false, true) })
        {
            Shader.SetKeyword("WET", global);
            cube.SharedMaterial!.SetKeyword("WET", own);
            Step();
            Assert.Equal(global || own, Device.Draws[0].Code.Contains("#define WET"));
        }
    }

    /// <summary>
    /// The new shader has no _Color, so HasProperty says no, yet the material still holds the red
    /// set under the old one.
    /// </summary>
    [Fact]
    public void SwappingTheShaderKeepsValuesWhileHasPropertyFollowsIt()
    {
        var material = new Material("Corvid/Lit") { Color = Color.Red };
        material.Shader = Shader.Parse(TwoPasses);

        Assert.Equal(
            (false, true, Color.Red),
            (material.HasProperty("_Color"), material.HasProperty("_Own"), material.Color)
        );
    }

    [Fact]
    public void ReadingMaterialsMakesCopiesOnceAndSettingSharedOnesDropsThem()
    {
        MeshRenderer cube = Cube(1);
        Material shared = cube.SharedMaterial!;
        // Reading Material gives the cube a copy of its own, so the 2 is written there and the
        // shared material keeps its 1. DrawFrame reports the number that a colour carries in its
        // red channel.
        cube.Material!.Color = new Color(2f, 0f, 0f);

        Assert.Same(cube.Material, cube.Materials[0]);
        Assert.Equal([2], DrawFrame());
        cube.SharedMaterials = [shared];
        Assert.Equal([1], DrawFrame());
    }

    [Theory]
    [InlineData("Nowhere", "is missing")]
    [InlineData("Broken", "does not compile")]
    public void AMissingOrBrokenShaderIsLoggedOnceAndDrawnLoudly(string shader, string complaint)
    {
        // The library holds shaders weakly; keep this one alive until the frames are drawn.
        Shader broken = Shader.Parse("shader \"Broken\"\nfragment\n#error no");
        Cube(1, shader: shader);
        StepFrames(3);

        Log.Expect(complaint);
        Assert.Contains("vec4(1.0, 0.0, 1.0, 1.0)", Assert.Single(Device.Draws).Code);
        GC.KeepAlive(broken);
    }

    /// <summary>
    /// Parsing itself throws for these four, unlike a compile error. The second row has one blend
    /// factor where two are needed, and its message names the line.
    /// </summary>
    [Theory]
    [InlineData("fragment", "starts with")]
    [InlineData("shader \"A\"\nblend One\nfragment", "line 2")]
    [InlineData("shader \"A\"\nfragment\n#include \"nothing\"", "no include")]
    [InlineData("shader \"A\"", "no fragment")]
    public void AMalformedShaderFileSaysWhatIsWrong(string text, string complaint) =>
        Assert.Contains(complaint, Assert.Throws<InvalidDataException>(() => Shader.Parse(text)).Message);

    /// <summary>
    /// With a tag, only materials whose shader has the same value for it as the replacement are
    /// drawn, which leaves out the transparent cube; without one, both are.
    /// </summary>
    [Fact]
    public void AReplacementShaderWithATagLeavesOutOtherMaterials()
    {
        Cube(1);
        Cube(2, shader: "Corvid/Transparent");
        Camera.SetReplacementShader(Shader.Find("Corvid/Unlit"), "RenderType");
        Assert.Equal([1], DrawFrame());
        Camera.SetReplacementShader(Shader.Find("Corvid/Unlit"));
        Assert.Equal([1, 2], DrawFrame());
    }

    [Fact]
    public void RenderSettingsAreSetByNameAndUnknownNamesIgnored()
    {
        RenderSettings.SetByName(
            """{ "fog": true, "fogMode": "Exponential", "fogColor": { "r": 1, "g": 0, "b": 0, "a": 1 }, "other": 1 }"""
        );

        Assert.Equal(
            (true, FogMode.Exponential, Color.Red),
            (RenderSettings.Fog, RenderSettings.FogMode, RenderSettings.FogColor)
        );
    }

    /// <summary>
    /// The sprite's rectangle is in pixels: x 2 and width 2 of a 4 by 2 sheet give the UV rectangle
    /// (0.5, 0, 0.5, 1), and its pivot is its centre at (1, 1). Names are looked up without
    /// extension or regard to case, and the material shares the sprite's texture. An unknown
    /// property is logged and the rest of the material still loads.
    /// </summary>
    [Fact]
    public void APackageGivesTexturesSpritesShadersAndMaterials()
    {
        var picture = new Picture(4, 2);
        picture[3, 0] = Color.Red;
        ResourcePackage package = TestPackage.Open(
            "art.ab",
            ("sheet.png", picture.EncodePng()),
            (
                "sheet.png.settings.json",
                """{ "Sprites": { "Icon": { "Rect": [2, 0, 2, 2], "Border": [1, 0, 0, 0] } } }"""u8.ToArray()
            ),
            ("tint.shader", "shader \"Tint\"\ntexture _MainTex\nfloat _Power\nfragment\n"u8.ToArray()),
            (
                "wall.material.json",
                """{ "shader": "tint", "_MainTex": "sheet", "_Power": 3, "_Typo": 1 }"""u8.ToArray()
            ),
            ("cut.png", picture.EncodePng()[..40]),
            ("junk.glb", new byte[64])
        );

        Sprite icon = package.Load<Sprite>("icon")!;
        Material wall = package.Load<Material>("wall")!;

        Log.Expect("no property '_Typo'");
        Assert.Equal(picture.Pixels, ((Texture2D)icon.Texture).ToPicture().Pixels);
        Assert.Equal((new Rect(0.5f, 0f, 0.5f, 1f), Vector2.One, 1f), (icon.Uv, icon.Pivot, icon.Border.X));
        Assert.Equal((Shader.Find("Tint"), icon.Texture, 3f), (wall.Shader, wall.MainTexture, wall.GetFloat("_Power")));
        Log.Allow("cut.png");
        Log.Allow("junk.glb");
        // Forty bytes hold the PNG signature and header chunk but no pixels. Both damaged assets
        // give null and a log entry instead of throwing.
        Assert.Null(package.Load<Texture2D>("cut"));
        Assert.Null(package.Load<GameObject>("junk"));
    }

    /// <summary>
    /// Steps a whole frame first, so the value is the one resolved after the latest change, taken
    /// from the first draw of that frame.
    /// </summary>
    private float Drawn(string property)
    {
        Step();
        return Device.Draws[0].Values.GetFloat(property);
    }
}
