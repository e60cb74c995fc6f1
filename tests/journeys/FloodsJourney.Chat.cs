using System.Text;
using System.Text.RegularExpressions;
using Corvid.SampleServer;
using CorvidEngine.UI;
using CSGUI;
using Framework;
using GameLogic;

namespace Corvid.Journeys;

// Other players' text: lines of 63 KB, and markup that no chat window would make. Each line is shown as text in its box:
// cut with an ellipsis, its tags closed within it, its sizes those that the box allows, and its speaker's name no longer
// than a plate shows.
public sealed partial class FloodsJourney
{
    private const int Stranger = 9_001;
    private const string StrangerName = "伪装者";
    private const byte World = 1;
    private const int LongLines = 40;
    private const int LongLineBytes = 63 * 1024;

    /// <summary>The most that the chat may keep of 40 such lines, whatever their length.</summary>
    private const double ChatMemoryLimit = 150;

    // The tags of rich text and of chat, which a well-formed line closes in the order it opens them.
    private static readonly Regex Tag = new(@"<a;.*?;/>|<quad [^>]*/>|<v_o_i_c_e[^>]*/>|</?(b|i|size|color)(=[^>]*)?>");

    private static LinkImageText Panel => GameObject.Find("Chat/Lines")!.GetComponent<LinkImageText>()!;

    private static CSGUIChatBoxList BottomPanel => GameObject.Find("BottomPanel")!.GetComponent<CSGUIChatBoxList>()!;

    private void AddChatFloods()
    {
        AddFlood("long chat lines", FloodOfLongLines);
        AddFlood("hostile markup", HostileMarkup);
        AddFlood("a long name", LongName);
        AddFlood("a bubble", LongBubble);
    }

    private void FloodOfLongLines()
    {
        StepSeconds(2f);
        double before = MemoryInMegabytes();
        Picture? calm = Screenshot("before-lines");
        // Each line in turn, as soon as the one before it is in the panel.
        for (int line = 0; line < LongLines; line++)
        {
            string said = LongLine(line);
            Say(StrangerName, said);
            WaitUntil(() => Panel.Content.Contains(said[..20]), description: $"line {line} in the chat panel");
        }
        string last = LongLine(LongLines - 1)[..20];
        WaitUntil(() => Panel.Content.Contains(last) && BottomLine(last) is not null);
        StepSeconds(2f);
        double after = MemoryInMegabytes();
        Console.WriteLine(
            $"Chat memory: {before:0} MB before {LongLines} lines of {LongLineBytes / 1024} KB, {after:0} MB after "
                + $"({after - before:+0;-0} MB); the managed heap holds {GC.GetTotalMemory(false) / 1048576.0:0} MB."
        );
        Assert.InRange(after - before, double.MinValue, ChatMemoryLimit);

        Assert.All(ChatInterface.Instance!.GetPublicChatMessageList(World)!.data, kept => AssertShownAsText(kept.msg));
        AssertBoxesHoldTheirText();
        Assert.Contains("…", BottomLine(last)!.Content);
        Picture? flooded = Screenshot("long-lines");
        AssertTheHudIsUntouched(calm, flooded);

        Click("Chat");
        Click("Tab0");
        WaitUntil(() => WindowLine(last) is not null);
        StepSeconds(0.5f);
        AssertBoxesHoldTheirText();
        Screenshot("long-lines-window");
        Click("Close");
        WaitUntil(() => GameObject.Find("UIChatWindow") is null);

        // A broadcast runs along the ticker, cut as well.
        UIChatQuickView ticker = GameObject.Find("QuickChat")!.GetComponent<UIChatQuickView>()!;
        Say(StrangerName, LongLine(LongLines), isBroadcast: true);
        WaitUntil(() => ticker.ShowingOneLiner.OrNull()?.text.Contains("…") == true, description: "the ticker");
        AssertShownAsText(ticker.ShowingOneLiner!.text);
        StepSeconds(1f);
        Screenshot("long-lines-ticker");
    }

