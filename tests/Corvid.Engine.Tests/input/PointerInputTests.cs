/*
 * Sends real presses and moves through the event system and checks which UI element reacts. Tests
 * build their elements on Root, act with the pointer helpers and then compare values or the list
 * of events heard. They cover who wins when several elements could take the pointer: parent and
 * child, stacked canvases, a trigger within a scroll view, and the overlay above the UI. The last
 * test checks that idle hovering costs no memory.
 */
using CorvidEngine.Inputs;
using CorvidEngine.Rendering;
using CorvidEngine.UI;

namespace CorvidEngine.Tests;

public sealed class PointerInputTests : InputTest
{
    private static readonly Rect Square = new(0f, 0f, 100f, 100f);

    [Fact]
    public void AParentsDragCancelsTheClickUnlessATriggerTakesEverything()
    {
        ScrollView view = Root.AddPlated<ScrollView>(new Rect(0f, 0f, 300f, 300f));
        view.Content = view.Add<RectTransform>(new Rect(0f, 0f, 300f, 900f));
        Button button = view.Content.AddPlated<Button>(Square);
        button.AddLabel("child");
        int clicks = 0;
        button.Clicked.AddListener(() => clicks++);

        Click(50f, 50f);
        Press(50f, 90f);
        // This move is long enough to start a drag of the view, which takes the press away from
        // the button.
        Move(50f, 70f);
        Assert.False(button.IsPressed);
        Move(50f, 50f);
        // Keeping still before the release leaves no speed for inertia to carry on. The content
        // then rests at -20, the way from 70, where the drag began, to 50, and not the -40 from
        // the press at 90.
        StepFrames(60);
        Release();
        Assert.Equal((1, -20f), (clicks, MathF.Round(view.Content.AnchoredPosition.Y)));

        var heard = new List<PointerEventKind>();
        EventTrigger trigger = view.Content.AddPlated<EventTrigger>(Square with { X = 150f });
        foreach (PointerEventKind kind in Enum.GetValues<PointerEventKind>())
        {
            // An entry for each kind makes the trigger take the drag events too, so they don't
            // reach the view around it.
            trigger.Entries.Add(new EventTrigger.Entry { Kind = kind });
            trigger.Entries[^1].Fired.AddListener(_ => heard.Add(kind));
        }
        Press(200f, 50f);
        // Leaves the trigger, so PointerExit comes before the drag begins, and the release far
        // outside brings no click.
        Move(200f, 250f);
        Release();
        Assert.Equal(
            "PointerEnter PointerDown PrepareDrag PointerExit BeginDrag Drag PointerUp EndDrag",
            string.Join(' ', heard)
        );
        // The same offset as before the trigger was pressed, so its drag didn't move the view.
        Assert.Equal(-20f, MathF.Round(view.Content.AnchoredPosition.Y));
    }

    [Fact]
    public void HitsComeFrontFirstAndOnlyFromWhatIsSeen()
    {
        // Raised above Root by its own sorting order. Within Root the later sibling is in front,
        // so "second" comes before "first".
        Canvas nested = Root.Add<Canvas>(Square);
        (nested.OverrideSorting, nested.SortingOrder) = (true, 1);
        nested.Add<Image>(Square, "raised");
        Root.Add<Image>(Square, "first");
        Root.Add<Image>(Square, "second");
        Root.Add<Image>(Square, "no target").RaycastTarget = false;
        new GameObject().AddComponent<Canvas>().Add<Image>(Square, "no raycaster");
        // Order 9 is the highest here, yet a canvas drawn through a camera comes after those laid
        // over the screen.
        Canvas seen = UiKit.CreateCanvas();
        Camera camera = new GameObject().AddComponent<Camera>();
        (seen.Camera, seen.Mode, seen.SortingOrder) = (camera, CanvasMode.Camera, 9);
        seen.Add<Image>(Square, "through camera");

        var hits = new List<GraphicHit>();
        EventSystem.RaycastAll(new Vector2(50f, 50f), hits);
        Assert.Equal(["raised", "second", "first", "through camera"], hits.Select(hit => hit.GameObject.Name));

        (camera.CullingMask, nested.Enabled) = (0, false);
        EventSystem.RaycastAll(new Vector2(50f, 50f), hits);
        Assert.Equal(["second", "first"], hits.Select(hit => hit.GameObject.Name));
    }

