/*
 * Checks how LinkImageText turns chat markup into drawn text, link boxes and inline images. The
 * constructor makes a text 400 by 100 with a bare image as template, and tests that need a button
 * or a caption swap in the one from EmoteTemplate. Assigning Content parses the markup and fills
 * Links, while boxes, mesh and image positions are read only after a Step. The last test feeds in
 * damaged markup and checks that parsing neither throws nor takes too long.
 */
using System.Diagnostics;
using CorvidEngine.UI;
using CSGUI;

namespace Corvid.Client.Tests;

public sealed class ChatMarkupTests : EngineTest
{
    /// <summary>
    /// The level 9x is malformed on purpose. The line holds a link, an image and a voice tag, which
    /// also makes it a useful seed for the mutation test.
    /// </summary>
    private const string Line =
        "看 <a;[宝剑];q3;item,101;/> 和 <quad size=32 ani=7 lvl=9x txt=甲/> #12 <v_o_i_c_e len=3 id=ab/>";

    private readonly LinkImageText _text;

    public ChatMarkupTests()
    {
        Canvas canvas = UiKit.CreateCanvas();
        _text = canvas.Add<LinkImageText>(new Rect(0f, 0f, 400f, 100f));
        Image template = new GameObject("Emote").AddComponent<RectTransform>().GameObject.AddComponent<Image>();
        _text.ImagePrefab = template;
        // The tests feed in bad markup on purpose, and what the text logs about it starts with
        // [chat].
        Log.Allow("[chat]");
    }

    [Fact]
    public void ALinkBecomesItsNameAndAMalformedImageOptionIsLoggedAndSkipped()
    {
        _text.Content = Line;
        HrefInfo link = Assert.Single(_text.Links);
        Assert.Equal(("[宝剑]", "item,101"), (link.name, link.val));
        Assert.DoesNotContain("<a;", _text.Content);
        Assert.True(Log.Contains("no number: 9x"));
    }

    [Fact]
    public void WhatIsWrongWithAnotherPlayersLineIsLoggedOnceHoweverOftenItIsDrawn()
    {
        (Image template, _, _) = EmoteTemplate();
        _text.ImagePrefab = template;
        Log.Allow("Can't find SpriteAnimation Config");
        Step();
        for (int redraw = 0; redraw < 30; redraw++)
        {
            // The number in front makes each content new, so the text is parsed again in all 30
            // rounds, and still each fault is logged once.
            _text.Content = $"{redraw} <quad size=28 ani=unknown/><quad size=28 lvl=9x/>";
            Step();
        }
        Assert.Equal(
            ["Can't find SpriteAnimation Config: unknown", "[chat] the level of an inline image is no number: 9x"],
            Log.Entries.Select(entry => entry.Text).Where(text => text.Contains("unknown") || text.Contains("9x"))
        );
    }

    [Fact]
    public void TheBlockLinkIsBlankedOnlyWhileTheScriptsAskForIt()
    {
        const string Reported = "张三 <a;[拉黑];q3;block,7;/> <a;[宝剑];q3;item,101;/>";
        _text.Content = Reported;
        Assert.Equal(["[拉黑]", "[宝剑]"], _text.Links.Select(link => link.name));
        Assert.Contains("[拉黑]", _text.Content);

        AppDataModel.isRidChatLaHei = true;
        // Links are made when the content is assigned, so the same string is assigned again for
        // the switch to take effect.
        _text.Content = Reported;
        Assert.Equal(["", "[宝剑]"], _text.Links.Select(link => link.name));
        Assert.DoesNotContain("拉黑", _text.Content);
        Assert.Contains("[宝剑]", _text.Content);
    }

    [Theory]
    [InlineData("<size=2000>大</size>")]
    [InlineData("<size=900%>大</size>")]
    [InlineData("<quad size=2000 ani=7 />")]
    public void SizesGrowNoLargerThanTwiceTheTextsOwnFont(string text)
    {
        _text.FontSize = 15;
        // Twice the font size of 15 is 30. Replacing 2000 with 30, or 900% with 200%, gives the
        // same text at exactly that limit, and the oversized one must come out just as tall.
        _text.Content = text.Replace("2000", "30").Replace("900%", "200%");
        float allowed = _text.PreferredHeight;
        _text.Content = text;
        Assert.Equal(allowed, _text.PreferredHeight);
        // A smaller size must give a lower height, which shows that the height follows the size at
        // all.
        _text.Content = "<size=10>大</size>";
        Assert.True(_text.PreferredHeight < allowed);
    }

