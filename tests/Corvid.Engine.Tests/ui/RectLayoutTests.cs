/*
 * Checks how layouts share out room, settle after a change and report to listeners. Step runs a
 * whole frame, while RectLayout.RebuildNow lays out one tree on the spot. Expected positions are
 * lower left corners, because Add anchors its objects there.
 */
using CorvidEngine.UI;

namespace CorvidEngine.Tests;

public sealed class RectLayoutTests : CanvasFixture
{
    [Fact]
    public void ARowSharesItsRoomAndFollowsItsChildren()
    {
        var row = Add<HorizontalLayout>(width: 330);
        (row.Padding, row.Spacing, row.ControlWidth) = (new Padding(10, 10, 0, 0), 10, true);
        (LayoutElement first, LayoutElement second) = (
            Add<LayoutElement>(parent: row),
            Add<LayoutElement>(parent: row)
        );
        (first.MinWidth, first.PreferredWidth, second.PreferredWidth, second.FlexibleWidth) = (50, 100, 50, 1);
        Step();
        // Padding and spacing leave 300 of the 330. The preferred widths take 100 and 50, and the
        // other 150 goes to second, the only flexible one: 200 wide, starting at 10 + 100 + 10.
        Assert.Equal((120f, 200f), (second.Transform.Position.X, second.RectTransform.Rect.Width));

        row.RectTransform.SetSize(0, 130);
        Step();
        // Now 100 is left, between the minimum sum of 50 and the preferred sum of 150. Both
        // children get half of the way from minimum to preferred: 50 + 25 and 0 + 25.
        Assert.Equal((75f, 25f), (first.RectTransform.Rect.Width, second.RectTransform.Rect.Width));

        first.GameObject.SetActive(false);
        Step();
        // An inactive child takes neither width nor spacing, so 130 less the padding is left.
        Assert.Equal((10f, 110f), (second.Transform.Position.X, second.RectTransform.Rect.Width));
    }

    [Fact]
    public void AFittedColumnGrowsWithWrappedTextAndThenRests()
    {
        var column = Add<VerticalLayout>();
        column.GameObject.AddComponent<SizeFitter>().Vertical = FitMode.Preferred;
        var text = Add<Text>(width: 60, parent: column);
        text.GameObject.AddComponent<SizeFitter>().Vertical = FitMode.Preferred;
        var footer = Add<RectTransform>(height: 30, parent: column);
        (text.FontSize, text.Content) = (20, "一");
        float line = text.PreferredHeight;

        text.Content = "一二三四五六七";
        RectLayout.RebuildNow(column.RectTransform);
        // Three glyphs of size 20 fit a width of 60, so seven need three lines. One rebuild must
        // carry the new text height up to the column.
        Near.Equal(3 * line + 30, column.RectTransform.Rect.Height);
        Near.Equal(0, footer.Position.Y);

        Step();
        long rebuilds = CanvasStatistics.MeshRebuilds;
        // The Step before this one builds what was still pending; from here on nothing changes, so
        // no mesh may be rebuilt.
        Step();
        Assert.Equal(rebuilds, CanvasStatistics.MeshRebuilds);
    }

    [Theory]
    [InlineData(GridConstraint.Flexible, false, 50, 50, 90)]
    [InlineData(GridConstraint.FixedColumns, false, 0, 0, 140)]
    [InlineData(GridConstraint.FixedRows, true, 100, 100, 90)]
    public void AGridPlacesItsFifthCell(GridConstraint constraint, bool columnsFirst, float x, float y, float height)
    {
        var grid = Add<GridLayout>(width: 140, height: 140);
        (grid.CellSize, grid.Spacing, grid.Constraint, grid.ColumnsFirst) = (
            new Vector2(40, 40),
            new Vector2(10, 10),
            constraint,
            columnsFirst
        );
        RectTransform[] cells = [.. Enumerable.Range(0, 5).Select(_ => Add<RectTransform>(parent: grid))];
        Step();
        // Rows fill from the top. Three cells of 40 with two gaps fit 140, so the flexible fifth
        // cell is second in row two, at (50, 50). The fixed cases hold two columns or two rows,
        // which puts it at the start of the third row or third column.
        Near.Equal(new Vector2(x, y), cells[4].Position);
        Assert.Equal(height, grid.Measure(1).Preferred);
    }

    [Fact]
    public void EveryListenerOfARebuildHearsItThoughOneBeforeItFails()
    {
        var row = Add<HorizontalLayout>(width: 100);
        List<string> heard = [];
        row.RectTransform.Driven += _ => throw new InvalidOperationException("the first layout listener broke");
        row.RectTransform.Driven += rect => heard.Add($"driven {rect.Rect.Width}");
        Canvas.RebuildHandler broken = () => throw new InvalidOperationException("the first rebuild listener broke");
        Canvas.RebuildHandler counted = () => heard.Add("rebuilding");
        CanvasService.BeforeRebuild += broken;
        CanvasService.BeforeRebuild += counted;
        try
        {
            Step();
        }
        finally
        {
            // The event is static, so a handler left on it would also run in later tests.
            CanvasService.BeforeRebuild -= broken;
            CanvasService.BeforeRebuild -= counted;
        }

        Assert.Equal(["rebuilding", "driven 100"], heard);
        foreach (string listener in new[] { "layout", "rebuild" })
        {
            LogEntry failure = Log.Expect($"the first {listener} listener broke");
            Assert.StartsWith($"{typeof(RectLayoutTests).FullName}.", failure.Text);
        }
    }
}
