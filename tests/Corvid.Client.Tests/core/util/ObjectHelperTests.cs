/*
 * Tests helpers that work on the scene tree: finding children, yaw angles, reparenting, layers, a
 * table of objects by name, and a grid that takes new cells at an index. Each test builds its own
 * small tree, often through Child, and checks the helper's effect on it. The name table is static
 * and outlives a single object, so its test clears it before and after use.
 */
using Common;
using CorvidEngine.Particles;
using CorvidEngine.Rendering;
using CorvidEngine.UI;

namespace Corvid.Client.Tests;

public sealed class ObjectHelperTests : EngineTest
{
    [Fact]
    public void ChildrenAreFoundByNameDirectlyOrDepthFirst()
    {
        var root = new GameObject("Root").Transform;
        Transform first = Child(root, "Slot");
        Transform second = Child(root, "Slot");
        Transform deep = Child(Child(root, "Frame"), "Icon");
        Child(root, "Icon");

        // Among direct children with equal names the last one is returned.
        Assert.Same(second, TransformUtil.FindChildByName(root, "Slot"));
        Assert.NotSame(first, second);
        Assert.Null(TransformUtil.FindChildByName(root, "Missing"));
        Assert.Same(root, TransformUtil.FindChildRecursiveByName(root, "Root"));
        // The search starts at the root itself and goes down each branch before the next, so the
        // icon inside Frame is found before the one placed directly under the root.
        Assert.Same(deep, TransformUtil.FindChildRecursiveByName(root, "Icon"));
    }

    /// <summary>
    /// The angle is measured from the z axis towards x, so (1, 0) gives 90 and (-1, 0) gives -90.
    /// The height of 5 in the three-part vector has no effect, and in the two-part one Y takes the
    /// place of z.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 90f)]
    [InlineData(0f, -1f, 180f)]
    [InlineData(-1f, 0f, -90f)]
    [InlineData(0f, 1f, 0f)]
    public void ADirectionsYawCountsFromZTowardsX(float x, float z, float degrees)
    {
        Near.Equal(degrees, TransformUtil.Axis2Angle(new Vector3(x, 5f, z)), 0.001f);
        Near.Equal(degrees, TransformUtil.Axis2Angle(new Vector2(x, z)), 0.001f);
    }

    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, true, true)]
    [InlineData(true, false, true)]
    public void ReparentingKeepsOnlyTheChosenLocalValues(bool isOffset, bool isScale, bool isRotate)
    {
        var source = new GameObject("Source").Transform;
        var parent = new GameObject("Parent").Transform;
        // The parent is moved away from the origin so that keeping the world position would give a
        // different local position and fail the test.
        parent.Position = new Vector3(10f, 0f, 0f);
        (source.LocalPosition, source.LocalRotation, source.LocalScale) = (
            new Vector3(1f, 2f, 3f),
            Quaternion.Euler(0f, 90f, 0f),
            Vector3.One * 2f
        );

        TransformUtil.SetParent(source, parent, isOffset, isScale, isRotate);
        Assert.Same(parent, source.Parent);
        // A value that was not chosen is reset: position to zero, scale to one, rotation to
        // identity.
        Assert.Equal(isOffset ? new Vector3(1f, 2f, 3f) : Vector3.Zero, source.LocalPosition);
        Assert.Equal(isScale ? Vector3.One * 2f : Vector3.One, source.LocalScale);
        Assert.Equal(isRotate ? Quaternion.Euler(0f, 90f, 0f) : Quaternion.Identity, source.LocalRotation);
    }

    [Fact]
    public void ALayerSettingPutsWhatItFirstRecordedBack()
    {
        var root = new GameObject("Root") { Layer = 1 };
        var body = new GameObject("Body") { Layer = 2 };
        body.Transform.SetParent(root.Transform, false);
        var sparks = new GameObject("Sparks") { Layer = 3 };
        sparks.Transform.SetParent(root.Transform, false);
        // The inactive child must be included as well, so it is switched off before the setting
        // looks for it.
        sparks.SetActive(false);
        GameObjectLayerSetting early = new GameObject("Early").AddComponent<GameObjectLayerSetting>();
        early.Apply(9);
        Assert.Equal(0, early.GameObject.Layer);

        body.AddComponent<MeshRenderer>();
        sparks.AddComponent<ParticleSystem>();
        GameObjectLayerSetting setting = root.AddComponent<GameObjectLayerSetting>();
        setting.Apply(7);
        // The two children that carry a renderer or particle system move to layer 7. The root has
        // neither yet and keeps layer 1.
        Assert.Equal((1, 7, 7), (root.Layer, body.Layer, sparks.Layer));

        root.AddComponent<MeshRenderer>();
        // Layers are now at 7, and the root has gained a renderer. A second Init must not record
        // again, or Revert would put back 7 and the later Apply would move the root too.
        setting.Init();
        setting.Revert();
        Assert.Equal((1, 2, 3), (root.Layer, body.Layer, sparks.Layer));
        setting.Apply(7);
        Assert.Equal(1, root.Layer);
    }

    [Fact]
    public void TheFirstObjectOfANameKeepsItsEntryUntilTheTableIsCleared()
    {
        NameTableHelper.Clear();
        GameObject first = new GameObject("Gate").AddComponent<NameTableHelper>().GameObject;
        // A second object of the same name must not replace the first, and destroying the first
        // must not remove its entry; only Clear does that.
        new GameObject("Gate").AddComponent<NameTableHelper>();
        EngineObject.DestroyImmediate(first);
        Assert.Same(first, NameTableHelper.RawDict["Gate"]);
        NameTableHelper.Clear();
        Assert.Empty(NameTableHelper.RawDict);
    }

    [Fact]
    public void CellsGoInAtTheirIndexAndAFixedHiddenPlaceStopsMoving()
    {
        GridLayout grid = new GameObject("Grid").AddComponent<RectTransform>().GameObject.AddComponent<GridLayout>();
        (grid.CellSize, grid.Spacing, grid.StartCorner) = (
            new Vector2(50f, 40f),
            new Vector2(10f, 5f),
            GridCorner.UpperLeft
        );
        LayoutEx layout = new GameObject("Layout").AddComponent<LayoutEx>();
        layout.InitGrid(grid, new GameObject("Cell"));

        GameObject a = layout.AddItem()!;
        GameObject b = layout.AddItemByIndex(0)!;
        GameObject c = layout.AddItemByIndex(9)!;
        // Index 0 puts b before a, and index 9 is past the end, so c is simply appended. A
        // negative index is refused below.
        Assert.Equal(
            [b, a, c],
            Enumerable.Range(0, grid.Transform.ChildCount).Select(index => grid.Transform.GetChild(index).GameObject)
        );
        // A cell of 50 and a gap of 10 make 60 for each item, so three items give -180.
        Assert.Equal(new Vector3(-180f, 0f, 0f), layout.movePos);
        Assert.Throws<ArgumentOutOfRangeException>(() => layout.AddItemByIndex(-1));

        layout.SetMovePos(0f, 5f);
        layout.AddItem();
        // After SetMovePos a fourth item no longer shifts the place; otherwise x would be -240.
        Assert.Equal(new Vector3(-180f, 5f, 0f), layout.movePos);
    }

    private static Transform Child(Transform parent, string name)
    {
        var child = new GameObject(name).Transform;
        // False keeps the child's local values as they are, instead of adjusting them to hold its
        // world position.
        child.SetParent(parent, false);
        return child;
    }
}
