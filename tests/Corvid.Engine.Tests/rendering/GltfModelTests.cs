/*
 * Loads hand-written glTF models and two sample models from disk, and checks what becomes of their
 * meshes, materials, nodes and clips, or which fault is logged. Model writes the JSON and Buffer
 * the bytes that it describes; the two must agree on offsets and counts. Open puts them in a
 * package with a picture, and OpenCube does the same for the morphing cube. A file with a fault
 * loads as null and logs an error that names it, while features that cannot be drawn only cause a
 * warning. The animation tests copy the loaded model and step a ClipPlayer on it.
 */
using System.Text;
using CorvidEngine.Animation;
using CorvidEngine.Rendering;

namespace CorvidEngine.Tests;

public sealed class GltfModelTests : EngineTest
{
    /// <summary>
    /// Ends in a comma because Model places it before other properties, so a test can pass an empty
    /// string to leave the scene out altogether.
    /// </summary>
    private const string OneScene = """ "scene": 0, "scenes": [{ "nodes": [0] }], """;
    private const string OneNode = """[{ "name": "tile", "mesh": 0 }]""";

    [Fact]
    public void AGltfFileTakesItsBufferAndImageFromBesideItInThePackage()
    {
        string tiled =
            """{ "index": 0, "extensions": { "KHR_texture_transform": { "offset": [0.5, 0], "scale": [0.5, 0.25] } } }""";
        // The reference is relative to the model's folder and percent-encoded:
        // parts/tile%20data.bin has to find art/parts/tile data.bin.
        ResourcePackage package = Open(
            Model("parts/tile%20data.bin", texture: tiled, extra: """, "extensionsUsed": ["KHR_texture_transform"]"""),
            ("art/parts/tile data.bin", Buffer())
        );

        GameObject model = package.Load<GameObject>("art/tile")!;
        MeshRenderer renderer = model.GetComponentInChildren<MeshRenderer>()!;
        Material material = renderer.SharedMaterial!;
        Mesh mesh = model.GetComponentInChildren<MeshFilter>()!.Mesh!;

        // Mirrored in x, and with v counted from the top.
        Assert.Equal([Vector3.Zero, new Vector3(-1f, 0f, 0f), Vector3.Up], mesh.Vertices.ToArray());
        // The file's first uv is (0, 0), the top of the image; with v counted from the bottom that
        // is (0, 1).
        Assert.Equal(new Vector2(0f, 1f), mesh.GetUvs()[0]);
        Assert.Equal((2, 2), (material.MainTexture!.Width, material.MainTexture.Height));
        Assert.Equal(new Color(1f, 0.5f, 0.25f, 1f), material.Color);
        // These follow from the default material in Model: alphaMode MASK gives the keyword,
        // alphaCutoff the 0.25, and doubleSided turns culling off.
        Assert.True(material.IsKeywordEnabled("ALPHA_TEST"));
        Assert.Equal((0.25f, (int)CullMode.Off), (material.GetFloat("_Cutoff"), material.GetInt("_Cull")));
        Assert.Equal(new Color(0.2f, 0f, 0f, 1f), material.GetColor("_Emission"));

        // The tiling that samples where the file's transform does, with v from the top: 1 - 0 - 0.25.
        Assert.Equal(new Vector4(0.5f, 0.25f, 0.5f, 0.75f), material.GetVector("_MainTex_ST"));
    }

    [Theory]
    [InlineData("../../tile.bin", "'../../tile.bin' lies outside the package.")]
    [InlineData("/etc/hostname", "'/etc/hostname' lies outside the package.")]
    [InlineData("file:///etc/hostname", "'file:///etc/hostname' lies outside the package.")]
    [InlineData("gone.bin", "'gone.bin' is not in the package art.ab.")]
    public void AReferenceOutsideThePackageIsRefusedByName(string uri, string fault)
    {
        // The model is in art, so the first ../ reaches the package's root and the second leaves
        // it, even though a tile.bin exists. The missing gone.bin stays inside the package and so
        // gets a message of its own.
        ResourcePackage package = Open(Model(uri), ("tile.bin", Buffer()));

        Assert.Null(package.Load<GameObject>("art/tile"));
        Log.Expect($"art.ab/art/tile.gltf: {fault}");
    }

