/*
 * Checks larger page controls: a calendar, a turning book, background blurs and the layout around
 * a screen notch. Most tests build a control from JSON, drive it through its public methods and
 * read the resulting nodes, textures or sizes; time-based ones step frames until the work is done.
 * Screen size, shader globals, the clock and the Java bridge are static state, so a test sets what
 * it needs before the code that reads it, and those that change the screen size or the background
 * texture put it back in a finally block.
 */
using CorvidEngine.Devices;
using CorvidEngine.Rendering;
using CorvidEngine.UI;
using CSGUI;

namespace Corvid.Client.Tests;

public sealed class PageControlTests : ControlTest
{
    private MyCalender MakeCalendar()
    {
        // Builds seven rows of seven cells, because the calendar finds its nodes by name. Each
        // cell has a button, a text and a sign-in mark.
        string days = string.Join(
            ',',
            Enumerable
                .Range(0, 7)
                .Select(day =>
                    $$""" "/D{{day}}": { "Button": {}, "Image": {}, "/T": { "Text": {} }, "/SignIn": {} } """
                )
        );
        string rows = string.Join(',', Enumerable.Range(1, 7).Select(row => $$""" "/List_{{row}}": { {{days}} } """));
        return Make<MyCalender>(
            $$"""
            { "MyCalender": {}, "/Calender": { "/Panel": { "/List": { {{rows}} }, "/YearMonthDay": { "Text": {} }, "/Year": { "Text": {} }, "/Month": { "Text": {} },
              "/Month_Add": { "Button": {} }, "/Month_Reduce": { "Button": {} }, "/Year_Add": { "Button": {} }, "/Year_Reduce": { "Button": {} } } } }
            """
        );
    }

    [Fact]
    public void TheCalendarDrawsEachMonthFromItsWeekdayAndRemembersTodaysCell()
    {
        // The date is set before the calendar is made, since it draws itself on creation without a
        // further call.
        Clock.Epoch = new DateTime(2026, 1, 31, 12, 0, 0, DateTimeKind.Utc);
        MyCalender calendar = MakeCalendar();
        Assert.Equal("今天是2026年1月31日", calendar.YearMonthDay!.Content);
        // The first row holds the weekday names, Sunday first, and so is not part of the 42 day
        // cells, which are the other six rows of seven.
        Assert.Equal(["星期天", "星期六"], new[] { calendar.List_1[0], calendar.List_1[6] }.Select(Label));

        // January 2026 begins on a Thursday.
        Assert.Equal((42, 34, "31"), (calendar.list.Length, calendar.TodayBtnindex, Label(calendar.list[34])));
        // The four cells before it are filled from the end of December, 28 to 31, and can't be
        // pressed.
        Assert.Equal(("28", false), (Label(calendar.list[0]), calendar.list[0].Interactable));

        // A script may open it again; a click still moves one month, and 31 January leads to February.
        calendar.OpenCalendar();
        calendar.Month_Add!.Clicked.Invoke();
        Assert.Equal(("2月", "2026年"), (calendar.Month!.Content, calendar.Year!.Content));

        // February 2026 begins on a Sunday: the first row is hidden and day 1 is the eighth cell.
        Assert.False(calendar.List2_Obj!.ActiveSelf);
        // The 31st is cut to the 28th in February, and 7 + 27 = 34 happens to be the same cell as
        // in January.
        Assert.Equal(
            ("1", true, 34),
            (Label(calendar.list[7]), calendar.list[7].GameObject.ActiveSelf, calendar.TodayBtnindex)
        );
        // Takes days of the month, not cell indices: day 1 lights cell 7 and day 28 lights cell
        // 34.
        calendar.ShowSignDayIcon([1, 28]);
        Assert.True(calendar.list[7].Require<Transform>("SignIn").GameObject.ActiveSelf);
        Assert.True(calendar.list[34].Require<Transform>("SignIn").GameObject.ActiveSelf);

        // December 2025 begins on a Monday; its 31st is the cell of today.
        calendar.AddMonths(-2, 0);
        // Monday is column 1, so 1 + 30 = 31. Counting on from February's shortened 28th would
        // give 28 instead, so the original day has to be kept.
        Assert.Equal((true, 31), (calendar.List2_Obj.ActiveSelf, calendar.TodayBtnindex));

        // August 2026 begins on a Saturday.
        calendar.AddMonths(8, 0);
        // The first day falls in the last column of the first row, right after 31 July in cell 5.
        Assert.Equal(("1", "31"), (Label(calendar.list[6]), Label(calendar.list[5])));
    }

