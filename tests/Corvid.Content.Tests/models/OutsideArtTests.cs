/*
 * Builds models and sounds that other tools made and checks what the build says of them and what
 * the engine makes of the result. Tests that expect faults or compare reports call
 * ContentBuilder.Build, which returns its faults, warnings and model sizes; those that need sound
 * content use TestContent.Fixture, which throws on a fault. The tests that load a package destroy
 * the figure made from it, if any, and then unload the package with its objects. Several tests
 * build twice over the same folders, since what a second build repeats or leaves out is part of
 * what they check.
 */
using Corvid.Testing;
using CorvidEngine;
using CorvidEngine.Animation;
using CorvidEngine.Audio;
using CorvidEngine.Rendering;

namespace Corvid.Content.Tests.Models;

/// <summary>Models and sounds made by other tools, built as they come.</summary>
public sealed class OutsideArtTests : EngineTest
{
    // Each is malformed, or needs an extension without which it cannot be read at all.
    private static readonly Dictionary<string, string> Refused = new()
    {
        ["BoxTextured-glTF-techniqueWebGL/BoxTextured.gltf"] = "It requires KHR_technique_webgl",
        ["BoxWithInfinites-glTF-Binary/BoxWithInfinites.glb"] = "Invalid Position",
        ["IncorrectVertexArrays/Cube.gltf"] = "out of bounds",
        ["IndexOutOfRange/AllIndicesOutOfRange.gltf"] = "is out of bounds",
        ["IndexOutOfRange/IndexOutOfRange.gltf"] = "is out of bounds",
        ["MissingBin/BoxTextured.gltf"] = "'BoxTextured0.bin' is not in the package",
        ["RecursiveNodes/RecursiveNodes.gltf"] = "Its nodes are not a tree",
        ["SchemaFailures/sceneWrongType.gltf"] = "It is not a valid glTF 2 file",
        ["TestNoRootNode/NoScene.gltf"] = "It has no scene.",
        ["draco/2CylinderEngine.gltf"] =
            "2CylinderEngine.gltf: It requires KHR_draco_mesh_compression: its meshes are compressed, and the engine "
            + "reads only plain ones. Export it again without mesh compression (any glTF tool that writes plain meshes "
            + "will do), or decode its meshes with the tools of Debian's 'draco' package.",
        ["wrongTypes/badArray.gltf"] = "It is not a valid glTF 2 file",
        ["wrongTypes/badExtension.gltf"] = "It is not a valid glTF 2 file",
        ["wrongTypes/badNumber.gltf"] = "It is not a valid glTF 2 file",
        ["wrongTypes/badObject.gltf"] = "It is not a valid glTF 2 file",
        ["wrongTypes/badUint.gltf"] = "It is not a valid glTF 2 file",
    };

