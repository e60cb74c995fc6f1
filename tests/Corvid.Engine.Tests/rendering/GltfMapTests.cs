/*
 * Builds one-tile glTF models with MappedTile, loads them through a test package and checks the
 * material, mesh, draw and log that result. Load does the packing and loading, MeshOf takes the
 * mesh from it, and DrawOnce places a copy before the camera and steps a frame. A model that the
 * engine can only partly show, or that looks mistaken, still loads, so those tests check both the
 * result and the warning. The cases that expect no warning search the log for a phrase of it.
 */
using CorvidEngine.Rendering;

namespace CorvidEngine.Tests;

/// <summary>The maps of a glTF material, as the lit shaders are given them, and the warnings for what they cannot draw.</summary>
public sealed class GltfMapTests : RenderingTest
{
    /// <summary>
    /// The three colours differ, so the pixel read back from a texture tells which map it came
    /// from.
    /// </summary>
    private static readonly Color32 Glow = new(10, 20, 30, 255);
    private static readonly Color32 Tilted = new(200, 128, 255, 255);
    private static readonly Color32 Crease = new(100, 0, 0, 255);

    [Fact]
    public void EveryMapReachesTheDrawWithItsFactor()
    {
        GameObject tile = Load(
            new MappedTile
            {
                EmissiveFactor = [1f, 0.5f, 0.25f],
                EmissiveStrength = 2f,
                EmissiveMap = Glow,
                NormalMap = Tilted,
                NormalScale = 0.5f,
                OcclusionMap = Crease,
                OcclusionStrength = 0.75f,
            }
        );
        Material material = tile.GetComponentInChildren<MeshRenderer>()!.SharedMaterial!;

        Assert.Equal("Corvid/LitBumped", material.Shader!.Name);
        // The factor times the strength; the map multiplies it as it is drawn.
        Assert.Equal(new Color(2f, 1f, 0.5f, 1f), material.GetColor("_Emission"));
        Assert.Equal((0.5f, 0.75f), (material.GetFloat("_BumpScale"), material.GetFloat("_OcclusionStrength")));

        // A single draw also shows that the loaded template is not drawn beside its copy.
        HeadlessDraw draw = Assert.Single(DrawOnce(tile));
        Assert.Equal(
            [Glow, Tilted, Crease],
            ((string[])["_EmissionMap", "_BumpMap", "_OcclusionMap"]).Select(map =>
                ((Texture2D)draw.Values.GetTexture(map)!).GetPixel(0, 0)
            )
        );
        // The material's keywords have to arrive as defines in the shader code, or the maps would
        // be bound but not sampled.
        Assert.Contains("#define EMISSION_MAP 1", draw.Code);
        Assert.Contains("#define OCCLUSION_MAP 1", draw.Code);
        Assert.False(Log.Contains("Left out"));
    }

    [Theory]
    // A factor without a map glows evenly, as the file means.
    [InlineData("glow", "Corvid/Lit", false, null)]
    [InlineData("dark glow", "Corvid/Lit", true, null)]
    [InlineData("shiny", "Corvid/Lit", false, "metallic-roughness maps")]
    // A see-through material is drawn unlit, so it has no use for the maps of how light falls.
    [InlineData(
        "see-through",
        "Corvid/Transparent",
        true,
        "normal maps of Corvid/Transparent materials, occlusion maps of Corvid/Transparent materials"
    )]
    public void EachMaterialTakesTheShaderThatDrawsItsMapsAndNamesWhatIsLeftOut(
        string kind,
        string shader,
        bool glowsByMap,
        string? leftOut
    )
    {
        // The kind picks the maps, and the rest stay null. The black glow map shows that having a
        // map is what counts, not its colour: the keyword is on and the factor stays white.
        var file = new MappedTile
        {
            EmissiveFactor = [1f, 1f, 1f],
            EmissiveMap = kind is "dark glow" or "see-through" ? new Color32(0, 0, 0, 255) : null,
            MetallicRoughnessMap = kind == "shiny" ? Glow : null,
            NormalMap = kind == "see-through" ? Tilted : null,
            OcclusionMap = kind == "see-through" ? Crease : null,
            Blends = kind == "see-through",
        };
        Material material = Load(file).GetComponentInChildren<MeshRenderer>()!.SharedMaterial!;

        Assert.Equal(shader, material.Shader!.Name);
        Assert.Equal(Color.White, material.GetColor("_Emission"));
        Assert.Equal(glowsByMap, material.IsKeywordEnabled("EMISSION_MAP"));
        // Only the see-through case has an occlusion map, and its shader leaves that out, so the
        // keyword is off in all four cases.
        Assert.False(material.IsKeywordEnabled("OCCLUSION_MAP"));
        if (leftOut is null)
            Assert.False(Log.Contains("Left out"));
        else
            Log.Expect($"art.ab/tile.gltf: Left out, since the engine cannot draw them: {leftOut}.");
    }

