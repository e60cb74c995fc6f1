/*
 * Checks how SortOrderedRenderAgent numbers the renderers and panels beneath a root canvas. Child
 * and Effect build small hierarchies by hand; a root is set, ReorderAll places a request, and the
 * following Step carries it out. Orders must therefore be read after a step, and a request is used
 * up by that step whether or not it found a canvas.
 */
using CorvidEngine.Rendering;
using CorvidEngine.UI;

namespace Corvid.Client.Tests;

public sealed class EffectSortingTests : EngineTest
{
    [Fact]
    public void EffectsAndPanelsTakeRisingOrdersInTheOrderOfTheHierarchy()
    {
        var root = new GameObject("Root");
        Canvas canvas = root.AddComponent<Canvas>();
        (canvas.SortingOrder, canvas.SortingLayerName) = (10, "UI");
        // This renderer has no agent, so it takes the canvas's own order, 10, and uses up no
        // number.
        MeshRenderer under = Child(root, "Under").AddComponent<MeshRenderer>();
        MeshRenderer first = Effect(root, "First");
        GameObject panel = Child(root, "Panel");
        // As a template would, the panel is marked before it wakes.
        panel.SetActive(false);
        panel.AddComponent<SortOrderedRenderAgent>().isUI = true;
        panel.SetActive(true);
        // An inactive agent is passed over: its order stays 0 and it leaves no gap in the numbers.
        GameObject hidden = Child(root, "Hidden");
        hidden.AddComponent<SortOrderedRenderAgent>();
        hidden.SetActive(false);
        // Created after Hidden but placed under Panel, it follows Panel's 12 with 13: the
        // hierarchy decides, not the time of creation.
        MeshRenderer second = Effect(panel, "Second");

        // The tester comes last among the root's children, so being an agent itself it cannot
        // shift the numbers checked below.
        var tester = Child(root, "Tester").AddComponent<SortOrderedRenderAgent>();
        tester.TestRoot = root;
        tester.Test_SetRoot();
        tester.Test_OnRefreshAllFlag();
        SortOrderedRenderAgent.ReorderAll();
        Step();

        Assert.Equal(
            (10, 11, 12, 13),
            (
                under.SortingOrder,
                first.SortingOrder,
                panel.Transform.Require<Canvas>().SortingOrder,
                second.SortingOrder
            )
        );
        // The test gives the panel no canvas, so this one comes from its agent. It must override
        // sorting for its own order to count inside the root canvas.
        Assert.True(panel.Transform.Require<Canvas>().OverrideSorting);
        Assert.Equal("UI", second.SortingLayerName);
        Assert.Equal(0, hidden.Transform.Require<SortOrderedRenderAgent>().order);
    }

    [Fact]
    public void ARequestWithoutARootCanvasIsDroppedAndInactiveRenderersAreLeft()
    {
        var root = new GameObject("Bare");
        MeshRenderer first = Effect(root, "First");
        SortOrderedRenderAgent.SetRoot(root);
        SortOrderedRenderAgent.ReorderAll();
        Step();

        // The request is spent even though nothing could be sorted.
        Canvas canvas = root.AddComponent<Canvas>();
        canvas.SortingOrder = 5;
        // A canvas now exists, but without a new request this step must leave the order at 0.
        Step();
        Assert.Equal(0, first.SortingOrder);

        // Asleep has no agent and sits under First, whose order becomes 5 + 1 = 6. Being inactive,
        // its renderer keeps 0 instead of taking that order.
        GameObject asleep = Child(first.GameObject, "Asleep");
        MeshRenderer waiting = asleep.AddComponent<MeshRenderer>();
        asleep.SetActive(false);
        SortOrderedRenderAgent.ReorderAll();
        Step();
        Assert.Equal((6, 0), (first.SortingOrder, waiting.SortingOrder));
    }

    private static GameObject Child(GameObject parent, string name)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(parent.Transform, keepWorldPose: false);
        return child;
    }

    private static MeshRenderer Effect(GameObject parent, string name)
    {
        GameObject effect = Child(parent, name);
        effect.AddComponent<SortOrderedRenderAgent>();
        return effect.AddComponent<MeshRenderer>();
    }
}