    [Theory]
    [InlineData("index", "Its data is not valid")]
    [InlineData("nan", "Its data is not valid")]
    [InlineData("type", "It is not a valid glTF 2 file")]
    [InlineData("cycle", "Its nodes are not a tree")]
    [InlineData("sceneless", "It has no scene.")]
    public void AMalformedFileIsAFaultThatNamesItAndItsProblem(string fault, string message)
    {
        // The first two cases have a sound model, as their fault is in the buffer below. The
        // others break the JSON: a scene number given as a string, two nodes that are each other's
        // child, and no scene.
        string model = fault switch
        {
            "index" => Model("tile.bin"),
            "nan" => Model("tile.bin"),
            "type" => Model("tile.bin", scenes: """ "scene": "0", "scenes": [{ "nodes": [0] }], """),
            "cycle" => Model("tile.bin", nodes: """[{ "mesh": 0, "children": [1] }, { "children": [0] }]"""),
            _ => Model("tile.bin", scenes: ""),
        };
        // With three corners the valid indices are 0 to 2, so 7 points past the end; NaN spoils
        // the x of the second corner.
        byte[] buffer = Buffer(corner: fault == "nan" ? float.NaN : 1f, last: fault == "index" ? (ushort)7 : (ushort)2);
        ResourcePackage package = Open(model, ("tile.bin", buffer));

        Assert.Null(package.Load<GameObject>("art/tile"));
        Log.Expect($"art.ab/art/tile.gltf: {message}");
    }

    /// <summary>
    /// Leaves the outer object open, so a case has to add its nodes and the closing brace.
    /// </summary>
    private const string Asset = """{ "asset": { "version": "2.0" }, "scene": 0, "scenes": [{ "nodes": [0] }], """;

    // Lines and columns are counted from 1, a column in characters; a missing item is named with what there is.
    [Theory]
    [InlineData(
        "{\n  \"asset\": { \"version\": \"2.0\" },\n  \"scene\": 0,\n  oops\n}",
        "Its JSON is not valid at line 4, column 3: 'o' is an invalid start of a property name. Expected a '\"'."
    )]
    [InlineData(
        "{ \"asset\": { \"version\": \"2.0\", \"generator\": \"工具\" } oops }",
        "Its JSON is not valid at line 1, column 52: "
    )]
    [InlineData(
        Asset + """ "nodes": [{ "mesh": 5 }] }""",
        "It refers to something that is not there: Node 0 names mesh 5, but the file has no meshes."
    )]
    [InlineData(
        Asset + """ "nodes": [{ "children": [4] }, {}, {}] }""",
        "It refers to something that is not there: Node 0 names node 4 as a child, but the file's nodes are 0 to 2."
    )]
    [InlineData(
        Asset + """ "nodes": [{ "children": [4] }] }""",
        "It refers to something that is not there: Node 0 names node 4 as a child, but the file's only node is 0."
    )]
    public void AFaultInTheFilesTextSaysWhereAndWhatPlainly(string model, string message)
    {
        // In the second case the two characters of the generator's name take three bytes each in
        // UTF-8. Counted in bytes the fault would be in column 56, not 52.
        ResourcePackage package = TestPackage.Open("art.ab", ("art/tile.gltf", Encoding.UTF8.GetBytes(model)));

        Assert.Null(package.Load<GameObject>("art/tile"));
        Log.Expect($"art.ab/art/tile.gltf: {message}");
    }