    [Fact]
    public void ASelectedDayGivesTheLastOneItsColourBack()
    {
        MyCalender calendar = MakeCalendar();
        (Button first, Button second) = (calendar.list[10], calendar.list[11]);
        first.Require<Image>().Color = Color.Blue;
        calendar.PrintValue(first);
        calendar.PrintValue(second);
        // Blue is what the first button had before it was selected, so a reset to some fixed
        // colour would fail.
        Assert.Equal((Color.Blue, Color.Red), (first.Require<Image>().Color, second.Require<Image>().Color));
        Assert.True(Log.Contains("进行签到的哟~~~~~~"));
    }

    [Theory]
    [InlineData(2340, 1080, true, 1560f)]
    [InlineData(1920, 1080, false, 1280f)]
    public void AScreenWiderThanSixteenByNineWidensTheUi(int width, int height, bool isWider, float uiWidth)
    {
        Screen.ReportSize(width, height);
        try
        {
            NotchScreenNodeAdaptLogic.InitNotchSize(60f);
            Assert.Equal((60f, isWider), (NotchScreenAdapter.NotchSize, NotchScreenAdapter.IsOverMaxAspect));
            // The width is that of a 720 high interface: 2340 × 720 / 1080 = 1560. Exactly 16:9
            // gives 1280 and does not count as wider, and the notch of 60 is not taken off.
            Assert.Equal(uiWidth, NotchScreenNodeAdaptLogic.GetRealUIWidth(), 2);
        }
        finally
        {
            // The screen size is shared by all tests, so it is put back even when an assertion
            // fails.
            Screen.ReportSize(1280, 720);
        }
    }

    [Fact]
    public void ABookLaysEachPageOnTheImageThatShowsIt()
    {
        string pages = string.Join(',', Enumerable.Range(0, 6).Select(page => $$""" "/P{{page}}": {} """));
        var book = Make<CSGUIBook>(
            $$"""
            { "RectTransform": { "SizeDelta": [600, 360] },
              "CSGUIBook": { "CurrentPage": 1, "Left": "./Left", "Right": "./Right", "LeftNext": "./LeftNext", "RightNext": "./RightNext",
                "PageContainer": "./Pages", "PageItems": ["./Pages/P0", "./Pages/P1", "./Pages/P2", "./Pages/P3", "./Pages/P4", "./Pages/P5"] },
              "/LeftNext": { "RectTransform": {}, "Image": {} }, "/RightNext": { "RectTransform": {}, "Image": {} },
              "/Left": { "RectTransform": {}, "Image": {} }, "/Right": { "RectTransform": {}, "Image": {} },
              "/Pages": { "RectTransform": {}, {{pages}} } }
            """
        );
        // Names the node a page currently lies on, which tells whether it is on the resting
        // spread, on the turning leaf or stored in Pages.
        string Where(int page) => book.PageItems[page].Parent!.Name;
        // The pages are only laid out once a frame has run.
        Step();
        // CurrentPage is the right-hand page of the spread: with 1, pages 0 and 1 are open and the
        // rest are stored.
        Assert.Equal(["LeftNext", "RightNext", "Pages"], new[] { 0, 1, 2 }.Select(Where));

        Assert.True(book.Flip(FlipDirection.RightToLeft));
        // While turning, Left and Right are the two faces of the leaf, carrying pages 1 and 2, and
        // the outer images show what lies under it, pages 0 and 3.
        Assert.Equal(["LeftNext", "Left", "Right", "RightNext"], new[] { 0, 1, 2, 3 }.Select(Where));
        StepUntil(() => !book.IsTurning);
        // Once the turn is over the spread is 2 and 3, and the pages that were open go back to the
        // container.
        Assert.Equal(["Pages", "Pages", "LeftNext", "RightNext"], new[] { 0, 1, 2, 3 }.Select(Where));
        Assert.Equal((3, FlipDirection.RightToLeft), (book.CurrentPage, book.FileMode));

        Assert.True(book.Flip(FlipDirection.LeftToRight));
        StepUntil(() => !book.IsTurning);
        Assert.Equal(["LeftNext", "RightNext", "Pages", "Pages"], new[] { 0, 1, 2, 3 }.Select(Where));

        // A page that is let go before the spine falls back, and the spread lies as it did.
        Vector2 rightHalf = RectUtility.WorldToScreenPoint(null, book.Transform.Position) + new Vector2(200f, 0f);
        // The book is 600 wide, so 200 right of its centre is within the right half, and the drag
        // starts a turn from right to left. No movement follows before the release, so the leaf
        // has not reached the spine.
        book.OnBeginDrag(new() { PointerId = 1, PressPosition = rightHalf });
        Assert.Equal(["LeftNext", "Left", "Right", "RightNext"], new[] { 0, 1, 2, 3 }.Select(Where));
        book.OnEndDrag(new() { PointerId = 1 });
        StepUntil(() => !book.IsTurning);
        Assert.Equal(["LeftNext", "RightNext", "Pages", "Pages"], new[] { 0, 1, 2, 3 }.Select(Where));
        Assert.Equal(1, book.CurrentPage);
    }

