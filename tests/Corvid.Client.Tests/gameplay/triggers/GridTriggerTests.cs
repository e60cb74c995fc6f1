/*
 * Checks how GridWorld sorts triggers into cells and lets contacts enter and leave them. A cell is
 * 2 m wide, and its key is the row times the grid's width plus the column, with ten columns unless
 * a test changes that. Each Step examines one contact: it finds the contact's cell, then compares
 * distances with the triggers bucketed there. Plant and Contact place the two sides, and the
 * results show in EnterCount, TouchingGrid and the lines drawn for development.
 */
using CorvidEngine.Rendering;
using TriggerSystem;

namespace Corvid.Client.Tests;

public sealed class GridTriggerTests : EngineTest
{
    private readonly GridWorld _world;

    public GridTriggerTests()
    {
        _world = new GameObject("grid").AddComponent<GridWorld>();
        // Without this a contact still gets its cell but enters no trigger, as one test below
        // shows.
        _world.EnableTouching = true;
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)] // Its cell's key is negative.
    public void GrassLeansAwayFromAPusherAndStandsUpWhenItLeavesTheCell(float place)
    {
        GrassMotion grass = Plant<GrassMotion>(place, place);
        // The pusher is 0.25 m off along x, which leans the grass 45 degrees the other way, hence
        // the 0.7071 in both components.
        TriggerContact pusher = Contact(place + 0.25f, place);
        Step();
        Near.Equal(new Vector3(-0.7071f, 0.7071f, 0f), grass.Transform.Up);
        Assert.Equal((1, true), (grass.EnterCount, grass.Enabled));

        // This is a cell without triggers, so the contact ends with NoCell and not with that
        // cell's key.
        pusher.Transform.Position = new Vector3(9f, 0f, 9f);
        Step();
        Near.Equal(Vector3.Up, grass.Transform.Up);
        Assert.Equal((0, false, IGridContact.NoCell), (grass.EnterCount, grass.Enabled, pusher.TouchingGrid));
    }

    [Theory]
    [InlineData(3.5f, 5.9f, 21)]
    [InlineData(-0.5f, 0f, -1)]
    [InlineData(21f, 0f, 10)] // Beyond the last column it wraps onto the next row.
    public void ACellKeyCountsColumnsAlongXAndRowsAlongZ(float x, float z, int key) =>
        Assert.Equal(key, _world.GetIndex(new Vector3(x, 7f, z)));

    [Fact]
    public void CellMinusOneIsACellLikeAnyOther()
    {
        LocalTrigger trigger = Plant<LocalTrigger>(-0.5f, 0.5f);
        TriggerContact contact = Contact(-0.5f, 0f);
        Step();
        // The key -1 is a real cell, so code must compare with NoCell and not test for a negative
        // value.
        Assert.Equal((1, -1), (trigger.EnterCount, contact.TouchingGrid));

        // Into cell -2, which has no triggers: it leaves cell -1 and what it had entered there.
        contact.Transform.Position = new Vector3(-2.5f, 0f, 0f);
        Step();
        Assert.Equal((0, IGridContact.NoCell), (trigger.EnterCount, contact.TouchingGrid));
    }

    [Theory]
    [InlineData(-1e12f)]
    [InlineData(float.NegativeInfinity)]
    [InlineData(1e12f)]
    public void NoPositionHasTheKeyOfNoCell(float coordinate)
    {
        int key = _world.GetIndex(new Vector3(coordinate, 0f, coordinate));
        Assert.NotEqual(IGridContact.NoCell, key);
        // Coordinates too large for a key are clamped. The lower end stops one above int.MinValue,
        // and neither end may equal NoCell.
        Assert.Equal(coordinate < 0f ? int.MinValue + 1 : int.MaxValue, key);
    }

    [Fact]
    public void TheDevelopmentViewOutlinesEmptyCellsAndColoursAGroupByItsContact()
    {
        (_world.GridWidth, _world.GridHeight, _world.drawGizmos) = (2, 1, true);
        LocalTriggerGroup group = Plant<LocalTriggerGroup>(1f, 1f);
        // Segments are shared and may already hold lines, so only those after this count belong to
        // the call.
        int before = DebugDraw.Segments.Length;
        _world.DrawGizmos();
        DebugDraw.Segment[] drawn = DebugDraw.Segments[before..].ToArray();

        // Cell 1 is empty: twelve white edges, 0.1 high, around x 2 to 4. Then the group's yellow circle.
        Assert.Equal(12 + DebugDraw.CircleSegments, drawn.Length);
        Assert.All(drawn[..12], edge => Assert.Equal(Color.White, edge.Colour));
        Assert.Equal((2f, 4f), (drawn[..12].Min(edge => edge.From.X), drawn[..12].Max(edge => edge.From.X)));
        Near.Equal(0.1f, drawn[..12].Max(edge => edge.To.Y) - drawn[..12].Min(edge => edge.From.Y));
        Assert.All(drawn[12..], arc => Assert.Equal(Color.Yellow, arc.Colour));

        Contact(1f, 1f);
        // The contact must be examined before the group counts as entered and its circle turns
        // red.
        Step();
        Assert.Equal(1, group.EnterCount);
        // The twelve edges of the empty cell come first again and are skipped when the circle is
        // read.
        before = DebugDraw.Segments.Length;
        _world.DrawGizmos();
        Assert.All(DebugDraw.Segments[(before + 12)..].ToArray(), arc => Assert.Equal(Color.Red, arc.Colour));
    }

    [Fact]
    public void AGroupInsideAGroupIsDrawnToo()
    {
        (_world.GridWidth, _world.GridHeight) = (1, 1);
        var outer = new GameObject("outer");
        var inner = new GameObject("inner");
        inner.Transform.SetParent(outer.Transform);
        inner.AddComponent<LocalTriggerGroup>().mTriggerRadius = 0.5f;
        outer.AddComponent<LocalTriggerGroup>().mTriggerRadius = 2f;
        // Only the outer group is registered. The inner one can be drawn only by way of its
        // parent.
        _world.Register(outer.GetComponent<LocalTriggerGroup>()!);

        int before = DebugDraw.Segments.Length;
        _world.DrawGizmos();
        // Taking the last two circles leaves out whatever was drawn before them.
        DebugDraw.Segment[] circles = DebugDraw.Segments[before..].ToArray()[^(2 * DebugDraw.CircleSegments)..];

        Assert.All(circles, arc => Assert.Equal(Color.Yellow, arc.Colour));
        // Both groups sit at the origin, so the length of any circle point is the radius. The
        // outer circle comes first, the inner one last.
        Near.Equal(2f, circles[0].From.Magnitude);
        Near.Equal(0.5f, circles[^1].From.Magnitude);
    }

    [Fact]
    public void WithoutTouchingAContactIsCountedInItsCellButEntersNothing()
    {
        _world.EnableTouching = false;
        LocalTrigger trigger = Plant<LocalTrigger>(3f, 5f);
        TriggerContact contact = Contact(3f, 5f);
        Step();

        // Cell 21 is column 1, row 2. The contact knows it although it touches nothing.
        Assert.Equal((0, 21, 0), (trigger.EnterCount, contact.TouchingGrid, contact.TouchingIDs.Count));
    }

    [Fact]
    public void OneContactIsExaminedInAFrameAndADestroyedOneLeaves()
    {
        LocalTrigger trigger = Plant<LocalTrigger>(3f, 5f);
        TriggerContact first = Contact(3.5f, 5.9f);
        Contact(3f, 5f);

        // Both contacts are in range, but the first Step deals only with the first. The second
        // raises the count one frame later.
        Step();
        Assert.Equal((1, 21), (trigger.EnterCount, first.TouchingGrid));
        Step();
        Assert.Equal(2, trigger.EnterCount);

        EngineObject.DestroyImmediate(first.GameObject);
        // Several frames give the world time to come round to the destroyed contact, take back its
        // entry and drop it from the list.
        StepFrames(3);
        Assert.Equal(1, trigger.EnterCount);
        Assert.Single(_world.TriggerContacts);
    }

    [Fact]
    public void TheChildrenOfAGroupAreEnteredAndLeftThroughIt()
    {
        var template = GameObject.CreateTemplate("group");
        template.AddComponent<LocalTriggerGroup>();
        GameObject.CreateTemplate("stone").Transform.SetParent(template.Transform);
        GameObject.CreateTemplate("blade").AddComponent<LocalTrigger>().Transform.SetParent(template.Transform);
        LocalTriggerGroup group = EngineObject.Instantiate(template).GetComponent<LocalTriggerGroup>()!;
        _world.Register(group);
        // The stone has no trigger, so the blade is the only child that the group collects.
        ILocalTrigger child = Assert.Single(group.ChildrenTriggers);

        TriggerContact contact = Contact(1.9f, 0f);
        Step();
        Assert.Equal((1, 1), (group.EnterCount, child.EnterCount));

        // The contact stays in cell 0, but at about 2.69 m it is beyond both radii together. The
        // leave is therefore decided by distance and not by a change of cell.
        contact.Transform.Position = new Vector3(1.9f, 0f, 1.9f);
        Step();
        Assert.Equal((0, 0), (group.EnterCount, child.EnterCount));
    }

    [Theory]
    [InlineData(1.9f, 1)]
    [InlineData(2.0f, 0)] // Touching rims are not inside.
    public void AContactIsInsideWhileCloserThanBothRadii(float distance, int entered)
    {
        LocalTrigger trigger = Plant<LocalTrigger>(1f, 1f);
        // Height is part of the distance but not of the cell, so the limit of 1 + 1 can be tested
        // without crossing a border.
        Contact(1f, 1f).Transform.Position = new Vector3(1f, distance, 1f); // Above it, in the same cell.
        Step();
        Assert.Equal(entered, trigger.EnterCount);
    }

    [Fact]
    public void AWorldBucketsTheTriggersOfItsDirectChildrenWhenMade()
    {
        var template = GameObject.CreateTemplate("world");
        template.AddComponent<GridWorld>().EnableTouching = true;
        var blade = GameObject.CreateTemplate("blade");
        blade.AddComponent<LocalTrigger>();
        blade.Transform.SetParent(template.Transform);
        var stone = GameObject.CreateTemplate("stone");
        stone.Transform.SetParent(template.Transform);
        var deep = GameObject.CreateTemplate("deep");
        deep.AddComponent<LocalTrigger>();
        // This trigger is a grandchild of the world, in reach of the same contact, so only the
        // missing bucket can keep it from being entered.
        deep.Transform.SetParent(stone.Transform);
        GameObject made = EngineObject.Instantiate(template);
        GridWorld world = made.GetComponent<GridWorld>()!;
        LocalTrigger[] triggers = made.GetComponentsInChildren<LocalTrigger>(includeInactive: true);

        var contact = new GameObject().AddComponent<TriggerContact>();
        world.TriggerContacts.Add(contact);
        Step();

        // The blade's own cell is filled; the trigger under a plain child is never bucketed.
        Assert.Equal([1, 0], triggers.Select(t => t.EnterCount));
        Assert.Equal(0, contact.TouchingGrid);
    }

    private T Plant<T>(float x, float z)
        where T : LocalTrigger, new()
    {
        T trigger = new GameObject().AddComponent<T>();
        // The position has to be set before Register, which picks the cell from it.
        trigger.Transform.Position = new Vector3(x, 0f, z);
        _world.Register(trigger);
        return trigger;
    }

    private TriggerContact Contact(float x, float z)
    {
        TriggerContact contact = new GameObject().AddComponent<TriggerContact>();
        contact.Transform.Position = new Vector3(x, 0f, z);
        // A plain contact has no world of its own, so it is put on the list by hand.
        _world.TriggerContacts.Add(contact);
        return contact;
    }
}