    [Fact]
    public void AReusedImageHasALiveButtonWithOnlyItsNewCallback()
    {
        (Image image, Button button, _) = EmoteTemplate();
        var info = new ImageInfo(image);
        List<string> heard = [];

        info.SetButton(() => heard.Add("first"));
        // Recycling turns the button off and drops the first callback. Without the drop, the click
        // below would also add "first" to the list.
        info.OnRecycle();
        Assert.False(button.Enabled);
        info.SetButton(() => heard.Add("second"));
        Assert.True(button.Enabled);
        button.Clicked.Invoke();
        Assert.Equal(["second"], heard);
    }

    [Theory]
    [InlineData(PrefabTypeEnum.ChatFullLeft, "<color=#c6b4a6>")]
    [InlineData(PrefabTypeEnum.ChatFullRight, "<color=#d7d7d7>")]
    [InlineData(PrefabTypeEnum.ChatFullMid, "<color=#d7d7d7>")]
    [InlineData(PrefabTypeEnum.ChatQuick, "<color=#c6b4a6>")]
    [InlineData(PrefabTypeEnum.DinfeColor, "")]
    [InlineData(PrefabTypeEnum.Else, "<color=#c6b4a6>")]
    public void TheKindOfBoxColoursTheTextAndBlanksOutsideTagsDoNotBreak(PrefabTypeEnum kind, string colour)
    {
        var box = new GameObject("Box").AddComponent<RectTransform>().GameObject.AddComponent<CSGUIChatBoxSimple>();
        LinkImageText inBox = box.Add<LinkImageText>(new Rect(0f, 0f, 400f, 100f));
        inBox.PrefabType = kind;
        _text.PrefabType = kind;

        // Both texts get the same kind and content, but only the one inside a chat box is wrapped
        // in the colour of its kind.
        inBox.rawText = "a b<color=#ffffff>c</color>";
        _text.rawText = "a b<color=#ffffff>c</color>";

        string body = "a\u00A0b<color=#ffffff>c</color>";
        // DinfeColor has no colour, so its text gets no closing tag either.
        Assert.Equal(colour == "" ? body : colour + body + "</color>", inBox.rawText);
        Assert.Equal(body, _text.rawText);
    }

    [Fact]
    public void LinksHaveTheirOwnColoursAndABoxForEachLineAndNotLinkNamesHaveNone()
    {
        _text.Content = "<a;[甲];#ff0000ff;item,1;/> 和 <a;[乙乙];#00ff00ff;item,2;/> 又 <a;[丙];#0000ffff;notLink;/>";
        Step();
        Assert.Equal([Color.Red, new Color(0f, 1f, 0f), Color.Blue], _text.Links.Select(link => link.color));
        HrefInfo first = _text.Links[0];
        HrefInfo second = _text.Links[1];
        Assert.Single(first.boxes);
        Assert.Single(second.boxes);
        Assert.True(first.boxes[0].XMax <= second.boxes[0].X);
        Assert.Empty(_text.Links[2].boxes);

        // A long name in a narrow text wraps, and is boxed once on each line.
        _text.RectTransform.SizeDelta = new Vector2(120f, 100f);
        _text.Wrap = true;
        _text.Content = "前面的字<a;[一二三四五六七八九十一二三];q3;item,3;/>";
        Step();
        List<Rect> boxes = Assert.Single(_text.Links).boxes;
        Assert.InRange(boxes.Count, 2, 4);
        // Here y grows upwards, so each box lies below the one before it, with 1 unit of overlap
        // allowed.
        Assert.All(boxes.Zip(boxes.Skip(1)), pair => Assert.True(pair.Second.YMax <= pair.First.Y + 1f));
    }

