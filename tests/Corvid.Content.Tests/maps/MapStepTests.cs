using Corvid.Content.Maps;
using CorvidEngine.Rendering;
using Terra.VegetationSystem;

namespace Corvid.Content.Tests.Maps;

public sealed class MapStepTests : EngineTest
{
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
        Folder.Write("in/maps/yard.map.json", $$"""{ "Id": 1, "PropPackage": "props.ab", {{members}} }""");

        string reported = Assert.Single(ContentBuilder.Build(Folder.PathOf("in"), Folder.PathOf("out")).Faults);

        Assert.StartsWith("maps/yard.map.json", reported);
        Assert.Contains(fault, reported);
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
                    Circle = [20f, 30f, 10f],
                    Count = 700,
                    Type = 1,
                    Scale = new(0.5f, 2f),
                },
            ],
        };
        var trunks = GrassField.Scatter(map, new Land(map));

        Assert.Equal(700, trunks.Sum(trunk => trunk.Tufts.Length));
        Assert.InRange(trunks.Count, 4, 9);
        foreach ((BoundingSphere sphere, VegetationTransfrom[] tufts) in trunks)
        {
            foreach (VegetationTransfrom tuft in tufts)
            {
                Assert.True(Vector2.Distance(new(tuft.x, tuft.z), new(20f, 30f)) < 10f);
                Assert.True(Vector3.Distance(tuft.Position, sphere.Position) <= sphere.Radius + 1e-3f);
                Assert.Equal((byte)1, tuft.vegetationType);
                Assert.InRange(tuft.scale, 0.5f, 2f);
            }
        }

        // What the client reads back is what was scattered, in the same order.
        GrassTrunkData[] read = GrassTrunkData.Read(new BinaryReader(new MemoryStream(GrassTrunkData.Encode(trunks))));
        Assert.Equal(trunks.Select(trunk => trunk.Tufts.Length), read.Select(trunk => trunk.childCount));
    }

    [Fact]
    public void AMapWithGrassBuildsWithItsTypesResolved()
    {
        Folder.Write("in/content.json", """{ "Layers": { "NavMeshLayer": 9, "ShadowReceiver": 15 } }""");
        Folder.Write("in/packages/props.ab/tuft.model.json", """{ "Shapes": [{ "Shape": "Cone", "Size": 0.1 }] }""");
        Folder.Write("in/packages/props.ab/grass.material.json", """{ "shader": "Corvid/Lit", "instancing": true }""");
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
        var map = new MapRecipe { Grass = [new GrassRecipe { Count = 1, Type = 256 }] };
        Assert.Throws<AssetException>(() => GrassField.Scatter(map, new Land(map)));
    }
}
