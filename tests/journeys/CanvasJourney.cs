/*
 * Builds a canvas in Play, drives it with simulated input and checks the results by state and,
 * where a screenshot is available, by pixel. The class is also the list's data source: the
 * scroller calls back for the row count, height and views, and the views come from _rowTemplate,
 * so AddList fills that field before it hands over the source. Later checks build on earlier
 * steps, such as the running click count and the text already in the field.
 */
using CorvidEngine.Inputs;
using CorvidEngine.Rendering;
using CorvidEngine.UI;

namespace Corvid.Journeys;

/// <summary>A panel of every kind of control, used as a player would, and then fitted to a resized window.</summary>
public sealed class CanvasJourney : Journey, IRecyclingDataSource
{
    private static readonly Color PanelColor = new(0.1f, 0.13f, 0.2f);
    private static readonly Color RowColor = new(0.2f, 0.3f, 0.45f);

    private RecyclingCellView _rowTemplate = null!;

    public int GetNumberOfCells(RecyclingScroller scroller) => 10_000;

    /// <summary>
    /// With the spacing of 4 set in AddList, rows repeat every 60 units.
    /// </summary>
    public float GetCellViewSize(RecyclingScroller scroller, int dataIndex) => 56f;

    public RecyclingCellView GetCellView(RecyclingScroller scroller, int dataIndex, int cellIndex)
    {
        RecyclingCellView row = scroller.GetCellView(_rowTemplate);
        // A recycled row still holds its former words, so they are set on every request; index
        // 4999 reads 第 5000 名.
        row.GetComponentInChildren<Text>()!.Content = $"第 {dataIndex + 1} 名";
        return row;
    }

    protected override void Play()
    {
        Launch(Directory.CreateDirectory(Folder.PathOf("content")).FullName);
        Canvas canvas = UiKit.CreateCanvas();
        canvas.GameObject.AddComponent<CanvasScaler>();
        Image panel = canvas.AddPlated<Image>(new Rect(240f, 80f, 900f, 560f), PanelColor);
        Text story = panel.Add<Text>(new Rect(30f, 400f, 420f, 130f));
        story.FontSize = 24;
        story.Content =
            "黄昏时分，<color=#ffcc33>渡鸦</color>掠过山谷。旅人在<color=red>古老的石桥</color>边停下脚步，等待最后一班渡船。";
        Button button = AddSlicedButton(panel);
        InputField field = panel.AddField(new Rect(30f, 230f, 420f, 48f));
        Dropdown dropdown = panel.AddDropdown(new Rect(30f, 160f, 200f, 40f), "低", "中", "高");
        RecyclingScroller list = AddList(panel);
        var stick = canvas.AddPlated<Joystick>(new Rect(40f, 80f, 160f, 160f), PanelColor);
        stick.Thumb = stick.AddPlated<RectTransform>(new Rect(0f, 0f, 50f, 50f));
        stick.Thumb.SetAnchors(AnchorPreset.Center);
        DeveloperPanel developer = new GameObject().AddComponent<DeveloperPanel>();
        Step(2);
        // About 17 full-width characters of size 24 fit into 420 units, so the 35 shown here must
        // wrap.
        Assert.True(story.Layout.LineCount > 1);

        int clicks = 0;
        button.Clicked.AddListener(() => clicks++);
        Click(button);
        Assert.Equal(1, clicks);

        Drag(list.GameObject, new Vector2(0f, 200f));
        // The list coasts on after the drag; it has to rest before its position can serve as the
        // base for the wheel check.
        WaitUntil(() => !list.ScrollView.IsMoving);
        float coasted = list.ScrollPosition;
        Assert.True(coasted > 250f);
        TurnWheel(ScreenPointOf(list.GameObject), -2);
        Near.Equal(coasted + 120f, list.ScrollPosition, 0.1f);
        list.JumpToDataIndex(4999, cellOffset: 0.5f);
        // The 500-unit view fits a little over eight rows of 60, so about ten views serve all
        // 10,000 entries.
        Assert.InRange(list.GetComponentsInChildren<RecyclingCellView>(includeInactive: true).Length, 9, 11);

        Type(field, "你好，");
        InputFeed.Compose("shi'jie");
        Step();
        // Text still being composed is displayed but stays out of Content until it is committed.
        Assert.Equal(("你好，", "你好，shi'jie"), (field.Content, field.TextComponent!.Content));
        if (Screenshot("typing") is { } picture)
        {
            // The list spans 110 to 610 on the canvas. Row 4999 is scrolled half out, so panel
            // colour at 614 shows that the mask cuts it off.
            Near.Equal(RowColor, picture[1000, 606]);
            Near.Equal(PanelColor, picture[1000, 614]);
        }
        Type("世界");
        Assert.Equal("你好，世界", field.Content);

        ResizeWindow(960, 540);
        Click(button);
        // The second click on the button also takes the focus from the field.
        Assert.Equal((2, false), (clicks, field.IsFocused));
        Click(new Vector2(10f, 540f - 36f));
        Assert.True(developer.IsWireframe);
        Click(dropdown);
        InputFeed.SetKey(Key.D, isDown: true);
        // The window shrank to three quarters, so 1000 and 614 become 750 and about 461.
        if (Screenshot("resized") is { } smaller)
            Near.Equal(PanelColor, smaller[750, 461]);
        Assert.Equal(Vector2.Right, stick.Axis);
        Click("List/Item 2");
        Assert.Equal(("高", false), (dropdown.Caption!.Content, dropdown.IsOpen));
    }

