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