    [Theory]
    // Black plastic: a glossy black that, without its shine, is black under any light.
    [InlineData(255, new[] { 0.02f, 0.02f, 0.02f, 1f }, 0f, "#050505")]
    [InlineData(12, null, 0f, "#0c0c0c")]
    // The factor darkens the image's colour.
    [InlineData(100, new[] { 0.1f, 0.12f, 0.05f, 1f }, 0f, "#0a0c05")]
    [InlineData(60, null, 0f, null)]
    [InlineData(255, new[] { 0.2f, 0.2f, 0.2f, 1f }, 0f, null)]
    // A black that glows shows by its glow.
    [InlineData(0, null, 1f, null)]
    public void AMaterialTooDarkForTheLightToShowIsWarnedOfWithItsColour(
        byte image,
        float[]? factor,
        float glow,
        string? colour
    )
    {
        // The colour in the warning is image times factor, channel by channel: 255 × 0.02 = 5.1
        // gives 05, and 100 with (0.1, 0.12, 0.05) gives 0a0c05. Without a factor the image's
        // colour stands as it is, so 12 gives 0c. Greys of 51 and 60 are light enough to pass.
        var file = new MappedTile
        {
            BaseColor = new Color32(image, image, image, 255),
            BaseColorFactor = factor,
            EmissiveFactor = [glow, glow, glow],
        };
        Assert.NotNull(Load(file));
        if (colour is null)
            Assert.False(Log.Contains("too dark"));
        else
            Log.Expect(
                $"art.ab/tile.gltf: Its material 'Material0' has a base colour of {colour}, too dark for the light"
            );
    }

    [Fact]
    public void TangentsThatTheFileLeavesOutAreFoundAsItWouldHaveGivenThem()
    {
        // The two models differ only in whether the file carries its tangents, so the given ones
        // serve as the reference for the found ones.
        Mesh given = MeshOf(new MappedTile { NormalMap = Tilted });
        Mesh found = MeshOf(new MappedTile { NormalMap = Tilted, WithTangents = false });

        // Along u, which runs to -x once x is mirrored; the bitangent, cross(normal, tangent) * w, runs up the image.
        Assert.Equal(Enumerable.Repeat(new Vector4(-1f, 0f, 0f, -1f), 4), given.Tangents.ToArray());
        // The dot product is a squared length, so 1e-10 allows the two tangents to be 1e-5 apart.
        Assert.All(given.Tangents.ToArray().Zip(found.Tangents.ToArray()), pair =>
            Assert.True(
                Vector4.Dot(pair.First - pair.Second, pair.First - pair.Second) < 1e-10f,
                $"{pair.Second} is not {pair.First}"
            )
        );
        // Zip stops at the shorter sequence, so without this count a mesh with no tangents at all
        // would pass the comparison above.
        Assert.Equal(4, found.Tangents.Length);

        // Without a normal map none are needed, and none are made.
        Assert.True(MeshOf(new MappedTile { WithTangents = false }).Tangents.IsEmpty);
    }