    [Fact]
    public void WhatTheEngineCannotDrawIsNamedInOneWarningAndTheRestIsDrawn()
    {
        // The extra text brings its own meshes, so Model leaves out its default ones. The second
        // mesh has mode 0, which in glTF means points.
        string model = Model(
            "tile.bin",
            nodes: """[{ "mesh": 0, "children": [1] }, { "mesh": 1 }]""",
            extra: """
            , "extensionsUsed": ["KHR_materials_unlit", "KHR_materials_sheen", "KHR_draco_mesh_compression"],
            "meshes": [
              { "primitives": [{ "attributes": { "POSITION": 0, "TEXCOORD_0": 1 }, "indices": 2 }] },
              { "primitives": [{ "attributes": { "POSITION": 0 }, "mode": 0 }] } ]
            """
        );
        ResourcePackage package = Open(model, ("tile.bin", Buffer()));

        GameObject tile = package.Load<GameObject>("art/tile")!;

        // Compression that the file uses but does not require leaves plain meshes, which are drawn.
        Log.Expect("art.ab/art/tile.gltf: Left out, since the engine cannot draw them: KHR_materials_sheen, points.");
        // The node with the points gets no renderer, so the one found belongs to the triangle.
        Assert.Single(tile.GetComponentsInChildren<Renderer>());
    }

    [Fact]
    public void TheUnnamedBoneOfAnOutsideSkinnedStripBendsIt()
    {
        // The model is packed with nothing beside it but its settings, so its buffer cannot come
        // from another file of the package.
        byte[] strip = File.ReadAllBytes(Path.Combine(OutsideArt.Models, "simple_skin/simple_skin.gltf"));
        ResourcePackage package = TestPackage.Open(
            "strip.ab",
            ("simple_skin.gltf", strip),
            ("simple_skin.gltf.settings.json", """{ "Loops": ["clip0"], "Scale": 2 }"""u8.ToArray())
        );
        GameObject model = EngineObject.Instantiate(package.Load<GameObject>("simple_skin")!);
        AnimationClip clip = package.Load<AnimationClip>("simple_skin#clip0")!;
        // The node has no name in the file, so it goes by its index, and the clip's track must use
        // the same name in its path to find it.
        Transform bone = model.GetComponentsInChildren<Transform>().Single(each => each.Name == "Node2");
        var player = model.AddComponent<ClipPlayer>();
        player.DefaultClip = clip;
        player.Play();

        // The first step starts the clip, so the rotation read next is the reference for the bend
        // after another second.
        Step();
        Quaternion start = bone.LocalRotation;
        Step(1f);

        Assert.Equal(["Node0/Node1/Node2"], clip.Tracks.Select(track => track.Path));
        Assert.True(clip.Loop);
        Assert.Equal(Vector3.One * 2f, model.Transform.LocalScale);
        // A range is enough to show that the bone turned, without tying the test to the clip's
        // exact angle.
        Assert.InRange(Quaternion.Angle(start, bone.LocalRotation), 10f, 180f);
    }

    [Fact]
    public void AnOutsideMorphedCubeBlendsItsTargetsAsItsClipWeighsThemWithoutAllocating()
    {
        ResourcePackage package = OpenCube();
        GameObject cube = EngineObject.Instantiate(package.Load<GameObject>("AnimatedMorphCube")!);
        MorphBlender blender = cube.GetComponentInChildren<MorphBlender>()!;
        Mesh source = blender.Source!;
        MeshFilter filter = blender.GetComponent<MeshFilter>()!;
        var player = cube.AddComponent<ClipPlayer>();
        player.DefaultClip = package.Load<AnimationClip>("AnimatedMorphCube#Square")!;

        // At rest the file's weights are 0, and what is drawn is the blender's copy with the source's shape.
        Assert.Equal([0f, 0f], source.MorphWeights);
        // The filter must show the blender's copy, because blending into the source would spoil
        // the shape that later frames start from.
        Assert.Same(blender.Blended, filter.Mesh);
        Assert.Equal(source.Vertices.ToArray(), filter.Mesh!.Vertices.ToArray());

        // The clip's keys: 1.6 s is the first target whole, 3.2 s mostly the second.
        player.Play();
        Step(1.6f);
        // A step of zero runs one more frame without advancing the clip, so the weights read next
        // still belong to 1.6 s.
        Step(0f);
        Assert.Equal(1f, blender.Weights[0], 0.01f);
        AssertBlended();
        Step(1.6f);
        Step(0f);
        Assert.Equal(0.03f, blender.Weights[0], 0.01f);
        Assert.Equal(0.97f, blender.Weights[1], 0.01f);
        AssertBlended();
        Assert.NotEqual(source.Vertices.ToArray(), filter.Mesh.Vertices.ToArray());

        // Blending has already run in the frames above, so the cost of first use stays out of the
        // count. The counter covers this thread only, and nothing but the ten frames may stand
        // between the two readings.
        long before = GC.GetAllocatedBytesForCurrentThread();
        StepFrames(10);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // Recomputes each vertex as the source's position plus each target's offset times its
        // weight. It takes the weights that the blender holds now, so the looser tolerance on the
        // weights above does not matter here.
        void AssertBlended()
        {
            for (int vertex = 0; vertex < source.VertexCount; vertex++)
            {
                Vector3 expected =
                    source.Vertices[vertex]
                    + source.MorphTargets[0].Positions[vertex] * blender.Weights[0]
                    + source.MorphTargets[1].Positions[vertex] * blender.Weights[1];
                Assert.True(
                    (filter.Mesh!.Vertices[vertex] - expected).Magnitude < 1e-6f,
                    $"Vertex {vertex} is at {filter.Mesh.Vertices[vertex]}, not {expected}."
                );
            }
        }
    }

