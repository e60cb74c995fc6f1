/*
 * Scrolls a list of recycled cells by code, drag, wheel, scrollbar and eased jump, and checks the
 * resulting positions. The test class is itself the data source: the scroller asks it for the
 * count, the sizes and the views, and _asked records which indexes were requested. Even cells are
 * 30 high and odd ones 50, with 10 between, so 100 cells take 50 × 100 - 10 = 4990. With a view of
 * 200, the furthest position is 4790.
 */
using CorvidEngine.Inputs;
using CorvidEngine.Tweening;
using CorvidEngine.UI;

namespace CorvidEngine.Tests;

public sealed class ScrollInputTests : InputTest, IRecyclingDataSource
{
    private readonly RecyclingScroller _list;
    private readonly RecyclingCellView[] _templates;
    private readonly List<int> _asked = [];
    /// <summary>
    /// Read by the scroller when it reloads, so a change needs ReloadData after it.
    /// </summary>
    private int _count = 100;

    public ScrollInputTests()
    {
        _templates = [Root.Add<RecyclingCellView>(default, "even"), Root.Add<RecyclingCellView>(default, "odd")];
        _list = Root.AddPlated<RecyclingScroller>(new Rect(0f, 0f, 200f, 200f));
        (_list.Spacing, _list.DataSource) = (10f, this);
        Step();
    }

    public int GetNumberOfCells(RecyclingScroller scroller) => _count;

    // With the spacing, a pair of cells takes 100.
    public float GetCellViewSize(RecyclingScroller scroller, int dataIndex) => dataIndex % 2 == 0 ? 30f : 50f;

    public RecyclingCellView GetCellView(RecyclingScroller scroller, int dataIndex, int cellIndex)
    {
        _asked.Add(dataIndex);
        // The scroller hands back a free view made from this template if it has one, so the two
        // kinds must keep separate templates.
        return scroller.GetCellView(_templates[dataIndex % 2]);
    }

    [Fact]
    public void OnlyCellsThatComeIntoSightAreAskedForAndViewsAreReusedByTemplate()
    {
        // At 0 the view shows cells 0 to 3, and cell 4 starts just at its end, at 200. At 100 it
        // shows 2 to 5, so only 4 and 5 are new.
        _list.ScrollPosition = 100f;
        Assert.Equal([0, 1, 2, 3, 4, 5], _asked);
        Assert.Null(_list.GetCellViewAtDataIndex(1));
        RecyclingCellView cell = _list.GetCellViewAtDataIndex(5)!;
        Assert.StartsWith("odd", cell.Name);
        // Cell 5 runs from 240 to 290 and the view ends at 300, so its lower edge is 10 above the
        // bottom.
        Near.Equal(new Vector3(0f, 10f, 0f), cell.Transform.TransformPoint(cell.RectTransform.Rect.Min));
        // Four views have served six cells, hidden ones included.
        Assert.Equal(4, _list.GetComponentsInChildren<RecyclingCellView>(includeInactive: true).Length);

        _list.ReloadData(1f);
        Assert.Equal((4790f, 0f), (_list.ScrollPosition, _list.ScrollView.VerticalNormalizedPosition));
        // Pairs start at multiples of 100, so 4800 is the start of pair 48, which is cell 96.
        Assert.Equal(96, _list.GetCellViewIndexAtPosition(4800f));

        _count = 0;
        _list.ReloadData();
        Assert.Empty(_list.GetComponentsInChildren<RecyclingCellView>());
    }

    [Fact]
    public void ADragPastTheEndSpringsBackAndStopsOnceAtExactlyZero()
    {
        _list.ScrollPosition = 4700f;
        // Lets the jump to 4700 settle, so it isn't among the changes heard below.
        StepFrames(2);
        var changes = new List<string>();
        float last = 1f;
        _list.Scrolled += (_, normalized, _) => last = normalized.Y;
        // A listener that fails comes first; the one after it still hears each change.
        _list.ScrollingChanged += (_, _) => throw new InvalidOperationException("torn listener");
        // The value is written out in full, so a remainder other than exact zero would make the
        // text differ.
        _list.ScrollingChanged += (_, isScrolling) => changes.Add(isScrolling ? "start" : $"stop at {last}");

        Press(100f, 10f);
        Move(100f, 30f);
        // Following the pointer fully would pass 5000. Beyond the end the list yields less and
        // less, so it stays under 4900 and springs back after the release.
        Move(100f, 400f);
        Assert.InRange(_list.ScrollPosition, 4800f, 4900f);
        Release();
        StepFrames(180);

        Assert.Equal(["start", "stop at 0"], changes);
        Log.Expect("torn listener");
    }

    [Fact]
    public void TheWheelStopsAtTheTopAndABarFollowsAndLeads()
    {
        Scrollbar bar = _list.ScrollView.VerticalScrollbar = Root.AddPlated<Scrollbar>(new Rect(300f, 0f, 20f, 200f));
        bar.Direction = TrackDirection.BottomToTop;
        // Up at the top has nowhere to go, so the position stays 0 and the bar, which runs from
        // bottom to top, reads 1.
        InputFeed.TurnWheel(Vector2.Up);
        Move(100f, 100f);
        Assert.Equal((0f, 1f), (_list.ScrollPosition, bar.Value));

        // Halfway up the bar gives half of 4790.
        Click(310f, 100f);
        Near.Equal(2395f, _list.ScrollPosition, 0.1f);
    }

    [Fact]
    public void AJumpEasesToItsCellThenRestoresInertiaAndCallsBack()
    {
        int completions = 0;
        (_list.IsJumpToDataIndex, _list.jumpToDataIndexCompleteCallback) = (true, () => completions++);
        // Cell 21 starts at 1040 and is 50 high, so its middle is at 1065. The two halves bring it
        // to the middle of the view, 100 down, which gives 965. Half of the linear second gives
        // 482.5.
        _list.JumpToDataIndex(21, 0.5f, 0.5f, useSpacing: false, Ease.Linear, 1f, _list.JumpToDataIndexComplete);

        Step(0.5f);
        Near.Equal(482.5f, _list.ScrollPosition, 0.1f);
        Assert.Equal(0, completions);
        // The first of these frames passes the end and the second shows that completion isn't
        // called again.
        StepFrames(2, 0.6f);
        Assert.Equal(
            (965f, 1, false, true),
            (_list.ScrollPosition, completions, _list.IsJumpToDataIndex, _list.ScrollView.Inertia)
        );
    }
}