    private void HostileMarkup()
    {
        (string Said, string Shown)[] lines =
        [
            ("<color=red>红色没有关上", "红色没有关上"),
            ("这一句不该是红的", "这一句不该是红的"),
            ("<size=2000>巨大的字</size>", "巨大的字"),
            (Deep(1000, "<b>") + "很深" + Deep(1000, "</b>"), "很深"),
            (Deep(1000, "<color=#00ff00><size=99>") + "没有尽头", "没有尽头"),
            ("</color></size>多余的结尾<a;", "多余的结尾＜a;"),
        ];
        foreach ((string said, _) in lines)
            Say(StrangerName, said);
        WaitUntil(() => BottomLine("没有尽头") is not null && Panel.Content.Contains("多余的结尾"));
        StepSeconds(0.5f);

        foreach ((_, string shown) in lines)
        {
            Assert.Contains(shown, Panel.Content);
            if (BottomLine(shown) is { } bottom)
                AssertShownAsText(bottom.Content);
        }
        AssertShownAsText(Panel.Content);
        // The line after the open colour is in the panel's own colours, and the huge words are of the box's size.
        Assert.DoesNotContain("red", BottomLine("这一句不该是红的")!.Content);
        Assert.Equal(Panel.FontSize * 2f, SizeOf(Panel.Content, "巨大的字"));
        LinkImageText huge = BottomLine("巨大的字")!;
        Assert.InRange(huge.PreferredHeight, 1f, huge.FontSize * 2.5f);
        AssertBoxesHoldTheirText();
        Screenshot("hostile-markup");

        // Words of no size are drawn at one that can be read.
        Say(StrangerName, "<size=0>看不见的字</size>");
        WaitUntil(() => BottomLine("看不见的字") is not null);
        Assert.Equal(ChatText.SmallestSize, SizeOf(Panel.Content, "看不见的字"));
        Assert.InRange(BottomLine("看不见的字")!.PreferredHeight, ChatText.SmallestSize, Panel.FontSize * 2.5f);
        StepSeconds(0.5f);
        Screenshot("tiny-markup");

        Click("Chat");
        Click("Tab0");
        WaitUntil(() => WindowLine("没有尽头") is not null);
        StepSeconds(0.5f);
        AssertShownAsText(WindowLine("这一句不该是红的")!.Content);
        Assert.DoesNotContain("red", WindowLine("这一句不该是红的")!.Content);
        Screenshot("hostile-markup-window");
        Click("Close");
        WaitUntil(() => GameObject.Find("UIChatWindow") is null);
    }

    // A name of 5,000 characters, as a speaker's in the chat and as a monster's over its head.
    private void LongName()
    {
        string name = new string('长', 5000) + "<color=red>";
        Say(name, "我的名字很长");
        WaitUntil(() => BottomLine("我的名字很长") is not null);
        string shown = ChatText.BoundName(name);
        Assert.Equal(new string('长', ChatText.LongestName) + "…", shown);
        Assert.Contains(shown, BottomLine("我的名字很长")!.Content);
        Assert.DoesNotContain(new string('长', ChatText.LongestName + 1), Panel.Content);

        System.Numerics.Vector2 near = new(HeroPlace.X + 3f, HeroPlace.Y);
        Beast beast = Assert.Single(Server.Get<Monsters>().Spawn(Breed.Wolf with { Name = name }, Maps.Village, near));
        WaitUntil(() => EntityManager.Instance.Entities.ContainsKey(beast.Handle));
        Creature monster = CreatureOf(beast);
        Click(beast);
        WaitUntil(
            () => monster.GetHudNode().OrNull()?.NameText is { Content.Length: > 0 },
            description: "the monster's name"
        );
        Assert.StartsWith(shown, monster.GetHudNode()!.NameText!.Content);
        WaitUntil(() => Shows(shown), description: "the target frame's name");
        Assert.False(Shows(new string('长', ChatText.LongestName + 1)));
        StepSeconds(0.5f);
        Screenshot("long-name");
        Server.Get<World>().Remove(beast);
    }

    // A line said under the hero's name goes up in the hero's bubble, which shows plain words and no more than fit over a
    // head.
    private void LongBubble()
    {
        Say(Hero.EntityName!, "<size=2000><color=red>" + LongLine(LongLines + 1));
        WaitUntil(() => Hero.IsChatDialogue(), description: "the hero's bubble");
        string words = Hero.GetHudNode()!.GetComponentInChildren<CSGUITextArea>()!.Content!;
        Assert.StartsWith($"第{LongLines + 1}句", words);
        Assert.EndsWith("…", words);
        Assert.InRange(words.Length, 1, 41);
        StepSeconds(0.3f);
        Screenshot("bubble");
    }

    private void Say(string name, string text, bool isBroadcast = false) =>
        ServerHero.Session.Send(
            new Message(9, 1)
                .UShort(0)
                .Byte(World)
                .Byte(isBroadcast ? 1 : 0)
                .Int(Stranger)
                .Int(1)
                .String(name)
                .UShort(30)
                .Byte(1)
                .Byte(1)
                .Int(0)
                .Byte(0)
                .Byte(0)
                .Byte(0)
                .String(text)
        );