    [Fact]
    public void EveryOutsideModelBuildsWithItsFilesBesideItUnlessItIsRefusedForItsFault()
    {
        // From the name of a package to the model inside it, so that a fault, which names only the
        // package, can be traced back to its model.
        Dictionary<string, string> packages = [];
        foreach (string model in OutsideArt.ModelFiles)
        {
            // The count before the model is added serves as its number: m0, m1 and so on.
            string package = $"m{packages.Count}";
            packages[package] = model;
            string from = Path.GetDirectoryName(Path.Combine(OutsideArt.Models, model))!;
            // Takes the model itself and every file beside it that is not a model. For a second
            // model in the folder the two sides differ, true against false, so it is left out and
            // gets a package of its own; for a .bin or a picture both are false, so it is copied.
            foreach (
                string file in Directory
                    .GetFiles(from)
                    .Where(file => IsModel(file) == (Path.GetFileName(file) == Path.GetFileName(model)))
            )
                Folder.Write($"in/packages/outside/{package}.ab/{Path.GetFileName(file)}", File.ReadAllBytes(file));
        }

        // All the packages go through one build, which also shows that a refused model does not
        // keep the others from being read.
        BuildResult built = ContentBuilder.Build(Folder.PathOf("in"), Folder.PathOf("out"));

        // A fault reads like "packages/outside/m3.ab/Cube.gltf: ...". Its third part between
        // slashes is "m3.ab", which without the ending is the key to the model. One model may have
        // several faults, hence the groups.
        Dictionary<string, string[]> faults = built
            .Faults.Where(fault => fault.StartsWith("packages/outside/"))
            .GroupBy(fault => packages[fault.Split('/')[2].Replace(".ab", "")])
            .ToDictionary(group => group.Key, group => group.ToArray());
        // The two sets must be equal, so a refused model that begins to build fails the test just
        // as a newly refused one does.
        Assert.Equal(Refused.Keys.Order(), faults.Keys.Order());
        Assert.All(Refused, refused => Assert.Contains(faults[refused.Key], fault => fault.Contains(refused.Value)));
        // 46 models less the 15 refused leave 31 that build. The fixed number also fails the test
        // when some of the models are not found, which the comparisons above need not notice.
        Assert.Equal(46 - Refused.Count, packages.Count - faults.Count);
        // The groups above took in only the faults under this folder, so any other fault would
        // have gone unseen without this line.
        Assert.All(built.Faults, fault => Assert.StartsWith("packages/outside/", fault));

        // What the engine cannot draw is named, a line to a file.
        Assert.Contains(built.Warnings, warning =>
            warning.EndsWith(
                "ClearCoatTest.gltf: Left out, since the engine cannot draw them: KHR_materials_clearcoat, "
                    + "metallic-roughness maps. The light gives no shine, so each surface shows its base colour alone: "
                    + "one that is dark and meant to gleam, such as black plastic or metal, is drawn as a black shape. "
                    + "Lighten its base colour to show it."
            )
        );
        Assert.Contains(built.Warnings, warning =>
            warning.EndsWith("Mesh_PrimitiveMode_00.gltf: Left out, since the engine cannot draw them: points.")
        );
        // This model must cause no warning at all, unlike the two above.
        Assert.DoesNotContain(built.Warnings, warning => warning.Contains("AnimatedMorphCube.gltf"));

        // A build that finds nothing changed, and one that checks only what changed, say the same again.
        Assert.Equal(built.Warnings, ContentBuilder.Build(Folder.PathOf("in"), Folder.PathOf("out")).Warnings);
        Folder.Write("in/packages/outside/more.ab/notes.txt", "changes the sources, not the models");
        BuildResult again = ContentBuilder.Build(Folder.PathOf("in"), Folder.PathOf("out"));
        // Only the package with the new note is rebuilt, so the warnings about all the other
        // models have to come from what the earlier build kept.
        Assert.Equal(["outside/more.ab"], again.Rebuilt);
        // Sorted on both sides, since a build of a part need not give the warnings in the order of
        // the full one.
        Assert.Equal(built.Warnings.Order(), again.Warnings.Order());

        static bool IsModel(string file) => file.EndsWith(".gltf") || file.EndsWith(".glb");
    }

    [Fact]
    public void TheBuildSaysAtWhatSizeEachModelThatItReadsAnewIsDrawn()
    {
        // Ten times too large, as a model made in decimetres is: within what a building may be, so it is not warned of.
        Folder.Write("in/packages/art.ab/tile.gltf", new MappedTile().Write());
        // The tile measures 1 m as written, so a scale of 22 draws it 22 m wide. The stone has no
        // settings and keeps its 1 m.
        Folder.Write("in/packages/art.ab/tile.gltf.settings.json", """{ "Scale": 22 }""");
        Folder.Write("in/packages/art.ab/stone.gltf", new MappedTile().Write());
        // Collects what the build says as it runs; the last line must be the summary of the
        // models.
        List<string> said = [];

        BuildResult built = ContentBuilder.Build(Folder.PathOf("in"), Folder.PathOf("out"), said.Add);

        // The stone comes first although it was written last: the list follows the paths.
        Assert.Equal(
            [
                "packages/art.ab/stone.gltf: It is drawn 1 m wide, 1 m tall and 0 m deep.",
                "packages/art.ab/tile.gltf: It is drawn 22 m wide, 22 m tall and 0 m deep.",
            ],
            built.Models
        );
        Assert.Empty(built.Warnings);
        Assert.Equal("The models read anew, as drawn:\n  " + string.Join("\n  ", built.Models), said[^1]);

        // A build that reads no model anew names none.
        Folder.Write("in/packages/more.ab/notes.txt", "changes the sources, not the models");
        Assert.Empty(ContentBuilder.Build(Folder.PathOf("in"), Folder.PathOf("out")).Models);
    }