    [Theory]
    [InlineData(1f, false, null)]
    [InlineData(40f, false, null)]
    [InlineData(100f, true, null)]
    [InlineData(
        100f,
        false,
        "It is 100 m across, far from the size of a body or a building (0.01 m to 50 m). If it was not made in metres, "
            + "\"Scale\": 1 in tile.gltf.settings.json makes it 1 m, as does a \"Scale\" of 1 in a map's entry that places "
            + "it. If it is meant to be this size, set \"AnySize\": true in tile.gltf.settings.json."
    )]
    // A scale that is not a power of ten is named as it would be written, not with the float's own rounding.
    [InlineData(
        745f,
        false,
        "It is 745 m across, far from the size of a body or a building (0.01 m to 50 m). If it was not made in metres, "
            + "\"Scale\": 0.745 in tile.gltf.settings.json makes it 0.745 m, as does a \"Scale\" of 0.745 in a map's "
            + "entry that places it. If it is meant to be this size, set \"AnySize\": true in tile.gltf.settings.json."
    )]
    [InlineData(
        0.005f,
        false,
        "It is 0.005 m across, far from the size of a body or a building (0.01 m to 50 m). If it was not made in "
            + "metres, \"Scale\": 0.5 in tile.gltf.settings.json makes it 0.5 m, as does a \"Scale\" of 0.5 in a map's "
            + "entry that places it."
    )]
    public void AModelFarFromTheSizeOfABodyBuildsWithAWarningOfItsSizeAndTheScaleThatMendsIt(
        float scale,
        bool anySize,
        string? warning
    )
    {
        // Invariant formatting writes 0.005 with a point whatever the machine's culture; a decimal
        // comma would break the JSON. The tile is 1 m across at scale 1, so the scale is also the
        // size that the warning names. The scale proposed is that size shifted by a power of ten:
        // 745 becomes 0.745, 0.005 becomes 0.5.
        string settings = FormattableString.Invariant(
            $$"""{ "Scale": {{scale}}, "AnySize": {{(anySize ? "true" : "false")}} }"""
        );

        // The warning does not stop the load: the model is there in all cases.
        Assert.NotNull(Load(new MappedTile(), settings));
        if (warning is null)
            Assert.False(Log.Contains("across"));
        else
            Log.Expect($"art.ab/tile.gltf: {warning}");
    }

    [Theory]
    [InlineData(4096, 16, false)]
    [InlineData(4097, 16, true)]
    [InlineData(16, 5000, true)]
    public void AnImageOverFourThousandPixelsASideIsWarnedWithItsSize(int width, int height, bool warned)
    {
        // The limit itself is allowed, so 4096 passes and 4097 is warned of, and the height alone
        // is enough to trigger it.
        ResourcePackage package = TestPackage.Open("art.ab", ("wide.png", new Picture(width, height).EncodePng()));

        Texture2D texture = package.Load<Texture2D>("wide")!;

        Assert.Equal((width, height), (texture.Width, texture.Height));
        Assert.Equal(
            warned,
            Log.Contains(
                $"art.ab/wide.png: The image is {width} × {height} pixels, more than 4096 a side: some devices"
            )
        );
    }

    [Fact]
    public void AModelsImageOverFourThousandPixelsASideIsWarnedByItsName()
    {
        // The package holds nothing but the model, so the image is inside it and has no path of
        // its own. The warning therefore goes by the model's path and the image's name.
        Load(new MappedTile { BaseColorWidth = 4100 });

        Log.Expect("art.ab/tile.gltf: Its image 'Texture0' is 4100 × 4 pixels, more than 4096 a side: some devices");
    }

    /// <summary>
    /// Packs the model, with its settings beside it under the model's file name plus
    /// .settings.json, and loads it. With null settings no such file is packed. The cast gives the
    /// conditional a type, which the empty brackets alone do not have.
    /// </summary>
    private static GameObject Load(MappedTile file, string? settings = null) =>
        TestPackage
            .Open(
                "art.ab",
                [
                    ("tile.gltf", file.Bytes()),
                    .. settings is null
                        ? []
                        : (ReadOnlySpan<(string, byte[])>)
                            [("tile.gltf.settings.json", System.Text.Encoding.UTF8.GetBytes(settings))],
                ]
            )
            .Load<GameObject>("tile")!;

    /// <summary>
    /// Opens a new package on each call, so two meshes under comparison come from separate loads.
    /// </summary>
    private static Mesh MeshOf(MappedTile file) => Load(file).GetComponentInChildren<MeshFilter>()!.Mesh!;

    /// <summary>
    /// Returns the draws of the one frame it steps. The copy is moved and turned, and the template
    /// keeps its own transform.
    /// </summary>
    private List<HeadlessDraw> DrawOnce(GameObject template)
    {
        GameObject tile = EngineObject.Instantiate(template);
        // It faces +z, and the camera looks along +z.
        tile.Transform.Position = new Vector3(0f, 0f, 3f);
        tile.Transform.Rotation = Quaternion.Euler(0f, 180f, 0f);
        Step();
        return Device.Draws;
    }
}