    [Fact]
    public void AClipOfItsOwnWeighsATargetByItsIndex()
    {
        // The clip drives target 1 only, from 0 at 0 s to 1 at 1 s, with the weight as the first
        // of the three numbers in a value.
        ResourcePackage package = OpenCube(
            (
                "squash.asset.json",
                """
                { "class": "AnimationClip", "Tracks": [{ "Path": "AnimatedMorphCube", "Property": "Weight", "Target": 1,
                    "Times": [0, 1], "Values": [[0, 0, 0], [1, 0, 0]] }] }
                """
            )
        );
        GameObject cube = EngineObject.Instantiate(package.Load<GameObject>("AnimatedMorphCube")!);
        var player = cube.AddComponent<ClipPlayer>();
        player.DefaultClip = package.Load<AnimationClip>("squash")!;
        player.Play();

        Step(0.5f);
        Step(0f);

        MorphBlender blender = cube.GetComponentInChildren<MorphBlender>()!;
        // Halfway through, the weight of target 1 is 0.5, and target 0, which has no track, keeps
        // its resting weight of 0.
        Assert.Equal(0f, blender.Weights[0]);
        Assert.Equal(0.5f, blender.Weights[1], 0.01f);
        Assert.Equal(
            blender.Source!.Vertices[0] + blender.Source.MorphTargets[1].Positions[0] * blender.Weights[1],
            blender.Blended!.Vertices[0]
        );
    }

    [Fact]
    public void TextureMapsThatAreNotDrawnAreNamedInTheWarning()
    {
        // The normal map is absent from the warning, as it can be drawn. The occlusion map is
        // reported for its texCoord of 1, which asks for a second set of uvs.
        string model = Model(
            "tile.bin",
            material: """
            { "pbrMetallicRoughness": { "baseColorTexture": { "index": 0 }, "metallicRoughnessTexture": { "index": 0 } },
              "normalTexture": { "index": 0 }, "occlusionTexture": { "index": 0, "texCoord": 1 } }
            """
        );
        ResourcePackage package = Open(model, ("tile.bin", Buffer()));

        Assert.NotNull(package.Load<GameObject>("art/tile"));
        Log.Expect(
            "art.ab/art/tile.gltf: Left out, since the engine cannot draw them: metallic-roughness maps, second texture coordinates."
        );
    }

    /// <summary>
    /// Reads the cube and its buffer from disk and packs them side by side, so the reference
    /// between them resolves. A test can add text files of its own, such as a clip.
    /// </summary>
    private static ResourcePackage OpenCube(params (string Path, string Text)[] more)
    {
        string folder = Path.Combine(OutsideArt.Models, "glTF-Sample-Models/AnimatedMorphCube-glTF");
        return TestPackage.Open(
            "cube.ab",
            [
                ("AnimatedMorphCube.gltf", File.ReadAllBytes(Path.Combine(folder, "AnimatedMorphCube.gltf"))),
                ("AnimatedMorphCube.bin", File.ReadAllBytes(Path.Combine(folder, "AnimatedMorphCube.bin"))),
                .. more.Select(file => (file.Path, Encoding.UTF8.GetBytes(file.Text))),
            ]
        );
    }