    [Fact]
    public void ABodyRowThatScalesItsModelSaysSoBesideTheModelsSize()
    {
        Folder.Write("in/packages/actors/tile.ab/body.gltf", new MappedTile().Write());
        Folder.Write("in/packages/actors/tile.ab/body.gltf.settings.json", """{ "Scale": 5 }""");
        // The heading counts as row 1, so id 3 stands in row 4. Of the three rows, the first gives
        // no scale, the second a scale of one and the third 2;2;0.5, which comes on top of the 5
        // in the model's settings; only the third is to be reported.
        Folder.Write(
            "in/tables/charactermodelconfig.csv",
            "id, AssetbundleName, Scale\n1, actors/tile.ab,\n2, actors/tile.ab, 1;1;1\n3, actors/tile.ab, 2;2;0.5"
        );

        // A row of no scale or a scale of one draws the model as it is said to be drawn.
        Assert.Equal(
            [
                "packages/actors/tile.ab/body.gltf: It is drawn 5 m wide, 5 m tall and 0 m deep.",
                "tables/charactermodelconfig.csv: row 4 (id 3): Its Scale of 2;2;0.5 multiplies the size given for the model of actors/tile.ab, so it draws that body 2 × 2 × 0.5 as large.",
            ],
            ContentBuilder.Build(Folder.PathOf("in"), Folder.PathOf("out")).Models
        );

        // The row is told of beside its model, so a build that reads the model again says it again, and one that does
        // not says neither.
        Folder.Write("in/packages/more.ab/notes.txt", "changes the sources, not the models");
        Assert.Empty(ContentBuilder.Build(Folder.PathOf("in"), Folder.PathOf("out")).Models);
    }

    [Fact]
    public void AnOutsideSkinnedFileIsAFiguresBodyWhoseStatesPlayItsClips()
    {
        string strip = File.ReadAllText(Path.Combine(OutsideArt.Models, "simple_skin/simple_skin.gltf"));
        // The file brings the mesh, the skin and the clip clip0; the other sources add what makes
        // it a figure. The settings make the clip loop, the state machine plays it by the name
        // body#clip0, and the template attaches the machine and puts the package's own material on
        // the renderer at Node0.
        BuildResult built = TestContent.Fixture(
            Folder,
            ("packages/actors/strip.ab/body.gltf", strip),
            ("packages/actors/strip.ab/body.gltf.settings.json", """{ "Loops": ["clip0"] }"""),
            ("packages/actors/strip.ab/skin.material.json", """{ "shader": "Corvid/Unlit" }"""),
            (
                "packages/actors/strip.ab/states.asset.json",
                """{ "class": "AnimatorStateMachine", "States": [{ "Name": "idle", "Clip": "body#clip0" }] }"""
            ),
            (
                "packages/actors/strip.ab/strip.template.json",
                """
                { "template": "body", "Animator": { "Controller": "states" },
                  "/Node0": { "SkinnedMeshRenderer": { "Materials": ["skin"] } } }
                """
            )
        );

        ResourcePackage package = ResourcePackage.LoadFromFile(
            Path.Combine(built.InstalledFolder, "Linux/actors/strip.ab")
        )!;
        GameObject figure = EngineObject.Instantiate(package.Load<GameObject>("strip")!);
        Transform bone = figure.GetComponentsInChildren<Transform>().Single(each => each.Name == "Node2");
        // The first step starts the state machine, so the rotation noted next is one from the
        // clip. A second later the bone must have turned.
        Step();
        Quaternion start = bone.LocalRotation;
        Step(1f);

        Assert.Empty(built.Warnings);
        Assert.Equal(
            "Corvid/Unlit",
            figure.GetComponentInChildren<SkinnedMeshRenderer>()!.SharedMaterial!.Shader!.Name
        );
        // 10 degrees is enough to tell movement from rounding, and 180 is the largest angle there
        // can be between two rotations.
        Assert.InRange(Quaternion.Angle(start, bone.LocalRotation), 10f, 180f);
        // The figure goes before the package, whose unloading also destroys the mesh and the
        // material that the figure draws with.
        EngineObject.Destroy(figure);
        package.Unload(destroyLoadedObjects: true);
    }