    [Fact]
    public void AGroupKeepsOneToggleOnAndALockedOneDoesNothing()
    {
        ToggleGroup group = Root.GameObject.AddComponent<ToggleGroup>();
        var heard = new List<string>();
        Toggle[] toggles = [Root.AddPlated<Toggle>(Square), Root.AddPlated<Toggle>(Square with { X = 100f })];
        foreach ((int index, Toggle toggle) in toggles.Index())
        {
            toggle.Group = group;
            toggle.ValueChanged.AddListener(isOn => heard.Add($"{index} {isOn}"));
        }

        Click(50f, 50f);
        // Turning the second on turns the first off, and the first is told before the second.
        Click(150f, 50f);
        // A click on the one that is on would leave the group with none, so nothing changes and
        // nothing is heard.
        Click(150f, 50f);
        Root.GameObject.AddComponent<CanvasGroup>().Interactable = false;
        Click(50f, 50f);

        Assert.Equal(["0 True", "0 False", "1 True"], heard);
    }

    [Fact]
    public void ASliderJumpsToAPressButItsHandleIsGripped()
    {
        Slider slider = Root.AddPlated<Slider>(new Rect(0f, 0f, 200f, 20f));
        slider.Handle = slider.AddPlated<RectTransform>(new Rect(0f, 0f, 30f, 0f));
        (slider.MaxValue, slider.WholeNumbers, slider.Direction) = (20f, true, TrackDirection.RightToLeft);

        // 52 of 200 is 0.26, which from right to left is 0.74 of 20, or 14.8, rounded to 15. The
        // handle sits at 1 - 15/20 = 0.25.
        Click(52f, 10f);
        Assert.Equal((15f, 0.25f), (slider.Value, slider.Handle.AnchorMin.X));
        // On the handle a press doesn't change the value. Moving 20 pixels right is then a tenth
        // of the track, so 15 drops by 2 to 13; a jump to x = 90 would have given 11. The height
        // of the pointer plays no part.
        Press(70f, 10f);
        Move(90f, 300f);
        Assert.Equal(13f, slider.Value);
        // Lowering the maximum pulls the value down with it.
        slider.MaxValue = 10f;
        Assert.Equal(10f, slider.Value);
    }

    [Fact]
    public void ADropdownOpensUpwardsAtTheBottomAndClosesOnAClickBeside()
    {
        Dropdown dropdown = Root.AddDropdown(new Rect(0f, 0f, 100f, 40f), "a", "b", "c");
        Click(50f, 20f);
        // A click away from the list closes it without choosing.
        Click(600f, 600f);
        Assert.Equal((false, 0), (dropdown.IsOpen, dropdown.Value));

        Click(50f, 20f);
        // The field ends at y = 40, so a hit on "b" at 100 shows that the list opened above it.
        Click(50f, 100f);
        Assert.Equal((false, 1, "b"), (dropdown.IsOpen, dropdown.Value, dropdown.Caption!.Content));
    }

    [Fact]
    public void AnOverlayButtonTakesItsClickFromTheGame()
    {
        Root.AddPlated<Button>(new Rect(0f, 0f, 1280f, 720f))
            .Clicked.AddListener(() => Assert.Fail("The click went through."));
        CornerButton corner = new GameObject().AddComponent<CornerButton>();
        // Gives the overlay button a frame to be laid out before it is pressed.
        Step();
        Click(1275f, 5f);
        Assert.Equal(1, corner.Clicks);
    }

    [Fact]
    public void AHoveringMouseAllocatesNothing()
    {
        Root.AddPlated<Button>(Square).AddLabel("a");
        new GameObject().AddComponent<GestureRecognizer>();
        // The first hover and the frames after it may allocate while things are set up. Only the
        // steady state is measured.
        Move(50f, 50f);
        StepFrames(3);

        long before = GC.GetAllocatedBytesForCurrentThread();
        StepFrames(10);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private sealed class CornerButton : Behaviour
    {
        public int Clicks;

        protected override void OnOverlay()
        {
            // The two flexible spaces push the button down and to the right, into the corner that
            // the test clicks. Button must be true in just one overlay pass per click for the
            // count to be 1.
            Overlay.FlexibleSpace();
            using (Overlay.Row())
            {
                Overlay.FlexibleSpace();
                Clicks += Overlay.Button("go") ? 1 : 0;
            }
        }
    }
}