    [Fact]
    public void ImagesAreReusedInOrderAndTheirOptionsAreGatedByLevel()
    {
        (Image template, _, _) = EmoteTemplate();
        _text.ImagePrefab = template;
        List<string> clicked = [];
        _text.onButtonClick = clicked.Add;

        // Level 30 is above the player's level here, so the option after it is not applied and the
        // third caption stays empty.
        _text.Content = "<quad size=28 txt=甲 btn=go/>一<quad size=28 txt=乙/>二<quad size=28 lvl=30 txt=丙/>";
        Assert.Equal(3, _text.Transform.ChildCount);
        Assert.Equal(["甲", "乙", ""], Captions());
        Button first = _text.Transform.GetChild(0).GetComponentInChildren<Button>()!;
        first.Clicked.Invoke();
        Assert.Equal(["go"], clicked);

        // Pieces with no '=' or two of them are skipped; a level the player has reached lets the rest through.
        _text.Content = "<quad size=28 txt lvl=0 txt=丁=戊 txt=己/>";
        // Three images stay although one is needed: the spare ones are kept with empty captions.
        // The first button is off because this image has no btn option.
        Assert.Equal(3, _text.Transform.ChildCount);
        Assert.Equal(["己", "", ""], Captions());
        Assert.False(first.Enabled);

        IEnumerable<string> Captions() =>
            Enumerable
                .Range(0, _text.Transform.ChildCount)
                .Select(index => _text.Transform.GetChild(index).GetComponentInChildren<Text>()!.Content);
    }

    [Fact]
    public void AWrappedLinkIsUnderlinedAlongTheBottomOfEachOfItsLines()
    {
        const string Words = "前面的字<a;[一二三四五六七八九十一二三];#ff0000ff;{0};/>";
        _text.RectTransform.SizeDelta = new Vector2(120f, 100f);
        _text.Wrap = true;
        _text.Content = string.Format(Words, "notLink");
        Step();
        // With notLink the same words are drawn without an underline, so this is the number of
        // glyph vertices. The vertices beyond it in the second drawing are the strokes.
        int glyphs = _text.Mesh.VertexCount;
        _text.Content = string.Format(Words, "item,3");
        Step();

        // The strokes follow the glyphs, box after box.
        List<Rect> boxes = Assert.Single(_text.Links).boxes;
        Assert.True(boxes.Count >= 2);
        UIVertex[] strokes = _text.Mesh.Vertices[glyphs..].ToArray();
        Assert.True(strokes.Length > 0);
        Assert.All(strokes, corner => Assert.Equal((Color32)Color.Red, corner.Color));
        int next = 0;
        foreach (Rect box in boxes)
        {
            List<Rect> line = [];
            // A stroke is a quad of four vertices. Those whose lower edge is at the bottom of the
            // box belong to it, and next carries on with the following box, so the final check
            // proves that no stroke is left over.
            for (; next < strokes.Length && Bounds(next).Y == box.Y; next += 4)
                line.Add(Bounds(next));
            Assert.NotEmpty(line);
            // The stroke is a fifth of the font size thick and stands on the bottom edge of the
            // box.
            Assert.All(line, stroke => Assert.Equal(box.Y + 0.2f * _text.FontSize, stroke.YMax, 3));
            Assert.Equal(box.X, line[0].X, 3);
            Assert.InRange(line[^1].XMax, box.XMax - line[0].Width, box.XMax + line[0].Width);
        }
        Assert.Equal(strokes.Length, next);

        // The first and third vertices of a quad are opposite corners, and Min and Max put them in
        // order whichever comes first.
        Rect Bounds(int first) =>
            Rect.FromMinMax(
                Vector2.Min((Vector2)strokes[first].Position, (Vector2)strokes[first + 2].Position),
                Vector2.Max((Vector2)strokes[first].Position, (Vector2)strokes[first + 2].Position)
            );
    }