    /// <summary>A line of 63 KB with a colour left open, each of whose characters differs from the last line's.</summary>
    private static string LongLine(int line)
    {
        var text = new StringBuilder($"第{line}句<color=#ff8080>");
        for (int at = 0; text.Length < LongLineBytes / 3 - 1; at++)
            text.Append((char)(0x4E00 + ((line * 211 + at) % 20_000)));
        return text.ToString();
    }

    private static string Deep(int depth, string tag) => string.Concat(Enumerable.Repeat(tag, depth));

    private static LinkImageText? BottomLine(string words) =>
        BottomPanel
            .Entries.Select(box => box.ChatField)
            .FirstOrDefault(field => field.IsAlive() && field.Content.Contains(words));

    private static LinkImageText? WindowLine(string words) =>
        GameObject
            .Find("UIChatWindow")
            ?.GetComponentInChildren<CSGUIChatBoxList>()
            ?.Entries.Select(box => box.ChatField)
            .FirstOrDefault(field => field.IsAlive() && field.Content.Contains(words));

    /// <summary>
    /// Whether a text shows no raw tags: its tags open and close in turn, and no other bracket of markup is left in it.
    /// Lines are joined in the panel, so each of its lines must be closed in itself.
    /// </summary>
    private static void AssertShownAsText(string text)
    {
        foreach (string line in text.Split('\n'))
        {
            var open = new Stack<string>();
            foreach (Match tag in Tag.Matches(line))
            {
                if (tag.Groups[1].Success && tag.Value.StartsWith("</"))
                    Assert.Equal(tag.Groups[1].Value, open.Count > 0 ? open.Pop() : "(none)");
                else if (tag.Groups[1].Success)
                    open.Push(tag.Groups[1].Value);
            }
            Assert.Empty(open);
            Assert.DoesNotContain('<', Tag.Replace(line, ""));
            Assert.DoesNotContain('>', Tag.Replace(line, ""));
        }
    }

    /// <summary>The size that a text's words are drawn at: that of the last size tag open before them.</summary>
    private static float SizeOf(string text, string words)
    {
        string before = text[..text.IndexOf(words)];
        Match size = Regex.Match(before, @"<size=(\d+)>", RegexOptions.RightToLeft);
        float asked = float.Parse(size.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);
        return MathF.Min(asked, Panel.Settings.LargestSize);
    }

    /// <summary>Each line of the bottom panel is within the panel, and no longer than a box can hold.</summary>
    private static void AssertBoxesHoldTheirText()
    {
        Rect view = BottomPanel.ViewPort!.Rect;
        foreach (CSGUIChatBoxBase box in BottomPanel.Entries)
        {
            if (!box.GameObject.ActiveSelf || box.ChatField is not { } field)
                continue;
            Assert.InRange(Regex.Replace(field.Content, "<[^>]*>", "").Length, 0, ChatText.LongestLine + 40);
            Assert.InRange(box.ChatBoxRectTransform.Rect.Height, 1f, view.Height);
        }
    }

    /// <summary>Above the chat panel the screen is as it was before the flood: no line is drawn over the HUD.</summary>
    private void AssertTheHudIsUntouched(Picture? before, Picture? after)
    {
        if (before is null || after is null)
            return;

        RectTransform panel = Assert.IsType<RectTransform>(Panel.Transform.Parent);
        CorvidEngine.Rendering.Camera? camera = panel.GetComponentInParent<Canvas>()!.EventCamera;
        Vector2 topLeft = RectUtility.WorldToScreenPoint(
            camera,
            panel.TransformPoint(new Vector2(panel.Rect.X, panel.Rect.YMax))
        );
        Vector2 topRight = RectUtility.WorldToScreenPoint(
            camera,
            panel.TransformPoint(new Vector2(panel.Rect.XMax, panel.Rect.YMax))
        );
        // The world behind the HUD moves a little; words drawn over it would change a good share of the strip.
        int changed = 0,
            looked = 0;
        (int left, int right, int bottom) = ((int)topLeft.X, (int)topRight.X, (int)topLeft.Y + 2);
        for (int y = bottom; y < Math.Min(bottom + 60, after.Height); y++)
        {
            for (int x = Math.Max(left, 0); x < Math.Min(right, after.Width); x++)
            {
                looked++;
                (Color32 was, Color32 now) = (before[x, y], after[x, y]);
                if (Math.Abs(was.R - now.R) + Math.Abs(was.G - now.G) + Math.Abs(was.B - now.B) > 90)
                    changed++;
            }
        }
        Console.WriteLine(
            $"Above the chat panel (x {left} to {right}, y {bottom} up), {changed} of {looked} pixels changed in the flood."
        );
        Assert.InRange(changed, 0, looked / 20);
    }
}
