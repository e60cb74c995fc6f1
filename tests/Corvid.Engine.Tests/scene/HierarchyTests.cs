/*
 * Checks the transform tree: poses across a change of parent, bad input, and the lookup of objects
 * and components by name or path. Most poses are compared through Near, and exact equality is kept
 * for values that must come back unrounded.
 */
namespace CorvidEngine.Tests;

public class HierarchyTests : HookTest
{
    [Fact]
    public void ReparentingKeepsTheWorldOrTheLocalPose()
    {
        Transform parent = new GameObject().Transform;
        (parent.Position, parent.EulerAngles, parent.LocalScale) = (new(10, 0, 0), new(0, 90, 0), new(2, 2, 2));
        Transform child = new GameObject().Transform;
        child.Position = new Vector3(12, 0, 0);

        child.SetParent(parent);
        // The child is 2 units along x from the parent. Halved by the scale of 2 that is (1, 0,
        // 0), and undoing the 90 degree yaw, which turns z into x, gives (0, 0, 1).
        Near.Equal(new Vector3(0, 0, 1), child.LocalPosition);
        Near.Equal(new Vector3(0.5f, 0.5f, 0.5f), child.LocalScale);
        Assert.Equal(270f, child.LocalEulerAngles.Y);

        parent.Position = Vector3.Zero;
        Near.Equal(new Vector3(2, 0, 0), child.Position);
        // Without the world pose, the local position (0, 0, 1) is taken over as the new world
        // position.
        child.SetParent(null, keepWorldPose: false);
        Near.Equal(new Vector3(0, 0, 1), child.Position);
    }

    [Fact]
    public void BadValuesLeaveTheTreeSound()
    {
        Transform parent = new GameObject().Transform;
        Transform child = new GameObject().Transform;
        parent.LocalScale = Vector3.Zero;
        child.SetParent(parent);
        child.Position = Vector3.One;
        child.LocalPosition = new Vector3(float.NaN, 0, 0);
        // Under a scale of zero a finite local position lands on the parent's origin, but zero
        // times NaN is NaN, so this fails if the bad value was stored.
        Assert.Equal(Vector3.Zero, child.Position);
        child.SetParent(null);
        child.SetParent(parent);

        parent.SetParent(child);
        Log.Expect("cannot become a child");
        Assert.Null(parent.Parent);
    }

    [Fact]
    public void AYawReadsBackAsItWasSet()
    {
        Transform transform = new GameObject().Transform;
        transform.EulerAngles = new Vector3(0, 100f / 3f, 0);
        // The comparison is exact, so an angle worked back from the rotation with a rounding error
        // would fail.
        Assert.Equal(100f / 3f, transform.EulerAngles.Y);
    }

    [Fact]
    public void SearchesGoDepthFirstAndMindInactiveObjects()
    {
        Transform a = Spawn("a").Transform;
        Transform b = Spawn("b", a).Transform;
        Transform c = Spawn("c", b).Transform;
        // An index below zero puts d first, ahead of b, which was added earlier.
        Spawn("d", a).Transform.SiblingIndex = -5;
        b.GameObject.SetActive(false);

        Assert.Equal(
            ["a", "d", "b", "c"],
            a.GetComponentsInChildren<Behaviour>(includeInactive: true).Select(each => each.Name)
        );
        Assert.Equal(["a", "d"], a.GetComponentsInChildren<HookProbe>().Select(each => each.Name));
        Assert.Same(c, a.Find("b/c"));
        Assert.Null(GameObject.Find("b"));
        // A bare name passes over the inactive b, while a path may end at it but not lead through
        // it to c.
        Assert.Same(b.GameObject, GameObject.Find("a/b"));
        Assert.Null(GameObject.Find("a/b/c"));
        Assert.Null(GameObject.Find("/d"));
    }

    [Fact]
    public void ComponentsAreAddedAndFoundByName()
    {
        var owner = new GameObject();
        // The lookup also accepts the name of a base class.
        Assert.Same(owner.AddComponent("HookProbe"), owner.GetComponent("Behaviour"));
        Assert.Null(owner.AddComponent("HierarchyTests"));
        Log.Expect("no component class named 'HierarchyTests'");
    }
}
