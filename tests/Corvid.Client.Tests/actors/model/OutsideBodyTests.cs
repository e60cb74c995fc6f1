using ActorSystem;
using CorvidEngine.Rendering;

namespace Corvid.Client.Tests;

/// <summary>A body made by another tool, with a scale in its settings and its renderer on a nested node.</summary>
public sealed class OutsideBodyTests()
    : ActorTest(
        ("packages/crate.ab/body.gltf", Box),
        ("packages/crate.ab/body.gltf.settings.json", """{ "Scale": 5 }"""),
        (
            "packages/crate.ab/crate.template.json",
            """
            { "template": "body", "Animator": { "Controller": "shared.ab:states" },
              "AttachmentBehavior": { "RendererArray": ["./Node0/Node1"], "_needControlAnimator": true, "mPriority": 0 },
              "/Node0": { "position": [0, 0.07, 0] } }
            """
        )
    )
{
    // A box 0.1 wide, 0.14 tall and 0.06 deep about its origin, under a node that only holds it, and the same box as a
    // second part 0.14 above it that the template does not list.
    private const string Box = """
        { "asset": { "version": "2.0" }, "scene": 0, "scenes": [{ "nodes": [0] }],
          "nodes": [{ "children": [1, 2] }, { "mesh": 0 }, { "mesh": 0, "translation": [0, 0.14, 0] }],
          "meshes": [{ "primitives": [{ "attributes": { "POSITION": 0 }, "indices": 1 }] }],
          "accessors": [
            { "bufferView": 0, "componentType": 5126, "count": 8, "type": "VEC3", "min": [-0.05, -0.07, -0.03], "max": [0.05, 0.07, 0.03] },
            { "bufferView": 1, "componentType": 5123, "count": 36, "type": "SCALAR" }],
          "bufferViews": [{ "buffer": 0, "byteOffset": 0, "byteLength": 96 }, { "buffer": 0, "byteOffset": 96, "byteLength": 72 }],
          "buffers": [{ "byteLength": 168, "uri": "data:application/octet-stream;base64,zcxMvSlcj72PwvW8zcxMvSlcj72PwvU8zcxMvSlcjz2PwvW8zcxMvSlcjz2PwvU8zcxMPSlcj72PwvW8zcxMPSlcj72PwvU8zcxMPSlcjz2PwvW8zcxMPSlcjz2PwvU8AAABAAMAAAADAAIABAAGAAcABAAHAAUAAAAEAAUAAAAFAAEAAgADAAcAAgAHAAYAAAACAAYAAAAGAAQAAQAFAAcAAQAHAAMA" }] }
        """;

    [Fact]
    public void TheWholeBodyIsDrawnAtTheSizeThatTheBuilderSaysWithItsLiftAndItsUnlistedPartInPlace()
    {
        // The builder measures the file as it stands, before the template's lift: 5 times 0.1 by 0.28 by 0.06.
        Assert.Contains(
            "packages/crate.ab/body.gltf: It is drawn 0.5 m wide, 1.4 m tall and 0.3 m deep.",
            Content!.Models
        );
        AssertDrawn(Dressed(Crate), times: 1f);
    }

    [Fact]
    public void ABodyRowsScaleMultipliesTheFilesOwnAndSwitchingRowsDoesNotCompoundIt()
    {
        // A row that names a scale of one draws the body at the builder's size, as a row without one does; a row of
        // two draws it twice as large. The rows share the package, so the same object takes each scale in turn.
        Actor actor = Dressed(CrateAtItsOwnScale);
        AssertDrawn(actor, times: 1f);
        ChangeBody(actor, CrateDoubled);
        AssertDrawn(actor, times: 2f);
        ChangeBody(actor, CrateAtItsOwnScale);
        AssertDrawn(actor, times: 1f);

        // Back from the pool after another body, it still starts from its file's scale.
        ChangeBody(actor, Man);
        ChangeBody(actor, CrateDoubled);
        AssertDrawn(actor, times: 2f);
    }

    [Fact]
    public void AWindowShowsTheBodyAtItsFilesScaleWhateverItsRowsScaleInTheWorld()
    {
        Actor shown = UI3DModel.create(CrateDoubled, offSetX: 0f, scale: 1f).GetComponent<Actor>()!;
        StepUntil(() => !shown.IsLoadingBody());
        AssertDrawn(shown, times: 1f);
    }

    private static void AssertDrawn(Actor actor, float times)
    {
        Bounds? drawn = null;
        foreach (Renderer renderer in actor.GetComponentsInChildren<Renderer>())
        {
            if (renderer is not (MeshRenderer or SkinnedMeshRenderer) || !renderer.GameObject.ActiveInHierarchy)
                continue;
            Bounds box = renderer.Bounds;
            if (drawn is { } known)
                box.Encapsulate(known);
            drawn = box;
        }

        Bounds body = Assert.NotNull(drawn);
        Near.Equal(0.5f * times, body.Size.X);
        Near.Equal(1.4f * times, body.Size.Y);
        Near.Equal(0.3f * times, body.Size.Z);
        // The lift of 0.07 in the file's units is 0.35 m, which stands the box's bottom on the ground.
        Near.Equal(0f, body.Min.Y);
    }
}
