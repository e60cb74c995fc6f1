/*
 * Checks what becomes of a map recipe: its faults, the size and blocking of its props, and its
 * grass. The map tests write sources under "in", build them into "out" and look either at the
 * reported faults or at the scene that the engine loads from the result. Two of the grass tests
 * skip the build and hand a MapRecipe straight to GrassField.Scatter, with a Land made from the
 * same map.
 */
using Corvid.Content.Maps;
using Corvid.Content.Models;
using CorvidEngine.Collisions;
using CorvidEngine.Rendering;
using Terra.VegetationSystem;

namespace Corvid.Content.Tests.Maps;

public sealed class MapStepTests : EngineTest
{
    /// <summary>
    /// Each row gives the members that are spliced into an otherwise small map, and a part of the
    /// fault that they must cause. In the fourth row the crate stands on the very point of the
    /// area, so the area's place is at fault and not the prop.
    /// </summary>
    [Theory]
    [InlineData(""" "Size": 0 """, "The size must be")]
    [InlineData(""" "Areas": [] """, "needs a place")]
    [InlineData(""" "Areas": [[1, 1], [2, 2]] """, "The place of area 2")]
    [InlineData(""" "Areas": [[4, 4]], "Props": [{ "Model": "crate", "At": [[4, 4]] }] """, "The place of area 1")]
    [InlineData(""" "Areas": [[1, 1]], "Props": [{ "Model": "barrel" }] """, "barrel")]
    [InlineData(""" "Areas": [[1, 1]], "Rects": [{ "Effects": ["Doors"] }] """, "'Doors'")]
    [InlineData(""" "Areas": [[1, 1]], "Ground": { "Patches": [{ "Circle": [1, 1] }] } """, "A Circle takes")]
    public void AFaultyMapIsReportedWithItsFile(string members, string fault)
    {
        Folder.Write("in/content.json", """{ "Layers": { "NavMeshLayer": 9, "ShadowReceiver": 15 } }""");
        Folder.Write("in/packages/props.ab/crate.model.json", """{ "Shapes": [{ "At": [0, 0.5, 0] }] }""");
        // With two dollar signs only doubled braces are filled in, so the single braces of the
        // JSON stay as they are.
        Folder.Write("in/maps/yard.map.json", $$"""{ "Id": 1, "PropPackage": "props.ab", {{members}} }""");

        // Exactly one fault is wanted: a mistake that set off a second report would fail here too.
        string reported = Assert.Single(ContentBuilder.Build(Folder.PathOf("in"), Folder.PathOf("out")).Faults);

        Assert.StartsWith("maps/yard.map.json", reported);
        Assert.Contains(fault, reported);
    }

    [Fact]
    public void APropIsDrawnAndBlocksAtItsModelsScaleUnlessItsEntryNamesOne()
    {
        Folder.Write(
            "in/content.json",
            """{ "Layers": { "NavMeshLayer": 9, "ShadowReceiver": 15, "VisionBlocker": 22 } }"""
        );
        // A cube 10 cm across, as a tool that works in decimetres would leave it; its settings make it 1 m.
        var cube = new ModelRecipe
        {
            Shapes = [new ShapeRecipe { At = new(0f, 0.05f, 0f), Size = Vector3.One * 0.1f }],
        };
        Folder.Write("in/packages/props.ab/cube.glb", ModelWriter.Write(cube));
        Folder.Write("in/packages/props.ab/cube.glb.settings.json", """{ "Scale": 10 }""");
        Folder.Write("in/packages/props.ab/fade.asset.json", """{ "class": "MaterialFadeProfile", "m_Alpha": 0.25 }""");
        // The first cube names no scale and takes the 10 of its settings: 0.1 m × 10 = 1 m. The
        // second names 3, which replaces the 10 and does not multiply it: 0.1 m × 3 = 0.3 m.
        Folder.Write(
            "in/maps/yard.map.json",
            """
            { "Id": 1, "Size": 32, "PropPackage": "props.ab", "FadeProfile": "props.ab:fade", "Areas": [[4, 4]],
              "Props": [{ "Model": "cube", "At": [[10, 10]], "Fades": true },
                        { "Model": "cube", "At": [[20, 20]], "Scale": [3, 3], "Fades": true }] }
            """
        );
        BuildResult built = ContentBuilder.Build(Folder.PathOf("in"), Folder.PathOf("out"));
        Assert.Empty(built.Faults);

        // The layer, the content path and both packages, the props' and the map's own, are in
        // place before the scene that draws on them is loaded.
        Layers.Define(22, "VisionBlocker");
        Application.ContentPath = built.InstalledFolder;
        foreach (string package in (string[])["props.ab", "scenemap/1/yard.ab"])
            Assert.NotNull(ResourcePackage.LoadFromFile(Path.Combine(built.CdnFolder, "Linux", package)));
        SceneManager.Load("yard");
        Step();

        // Across: what is drawn, and the box under the model's top that hides the player behind it.
        BoxCollider[] blockers = [.. GameObject.FindAllOfType<BoxCollider>().OrderBy(box => box.Transform.Position.Z)];
        Assert.Equal(2, blockers.Length);
        // Sorting by Z put the prop at 10 before the one at 20, which pairs the boxes with 1 m and
        // 0.3 m in that order.
        foreach ((BoxCollider blocking, float size) in blockers.Zip([1f, 0.3f]))
        {
            // The box hangs on a child of the prop, so the search for the renderer starts at the
            // box's parent.
            MeshRenderer drawn = blocking.Transform.Parent!.GetComponentInChildren<MeshRenderer>()!;
            Mesh mesh = drawn.GetComponent<MeshFilter>()!.Mesh!;
            // A mesh's bounds are in its own units; only after the transform to the world do they
            // show the scale at which it is drawn.
            Near.Equal(size, mesh.Bounds.Transformed(drawn.Transform.LocalToWorld).Size.X);
            Near.Equal(size, blocking.Bounds.Size.X);
        }
    }
}

