using System.Diagnostics;
using CorvidEngine.UI;

namespace Corvid.Client.Tests;

public sealed class ChatMarkupTests : EngineTest
{
    private const string Line =
        "看 <a;[宝剑];q3;item,101;/> 和 <quad size=32 ani=7 lvl=9x txt=甲/> #12 <v_o_i_c_e len=3 id=ab/>";

    private readonly LinkImageText _text;

    public ChatMarkupTests()
    {
        Canvas canvas = UiKit.CreateCanvas();
        _text = canvas.Add<LinkImageText>(new Rect(0f, 0f, 400f, 100f));
        Image template = new GameObject("Emote").AddComponent<RectTransform>().GameObject.AddComponent<Image>();
        _text.ImagePrefab = template;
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
    public void AReusedImageHasALiveButtonWithOnlyItsNewCallback()
    {
        Image image = new GameObject("Emote").AddComponent<RectTransform>().GameObject.AddComponent<Image>();
        Button button = image.Add<Button>(new Rect(0f, 0f, 20f, 20f));
        var info = new ImageInfo(image);
        List<string> heard = [];

        info.SetButton(() => heard.Add("first"));
        info.OnRecycle();
        Assert.False(button.Enabled);
        info.SetButton(() => heard.Add("second"));
        Assert.True(button.Enabled);
        button.Clicked.Invoke();
        Assert.Equal(["second"], heard);
    }

    [Fact]
    public void MutatedMarkupNeitherThrowsNorHangs()
    {
        var dice = new Random(7);
        const string Pieces = "<>;=/ a;quad size=lvl=btn=txt=ani=%.0123456789·#\u00A0\n[]v_o_i_c_e len=id=";
        var watch = Stopwatch.StartNew();
        for (int round = 0; round < 3000; round++)
        {
            char[] line = [.. Line];
            List<char> mutated = [.. line];
            for (int change = dice.Next(1, 8); change > 0; change--)
            {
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
        Assert.InRange(watch.Elapsed.TotalSeconds, 0, 20);
    }
}