    [Fact]
    public void ImagesCoverTheirPlaceholdersAndOnesCutOffStayWhereTheyWere()
    {
        const string Both = "甲<quad size=28 txt=a/>乙<quad size=28 txt=b/>";
        // Without a template the placeholders are drawn as they are, which shows where they lie.
        LinkImageText bare = UiKit.CreateCanvas().Add<LinkImageText>(new Rect(0f, 0f, 400f, 100f));
        bare.Content = Both;
        (Image template, _, _) = EmoteTemplate();
        template.RectTransform.SizeDelta = new Vector2(28f, 28f);
        _text.ImagePrefab = template;
        _text.Content = Both;
        Step();

        for (int image = 0; image < 2; image++)
        {
            // The text draws as four quads, 甲, image, 乙, image, of four vertices each, so image 0
            // starts at vertex 4 and image 1 at 12.
            int first = 4 * (2 * image + 1);
            Rect placeholder = Rect.FromMinMax(
                Vector2.Min(
                    (Vector2)bare.Mesh.Vertices[first].Position,
                    (Vector2)bare.Mesh.Vertices[first + 2].Position
                ),
                Vector2.Max(
                    (Vector2)bare.Mesh.Vertices[first].Position,
                    (Vector2)bare.Mesh.Vertices[first + 2].Position
                )
            );
            Assert.True(placeholder.Width > 0f);
            Assert.Equal(
                placeholder.Min + new Vector2(0f, 28f),
                (Vector2)_text.Transform.GetChild(image).LocalPosition
            );
            // With a template the placeholder's corners all fall on one point, so it draws nothing
            // under the image.
            Assert.All(_text.Mesh.Vertices.Slice(first, 4).ToArray(), corner =>
                Assert.Equal(_text.Mesh.Vertices[first].Position, corner.Position)
            );
        }

        // The second image now falls below the lines that fit, so it keeps its place while the first moves.
        Vector3 kept = _text.Transform.GetChild(1).LocalPosition;
        Vector3 moved = _text.Transform.GetChild(0).LocalPosition;
        _text.Truncate = true;
        // Two more characters in front shift the first image, and twelve line breaks push the
        // second past the height of 100, where Truncate cuts it off.
        _text.Content =
            "甲乙丙<quad size=28 txt=a/>" + string.Concat(Enumerable.Repeat("\n", 12)) + "丁<quad size=28 txt=b/>";
        Step();
        Assert.NotEqual(moved, _text.Transform.GetChild(0).LocalPosition);
        Assert.Equal(kept, _text.Transform.GetChild(1).LocalPosition);
    }

    /// <summary>An image template: a face with a sprite-animation player, and a button and a caption below it.</summary>
    private static (Image Template, Button Button, Text Caption) EmoteTemplate()
    {
        Image template = new GameObject("Emote").AddComponent<RectTransform>().GameObject.AddComponent<Image>();
        Image face = template.Add<Image>(new Rect(0f, 0f, 28f, 28f), "Face");
        face.GameObject.AddComponent<SpriteAnimationPlayer>();
        Button button = face.Add<Button>(new Rect(0f, 0f, 28f, 28f));
        Text caption = face.Add<Text>(new Rect(0f, -16f, 28f, 16f), "Caption");
        return (template, button, caption);
    }

    [Fact]
    public void MutatedMarkupNeitherThrowsNorHangs()
    {
        // The fixed seed makes each run use the same mutations, so a failure can be repeated.
        var dice = new Random(7);
        const string Pieces = "<>;=/ a;quad size=lvl=btn=txt=ani=%.0123456789·#\u00A0\n[]v_o_i_c_e len=id=";
        var watch = Stopwatch.StartNew();
        for (int round = 0; round < 3000; round++)
        {
            char[] line = [.. Line];
            List<char> mutated = [.. line];
            for (int change = dice.Next(1, 8); change > 0; change--)
            {
                // The position may equal the length, which is right for an insertion but not for
                // RemoveAt. The guard on case 1 sends that value on to the default case, which
                // inserts a stretch of up to 11 characters of Line.
                int at = dice.Next(mutated.Count + 1);
                switch (dice.Next(3))
                {
                    case 0:
                        mutated.Insert(at, Pieces[dice.Next(Pieces.Length)]);
                        break;
                    case 1 when at < mutated.Count:
                        mutated.RemoveAt(at);
                        break;
                    default:
                        mutated.InsertRange(at, Line.AsSpan(dice.Next(Line.Length)).ToArray().Take(dice.Next(12)));
                        break;
                }
            }
            _text.Content = new string([.. mutated]);
            Assert.All(_text.Links, link => Assert.InRange(link.startIndex, 0, int.MaxValue));
        }

        // A long line of nested openings must not take time that grows faster than its length.
        _text.Content = string.Concat(Enumerable.Repeat("<a;<quad size=1<a;;", 2000));
        // The watch has run since before the first round, so the 20 seconds cover the 3000
        // mutations and the long line together.
        Assert.InRange(watch.Elapsed.TotalSeconds, 0, 20);
    }
}