public sealed class GrassFieldTests : EngineTest
{
    [Fact]
    public void GrassIsScatteredInItsZoneAndGroupedIntoSpheresThatHoldIt()
    {
        var map = new MapRecipe
        {
            Size = 64,
            GrassTrunk = 8f,
            Grass =
            [
                new GrassRecipe
                {
                    // Centre 20, 30 and radius 10, so the grass spans 10 to 30 by 20 to 40.
                    // Squares of 8 counted from 0 would cut that into three by three, which is the
                    // upper bound of nine trunks below.
                    Circle = [20f, 30f, 10f],
                    Count = 700,
                    Type = 1,
                    Scale = new(0.5f, 2f),
                },
            ],
        };
        var trunks = GrassField.Scatter(map, new Land(map));

        // The sum over the trunks shows that grouping neither drops a tuft nor puts one in two
        // trunks.
        Assert.Equal(700, trunks.Sum(trunk => trunk.Tufts.Length));
        Assert.InRange(trunks.Count, 4, 9);
        foreach ((BoundingSphere sphere, VegetationTransfrom[] tufts) in trunks)
        {
            foreach (VegetationTransfrom tuft in tufts)
            {
                Assert.True(Vector2.Distance(new(tuft.x, tuft.z), new(20f, 30f)) < 10f);
                // The small allowance is for rounding, as a tuft may lie right on the surface of
                // its sphere.
                Assert.True(Vector3.Distance(tuft.Position, sphere.Position) <= sphere.Radius + 1e-3f);
                Assert.Equal((byte)1, tuft.vegetationType);
                Assert.InRange(tuft.scale, 0.5f, 2f);
            }
        }

        // What the client reads back is what was scattered, in the same order.
        GrassTrunkData[] read = GrassTrunkData.Read(new BinaryReader(new MemoryStream(GrassTrunkData.Encode(trunks))));
        // Only the number of tufts is compared, trunk by trunk, so this holds the order of the
        // trunks and their sizes but not each tuft's values.
        Assert.Equal(trunks.Select(trunk => trunk.Tufts.Length), read.Select(trunk => trunk.childCount));
    }

    [Fact]
    public void AMapWithGrassBuildsWithItsTypesResolved()
    {
        Folder.Write("in/content.json", """{ "Layers": { "NavMeshLayer": 9, "ShadowReceiver": 15 } }""");
        Folder.Write("in/packages/props.ab/tuft.model.json", """{ "Shapes": [{ "Shape": "Cone", "Size": 0.1 }] }""");
        Folder.Write("in/packages/props.ab/grass.material.json", """{ "shader": "Corvid/Lit", "instancing": true }""");
        // The grass type names its mesh as a part of the tuft model and its material as an asset
        // of the same package. The build has to resolve both, and a name that it could not find
        // would show up as a fault. The zone is a Rect here, where the test above uses a Circle.
        Folder.Write(
            "in/maps/yard.map.json",
            """
            { "Id": 1, "Size": 32, "PropPackage": "props.ab", "Areas": [[4, 4]],
              "GrassTypes": [{ "LodSettings": [{ "InstanceMesh": "props.ab:tuft#mesh", "InstanceMaterial": "props.ab:grass" }] }],
              "Grass": [{ "Rect": [10, 10, 20, 20], "Count": 200 }] }
            """
        );

        Assert.Empty(ContentBuilder.Build(Folder.PathOf("in"), Folder.PathOf("out")).Faults);
    }

    [Fact]
    public void AGrassTypeBeyondAByteIsAFault()
    {
        // A tuft keeps its type in a byte, whose largest value is 255. A plain cast would turn 256
        // into 0 and plant another type without a word, so Scatter must throw. The count of 1
        // gives it a tuft to place.
        var map = new MapRecipe { Grass = [new GrassRecipe { Count = 1, Type = 256 }] };
        Assert.Throws<AssetException>(() => GrassField.Scatter(map, new Land(map)));
    }
}