    [Theory]
    [InlineData(true, 0f, false, false)]
    [InlineData(false, 0f, true, true)]
    [InlineData(false, 5f, true, false)]
    public void AGrabPassBlursTheBackgroundOnceOrInEveryFrame(bool once, float rate, bool running, bool grabbing)
    {
        // Stands for the captured background, and its size decides that of the blur texture
        // checked below.
        Shader.Globals.SetTexture("_UIBackgroundTexture", new Texture2D(64, 32));
        try
        {
            var blur = Make<CSGUIGrabPassBlur>(
                $$"""
                { "CSGUIGrabPassBlur": { "m_GrabPassRawImage": "./Grab", "m_RenderingRawImage": "./View", "m_RenderOnce": {{(
                    once ? "true" : "false"
                )}}, "m_UpdateRate": {{rate}} },
                  "/Grab": { "RectTransform": {}, "RawImage": {} }, "/View": { "RectTransform": {}, "RawImage": {} } }
                """
            );
            // Set before the first step, since the blur is made as the frames run.
            blur.m_BlurMaterial = new Material("Corvid/Transparent");
            StepFrames(6);
            RawImage grab = blur.m_GrabPassRawImage!;
            RawImage view = blur.m_RenderingRawImage!;
            // A single grab ends the coroutine and hides the grab image. Without a rate both go
            // on, and with a rate of 5 the coroutine lives on but is between two grabs after six
            // frames.
            Assert.Equal(
                (running, grabbing, true),
                (blur.m_ShotScreenShotCoroutine is not null, grab.Enabled, view.Enabled)
            );
            Assert.Equal((64, 32), (blur.m_BlurRT!.Width, blur.m_BlurRT.Height));
            Assert.Same(blur.m_BlurRT, view.Texture);

            blur.Enabled = false;
            // Disabling hides both images and gives up the texture, so the view must not keep a
            // reference to it.
            Assert.Equal((false, false, null), (grab.Enabled, view.Enabled, view.Texture));
            Assert.Null(blur.m_BlurRT);
        }
        finally
        {
            Shader.Globals.SetTexture("_UIBackgroundTexture", null);
        }
    }

    [Fact]
    public void AGrabPassWithoutABackgroundEndsWithoutBlurring()
    {
        var blur = Make<CSGUIGrabPassBlur>(
            """
            { "CSGUIGrabPassBlur": { "m_GrabPassRawImage": "./Grab", "m_RenderingRawImage": "./View" },
              "/Grab": { "RectTransform": {}, "RawImage": {} }, "/View": { "RectTransform": {}, "RawImage": {} } }
            """
        );
        blur.m_BlurMaterial = new Material("Corvid/Transparent");
        StepFrames(3);
        // With no background set the coroutine ends by itself before a texture is made, and the
        // view stays hidden.
        Assert.Equal(
            (false, false, true),
            (blur.m_ShotScreenShotCoroutine is not null, blur.m_BlurRT is not null, blur.m_GrabPassRawImage!.Enabled)
        );
        Assert.False(blur.m_RenderingRawImage!.Enabled);
    }

    [Fact]
    public void ABlurCanvasFreezesOneFrameOfItsCamerasWhileItIsEnabled()
    {
        var canvas = Make<CSGUBlurCanvas>(
            """
            { "RectTransform": { "SizeDelta": [201, 101] },
              "CSGUBlurCanvas": { "m_TargetCameras": ["./Lens"], "m_RawImage": "./View", "m_Size": [0.5, 0.25] },
              "/Lens": { "Camera": {} }, "/View": { "RectTransform": {}, "RawImage": { "enabled": false } } }
            """
        );
        Camera lens = canvas.m_TargetCameras[0];
        RenderTexture frozen = canvas.m_BlurTexture!;
        // The canvas size times m_Size: 201 × 0.5 = 100.5 and 101 × 0.25 = 25.25, which become 100
        // and 25.
        Assert.Equal((100, 25, 24), (frozen.Width, frozen.Height, frozen.DepthBits));
        Assert.Equal((frozen, true, true), (lens.TargetTexture, lens.Enabled, canvas.m_RawImage!.Enabled));
        Assert.Same(frozen, canvas.m_RawImage.Texture);

        StepFrames(2);
        // The camera has drawn its frame and is switched off, so the texture keeps that picture.
        Assert.False(lens.Enabled);

        canvas.Enabled = false;
        // Disabling hands the camera back as it was: drawing to the screen and enabled.
        Assert.Equal((null, true, false), (lens.TargetTexture, lens.Enabled, canvas.m_RawImage.Enabled));
        canvas.Enabled = true;
        StepFrames(2);
        // Enabling again reuses the same texture object and freezes a new frame in it.
        Assert.Equal((frozen, frozen, false), (canvas.m_BlurTexture, lens.TargetTexture, lens.Enabled));
    }