    [Fact]
    public void AHardPointThatABodysTemplateAddsIsInMetresWhateverTheScaleOfTheFile()
    {
        string strip = File.ReadAllText(Path.Combine(OutsideArt.Models, "simple_skin/simple_skin.gltf"));
        // With a scale of 0.5 the two positions part ways: the added point stays at 1.1, while
        // Node0, which belongs to the file, is lifted by 0.2 × 0.5 = 0.1.
        BuildResult built = TestContent.Fixture(
            Folder,
            ("packages/actors/strip.ab/body.gltf", strip),
            ("packages/actors/strip.ab/body.gltf.settings.json", """{ "Scale": 0.5 }"""),
            (
                "packages/actors/strip.ab/strip.template.json",
                """
                { "template": "body", "/HP_TAG_BILLBOARD": { "position": [0, 1.1, 0] },
                  "/Node0": { "position": [0, 0.2, 0] } }
                """
            )
        );

        ResourcePackage package = ResourcePackage.LoadFromFile(
            Path.Combine(built.InstalledFolder, "Linux/actors/strip.ab")
        )!;
        GameObject figure = EngineObject.Instantiate(package.Load<GameObject>("strip")!);
        // Both positions are read in the world from a figure that has not been stepped and has no
        // animator in its template, so nothing but the template and the scale has moved them.
        Transform tag = figure.GetComponentsInChildren<Transform>().Single(each => each.Name == "HP_TAG_BILLBOARD");
        Transform node = figure.GetComponentsInChildren<Transform>().Single(each => each.Name == "Node0");

        // The hard point is in metres; the file's own node is lifted in the file's units, before its scale.
        Assert.Equal((1.1f, 0.1f), (MathF.Round(tag.Position.Y, 3), MathF.Round(node.Position.Y, 3)));
        EngineObject.Destroy(figure);
        package.Unload(destroyLoadedObjects: true);
    }

    [Fact]
    public void AnOggVorbisSoundNamedOgaIsAClipAndAFileThatNothingTakesIsNamed()
    {
        Folder.Write("in/packages/sounds.ab/bell.oga", File.ReadAllBytes(Path.Combine(OutsideArt.Sounds, "bell.oga")));
        // Of these three files only this one is to be named: the bell is read as a clip, and the
        // note lies in a package, where text is taken as it is.
        Folder.Write("in/art/bell.flac", "a sound in a form that nothing reads");
        Folder.Write("in/packages/sounds.ab/notes.txt", "copied as text");

        BuildResult built = TestContent.Fixture(Folder.PathOf("in"), Folder);

        Assert.Equal(
            ["art/bell.flac: No step reads it and it is not copied, since it lies outside the shipped folders."],
            built.Warnings
        );
        ResourcePackage package = ResourcePackage.LoadFromFile(Path.Combine(built.InstalledFolder, "Linux/sounds.ab"))!;
        AudioClip bell = package.Load<AudioClip>("bell")!;
        // As long as the last page's position says: 6151 frames at 44.1 kHz.
        Assert.Equal((44100, 2), (bell.Frequency, bell.Channels));
        // 6151 / 44100 is about 0.139 s, and the allowance of 1 ms is some 44 frames.
        Near.Equal(6151f / 44100f, bell.Length, 0.001f);
        package.Unload(destroyLoadedObjects: true);
    }
}