    private static Button AddSlicedButton(Image panel)
    {
        // A 3-pixel yellow frame surrounds a 6 by 6 brown middle: pixel 39 is x 3, y 3, the first
        // brown one.
        var frame = new Texture2D(12, 12) { Filter = FilterMode.Point };
        for (int pixel = 0; pixel < 144; pixel++)
            frame.SetPixel(
                pixel % 12,
                pixel / 12,
                pixel % 12 is > 2 and < 9 && pixel / 12 is > 2 and < 9 ? new Color(0.5f, 0.2f, 0.1f) : Color.Yellow
            );

        Button button = panel.AddPlated<Button>(new Rect(30f, 310f, 220f, 60f), Color.White);
        (button.Image!.Sprite, button.Image.Kind) = (
            new Sprite(frame, new Rect(0f, 0f, 12f, 12f), Vector2.Zero, new Vector4(4f, 4f, 4f, 4f)),
            ImageKind.Sliced
        );
        button.AddLabel("出发", Alignment.Center);
        return button;
    }

    private RecyclingScroller AddList(Image panel)
    {
        _rowTemplate = panel.AddPlated<RecyclingCellView>(default, RowColor);
        _rowTemplate.AddLabel();
        // The template is only a pattern for rows and must not show on the panel itself.
        _rowTemplate.GameObject.SetActive(false);

        RecyclingScroller list = panel.AddPlated<RecyclingScroller>(new Rect(490f, 30f, 360f, 500f), Color.Black);
        list.GameObject.AddComponent<RectMask>();
        (list.Spacing, list.DataSource) = (4f, this);

        Scrollbar bar = list.ScrollView.VerticalScrollbar = panel.AddPlated<Scrollbar>(
            new Rect(856f, 30f, 14f, 500f),
            Color.Black
        );
        (bar.Direction, bar.Handle) = (TrackDirection.BottomToTop, bar.AddPlated<RectTransform>(default));
        return list;
    }

    private sealed class DeveloperPanel : Behaviour
    {
        public bool IsWireframe;

        protected override void OnOverlay()
        {
            using (Overlay.Row())
            {
                using (Overlay.Column())
                {
                    Overlay.Box("effect 12");
                    // The toggle returns its state after the pass, which is stored to be passed in
                    // next time and read by Play.
                    IsWireframe = Overlay.Toggle(IsWireframe, "wireframe");
                    Overlay.Slider(0.3f, 0f, 1f);
                }
                Overlay.FlexibleSpace();
                Overlay.Box("FPS:60.00");
            }
            Overlay.FlexibleSpace();
            Overlay.Box("已连接");
        }
    }
}