    /// <summary>
    /// The model is always art/tile.gltf, and the file beside it is put in art unless its path
    /// already starts there. The picture must be named skin.png, since that is the image that Model
    /// refers to.
    /// </summary>
    private static ResourcePackage Open(string model, (string Path, byte[] Bytes) beside)
    {
        var picture = new Picture(2, 2);
        picture[0, 0] = Color.Red;
        return TestPackage.Open(
            "art.ab",
            ("art/tile.gltf", Encoding.UTF8.GetBytes(model)),
            (beside.Path.StartsWith("art/") ? beside.Path : "art/" + beside.Path, beside.Bytes),
            ("art/skin.png", picture.EncodePng())
        );
    }

    /// <summary>A triangle's corners and uvs, and its indices, the last of which may be given.</summary>
    private static byte[] Buffer(float corner = 1f, ushort last = 2)
    {
        List<byte> bytes = [];
        // Nine floats of positions and six of uvs make 36 + 24 = 60 bytes, the offset at which
        // Model expects the indices.
        foreach (float value in (float[])[0, 0, 0, corner, 0, 0, 0, 1, 0, 0, 0, 1, 0, 0, 1])
            bytes.AddRange(BitConverter.GetBytes(value));
        // The fourth number is padding, not an index: it brings the 66 bytes in use up to 68, a
        // multiple of four.
        foreach (ushort index in (ushort[])[0, 1, last, 0])
            bytes.AddRange(BitConverter.GetBytes(index));
        return [.. bytes];
    }

    /// <summary>
    /// Writes a model with one buffer, one image and one material, whose parts a test can replace.
    /// The extra text comes after the last property, so it has to begin with a comma.
    /// </summary>
    private static string Model(
        string uri,
        string scenes = OneScene,
        string nodes = OneNode,
        string extra = "",
        string texture = """{ "index": 0 }""",
        string? material = null
    )
    {
        // A given material replaces this one whole, and the texture argument then has no effect.
        material ??= $$"""
            { "pbrMetallicRoughness": { "baseColorTexture": {{texture}}, "baseColorFactor": [1, 0.5, 0.25, 1] },
              "alphaMode": "MASK", "alphaCutoff": 0.25, "doubleSided": true, "emissiveFactor": [0.2, 0, 0] }
            """;
        // A second "meshes" property would repeat the key in one JSON object, so the default is
        // dropped when the extra text has its own.
        string meshes = extra.Contains("\"meshes\"")
            ? ""
            : """
                "meshes": [{ "primitives": [{ "attributes": { "POSITION": 0, "TEXCOORD_0": 1 }, "indices": 2, "material": 0 }] }],
                """;
        // The views cut up the bytes of Buffer: positions at 0, uvs at 36, indices at 60.
        // Component type 5126 is a float and 5123 an unsigned 16-bit integer, so a change to the
        // layout there needs the same change here.
        return $$"""
            { "asset": { "version": "2.0" }, {{scenes}} "nodes": {{nodes}}, {{meshes}}
              "materials": [{{material}}],
              "textures": [{ "source": 0 }], "images": [{ "uri": "skin.png" }],
              "buffers": [{ "uri": "{{uri}}", "byteLength": 68 }],
              "bufferViews": [
                { "buffer": 0, "byteOffset": 0, "byteLength": 36 },
                { "buffer": 0, "byteOffset": 36, "byteLength": 24 },
                { "buffer": 0, "byteOffset": 60, "byteLength": 6 } ],
              "accessors": [
                { "bufferView": 0, "componentType": 5126, "count": 3, "type": "VEC3", "min": [0, 0, 0], "max": [1, 1, 0] },
                { "bufferView": 1, "componentType": 5126, "count": 3, "type": "VEC2" },
                { "bufferView": 2, "componentType": 5123, "count": 3, "type": "SCALAR" } ]
              {{extra}} }
            """;
    }
}
