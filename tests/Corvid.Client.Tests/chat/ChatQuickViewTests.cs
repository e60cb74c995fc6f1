/*
 * Checks the quick chat view, which runs lines one at a time through a two-box ticker or shows
 * them in a list, and the rich input that escapes typed markup. The first argument of AppendText
 * picks the layout: 1 feeds the ticker, 0 the list. The ticker tests queue their lines before the
 * first frame, then step the engine and watch ShowingOneLiner until it moves on. QuickView builds
 * the view by hand from Box.
 */
using System.Text.RegularExpressions;
using CorvidEngine.UI;
using CSGUI;

namespace Corvid.Client.Tests;

public sealed class ChatQuickViewTests : EngineTest
{
    private readonly Canvas _canvas = UiKit.CreateCanvas();

    /// <summary>Boxes whose text fields end at that x: each line rises for a quarter of a second and runs out in a 32nd of a
    /// second for each unit of that, or at least a second.</summary>
    [Theory]
    [InlineData(160f, 5f)]
    [InlineData(20f, 1f)]
    public void TickerLinesTakeTurnsOnTheTwoBoxesAndLeaveOneAfterAnother(float right, float seconds)
    {
        UIChatQuickView view = QuickView(right);
        foreach (string line in (string[])["甲", "乙", "丙"])
            view.AppendText(1, 0, null, null, line);

        foreach ((int box, string line) in (ReadOnlySpan<(int, string)>)[(0, "甲"), (1, "乙"), (0, "丙")])
        {
            CSGUIChatBoxBase shown = view.ShowingOneLiner!;
            Assert.Same(view.oneLiner[box], shown);
            Assert.Contains(line, shown.text);
            Assert.False(view.oneLiner[1 - box].GameObject.ActiveSelf);
            int frames = 0;
            // Counts the frames for which this line holds the ticker; the cap of 1000 turns a
            // stuck ticker into a failed assertion instead of a hang.
            for (; view.ShowingOneLiner == shown && frames < 1000; frames++)
                Step();
            // A field ending at 160 gives 160 / 32 = 5 s; one ending at 20 gives 0.625 s, which
            // the minimum raises to 1 s.
            Assert.Equal(0.25f + seconds, frames * FrameTime, 2 * FrameTime);
        }
        Assert.Null(view.ShowingOneLiner);
        Assert.All(view.oneLiner, box => Assert.False(box.GameObject.ActiveSelf));

        // An idle ticker starts again on the first box.
        view.AppendText(1, 0, null, null, "丁");
        Assert.Same(view.oneLiner[0], view.ShowingOneLiner);
    }

    /// <summary>
    /// Text ending at 20 takes 0.25 + 1 s a line, so at 0.25 s a frame 500 lines need about 2500
    /// frames, well inside the 5000 allowed.
    /// </summary>
    [Fact]
    public void ABurstOfBroadcastLinesRunsThroughTheTickerWithoutLosingOne()
    {
        UIChatQuickView view = QuickView(20f);
        string[] sent = [.. Enumerable.Range(1, 500).Select(number => $"第{number}条广播")];
        foreach (string line in sent)
            view.AppendText(1, 0, null, null, line);

        List<string> ran = [];
        for (int frame = 0; frame < 5000 && view.ShowingOneLiner is { } shown; frame++)
        {
            string line = Regex.Match(shown.text, @"第\d+条广播").Value;
            // A line stays up for several frames, so only a change of text counts as a new one.
            if (ran.Count == 0 || ran[^1] != line)
                ran.Add(line);
            Step(0.25f);
        }
        Assert.Equal(sent, ran);
    }

    [Fact]
    public void TheListLayoutHidesTheTickerAndShowsTheLineInTheList()
    {
        UIChatQuickView view = QuickView(100f);
        view.AppendText(1, 0, null, null, "滚动的");
        view.AppendText(0, 0, null, null, "列表的");

        Assert.False(view.oneLinerRoot!.ActiveSelf);
        Assert.True(view.chatBoxList!.GameObject.ActiveSelf);
        Assert.Contains("列表的", Assert.Single(view.chatBoxList.Entries).text);
        // The ticker keeps its line while its root is hidden.
        Assert.Contains("滚动的", view.ShowingOneLiner!.text);
    }

    [Theory]
    [InlineData("<b>粗</b>", "＜b＞粗＜/b＞")]
    [InlineData("[宝剑] a>b", "[宝剑] a＞b")]
    public void TheRichInputEscapesMarkupAndLeavesItsTokensAlone(string typed, string shown)
    {
        var input = new GameObject("Input").AddComponent<RectTransform>().GameObject.AddComponent<InputField>();
        CSGUIRichTextInput rich = input.GameObject.AddComponent<CSGUIRichTextInput>();
        rich.InputField = input;
        rich.AddTextReplace("[宝剑]", "<a;[宝剑];q3;item,101;/>");
        // The second markup for the same token replaces the first, so one entry with item 102 is
        // left, and sending does not remove it.
        rich.AddTextReplace("[宝剑]", "<a;[宝剑];q4;item,102;/>");

        input.Content = typed;
        rich.DOSend();
        Assert.Equal(shown, rich.DisplayContent);
        Assert.Equal("<a;[宝剑];q4;item,102;/>", Assert.Single(rich.mTextReplace).Value);
        rich.ClearTextReplace();
        Assert.Empty(rich.mTextReplace);
    }

    private UIChatQuickView QuickView(float fieldRight)
    {
        UIChatQuickView view = _canvas.Add<UIChatQuickView>(new Rect(0f, 0f, 400f, 200f));
        view.oneLinerRoot = view.Add<RectTransform>(new Rect(0f, 0f, 400f, 40f), "Ticker").GameObject;
        for (int index = 0; index < 2; index++)
            view.oneLiner.Add(Box(view.oneLinerRoot.Transform, fieldRight));

        CSGUIChatBoxList list = view.Add<CSGUIChatBoxList>(new Rect(0f, 40f, 400f, 160f), "List");
        list.Content = list.Add<RectTransform>(new Rect(0f, 0f, 400f, 160f), "Content");
        list.ViewPort = (RectTransform)list.Transform;
        GameObject template = Box(list.Transform, fieldRight).GameObject;
        template.SetActive(false);
        (list.ChatPrefab, view.chatBoxList) = ([template], list);
        return view;
    }

    /// <summary>
    /// The field starts at x = 10 and is 10 narrower than fieldRight, so its right edge lands on
    /// fieldRight: 160 gives a width of 150.
    /// </summary>
    private static CSGUIChatBoxBase Box(Transform parent, float fieldRight)
    {
        CSGUIChatBoxSimple box = parent.Add<CSGUIChatBoxSimple>(new Rect(0f, 0f, 400f, 40f), "Line");
        box.ChatField = box.Add<LinkImageText>(new Rect(10f, 0f, fieldRight - 10f, 40f), "ChatField");
        box.GameObject.SetActive(false);
        return box;
    }
}