    [Theory]
    [InlineData(NotchScrNodeType.LeftRoot, false, 0f, 0f)]
    [InlineData(NotchScrNodeType.LeftRoot, true, -40f, 0f)]
    [InlineData(NotchScrNodeType.RightRoot, false, 0f, 0f)]
    [InlineData(NotchScrNodeType.RightRoot, true, 40f, 0f)]
    [InlineData(NotchScrNodeType.MiddleRoot, false, 0f, 0f)]
    [InlineData(NotchScrNodeType.MiddleRoot, true, 0f, 80f)]
    public void ExtraOffsetsStayOnScreenUnlessAllowedOff(NotchScrNodeType type, bool allowed, float x, float width)
    {
        var node = Make<NotchScreenNodeAdapt>(
            $$"""
            { "NotchScreenNodeAdapt": { "notchScrNodeType": "{{type}}", "leftExtraOffset": -100, "rightExtraOffset": 100,
                "allowExtraOffsetOutOfScreen": {{(allowed ? "true" : "false")}} } }
            """
        );
        node.Adapt(60f);
        RectTransform rect = node.RectTransform;
        // The left edge moves by 60 - 100 = -40 and the right by 100 - 60 = 40. Not allowed off
        // screen, both stop at 0; the middle node takes both, so it grows by 80 and stays centred.
        Assert.Equal((x, width), (rect.AnchoredPosition.X, rect.SizeDelta.X));
        Assert.Equal((0f, 1f, 0f, 0f), (rect.AnchorMin.Y, rect.AnchorMax.Y, rect.AnchoredPosition.Y, rect.SizeDelta.Y));
    }

    [Theory]
    [InlineData(88, 88f, "")]
    [InlineData(-1, 0f, "获取刘海屏大小失败no helper")]
    [InlineData(null, 0f, "获取刘海屏大小失败There is no Java side.")]
    public void TheNotchIsAskedOfTheJavaSideAndIsNoneWhenThatFails(int? answer, float notch, string logged)
    {
        var phone = new Phone(answer ?? 0);
        // With no bridge at all the failure comes from the engine; with a negative answer it comes
        // from the helper's own exception.
        Java.Bridge = answer is null ? null : phone;
        NotchScreenAdapter.InitAdapterInfo();
        Assert.Equal(notch, NotchScreenAdapter.NotchSize);
        if (answer is >= 0)
            Assert.Equal(("com.pelmora.notchtool.NotchManager", phone), (phone.Created, phone.Argument));
        if (logged.Length > 0)
            Assert.True(Log.Contains(logged));
    }

    /// <summary>A phone's Java side whose notch helper answers a size, or fails for a negative one.</summary>
    private sealed class Phone(int size) : IJavaBridge, IJavaObject
    {
        public string? Created { get; private set; }
        public object? Argument { get; private set; }

        /// <summary>
        /// One object plays the bridge, the activity and the helper, so the test can check that the
        /// activity was what the helper received.
        /// </summary>
        public IJavaObject CurrentActivity => this;

        public IJavaObject FindClass(string className) => this;

        public IJavaObject Create(string className, params object?[] arguments)
        {
            (Created, Argument) = (className, arguments.Single());
            return this;
        }

        /// <summary>
        /// Another method name fails just as a negative size does, so the expected answer also
        /// proves which method was called.
        /// </summary>
        public object? Call(string method, params object?[] arguments) =>
            method == "GetNotchSize" && size >= 0 ? size : throw new JavaException("no helper");

        public object? GetField(string field) => null;

        public void SetField(string field, object? value) { }

        public void Dispose() { }
    }

    /// <summary>
    /// Inactive children are included so that a cell can be read even while its row is hidden.
    /// </summary>
    private static string Label(Button cell) => cell.GetComponentInChildren<Text>(includeInactive: true)!.Content;
}
