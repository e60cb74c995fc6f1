/*
 * Writes model recipes to GLB bytes with ModelWriter and reads them back with SharpGLTF, so the
 * file is judged by a reader other than the engine. Parse turns JSON into a recipe, and the tests
 * then look at joints and clips, at the triangles of single shapes, or at the message of the
 * exception that a faulty recipe causes.
 */
using Corvid.Content.Models;
using Corvid.Testing;
using CorvidEngine;
using SharpGLTF.Schema2;

namespace Corvid.Content.Tests.Models;

public class ModelRecipeTests
{
    private static readonly ModelRecipe Knight = Parse(
        File.ReadAllText(Repository.PathOf("tests/journeys/fixtures/renderer/figures/knight.model.json"))
    );

    [Fact]
    public void AFigureSharesItsBasesSkeletonAndMirrorsLimbsAndPoses()
    {
        // Over lays this recipe on the knight: its scale and cloth colour win, and the joints,
        // shapes and clips come from the knight.
        ModelRecipe giant = Parse("""{ "Scale": 2, "Colors": { "cloth": "red" } }""").Over(Knight);
        byte[] file = ModelWriter.Write(giant);
        // Writing the same recipe twice must give the same bytes.
        Assert.Equal(file, ModelWriter.Write(giant));

        ModelRoot model = ModelRoot.ParseGLB(file);
        Node Find(string name) => model.LogicalNodes.Single(node => node.Name == name);
        // At scale 2 this is 0.3 on the knight itself.
        Near.Equal(-0.6f, Find("hand_R").WorldMatrix.Translation.X);
        // The grip exists as a node, or Find would throw, but no skin is bound to it.
        Assert.DoesNotContain(Find("grip_R"), model.LogicalSkins[0].Joints);

        SharpGLTF.Schema2.Animation run = model.LogicalAnimations.Single(animation => animation.Name == "run");
        System.Numerics.Vector3 Foot(string name, float time) => Find(name).GetWorldMatrix(run, time).Translation;
        Assert.True(Foot("foot_L", 0f).Z > 0.5f);
        // Half of the 0.68 s cycle on, the right foot is where the left one began; after the whole
        // cycle the left foot is back.
        Near.Equal(Foot("foot_L", 0f).Z, Foot("foot_R", 0.34f).Z, 0.05f);
        Near.Equal(Foot("foot_L", 0f).Z, Foot("foot_L", 0.68f).Z);
    }

    /// <summary>
    /// Each shape is 4 high and has the origin inside it. The capsule's ends are only 3 apart, and
    /// its round caps add 0.5 at each.
    /// </summary>
    [Theory]
    [InlineData("""{ "Size": [2, 4, 6] }""")]
    [InlineData("""{ "Size": [2, 4, 6], "Round": 0.3 }""")]
    [InlineData("""{ "Size": [2, 4, 6], "Taper": [1, 0] }""")]
    [InlineData("""{ "Shape": "Sphere", "Size": [2, 4, 6] }""")]
    [InlineData("""{ "Shape": "Dome", "Size": [2, 4, 6] }""")]
    [InlineData("""{ "Shape": "Cone", "From": [0, 2, 0], "To": [0, -2, 0], "Mirror": true }""")]
    [InlineData("""{ "Shape": "Capsule", "From": [0, -1.5, 0], "To": [0, 1.5, 0] }""")]
    public void ShapesHaveTheirHeightAndFaceOutwards(string shape)
    {
        MeshPrimitive mesh = ModelRoot
            .ParseGLB(ModelWriter.Write(Parse($$"""{ "Shapes": [{{shape}}] }""")))
            .LogicalMeshes[0]
            .Primitives[0];
        var points = mesh.GetVertexAccessor("POSITION").AsVector3Array();
        var normals = mesh.GetVertexAccessor("NORMAL").AsVector3Array();
        Near.Equal(4f, points.Max(point => point.Y) - points.Min(point => point.Y));
        foreach ((int a, int b, int c) in mesh.GetTriangleIndices())
        {
            // The cross product points to the side from which the corners run anticlockwise. Its
            // product with a corner is positive when that side faces away from the origin, which
            // tells outwards only for a convex shape around the origin. A triangle without area
            // gives zero and fails.
            var face = System.Numerics.Vector3.Cross(points[b] - points[a], points[c] - points[a]);
            Assert.True(
                System.Numerics.Vector3.Dot(face, points[a]) > 0f && System.Numerics.Vector3.Dot(face, normals[a]) > 0f
            );
        }
    }

    [Theory]
    [InlineData("""{ "Shapes": [{ "Joint": "tail" }] }""", "no joint 'tail'")]
    [InlineData("""{ "Shapes": [{ "Color": "rust" }] }""", "no colour 'rust'")]
    [InlineData("""{ "Joints": { "a": { "Parent": "b" }, "b": { "Parent": "a" } } }""", "hangs on itself")]
    [InlineData("""{ "Clips": { "nod": { "Loop": true, "Poses": [{}] } } }""", "Clip 'nod': The length")]
    public void FaultsAreNamed(string recipe, string fault) =>
        Assert.Contains(fault, Assert.Throws<AssetException>(() => ModelWriter.Write(Parse(recipe))).Message);

    private static ModelRecipe Parse(string json) => StoredJson.Read<ModelRecipe>(json);
}
