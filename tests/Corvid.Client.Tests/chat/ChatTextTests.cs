using Framework;
using NetWorkUnit;

namespace Corvid.Client.Tests;

public sealed class ChatTextTests
{
    [Theory]
    // What chat itself writes passes as it stands.
    [InlineData(
        "谁要<a;[宝剑];q3;item,101;/><quad size=28 ani=emot01 />",
        "谁要<a;[宝剑];q3;item,101;/><quad size=28 ani=emot01 />"
    )]
    [InlineData("<v_o_i_c_e len=3 id=ab />听", "<v_o_i_c_e len=3 id=ab />听")]
    [InlineData("<color=#ff0000>红</color>和<b><i>粗斜</i></b>", "<color=#ff0000>红</color>和<b><i>粗斜</i></b>")]
    // A style left open is closed at the end of the line, innermost first.
    [InlineData("<color=red>红色", "<color=red>红色</color>")]
    [InlineData("<b><size=20>大", "<b><size=20>大</size></b>")]
    // A style closed out of turn closes those inside it; a closing tag without its opening one goes.
    [InlineData("<b><color=red>x</b>y</color>", "<b><color=red>x</color></b>y")]
    [InlineData("多余</color>的</b>", "多余的")]
    // Sizes are clamped, in a size tag and in a picture.
    [InlineData("<size=2000>巨大</size>", "<size=40>巨大</size>")]
    [InlineData("<size=500%>巨大</size><size=150%>中</size>", "<size=200%>巨大</size><size=150%>中</size>")]
    [InlineData("<quad size=900 ani=emot01 />", "<quad size=40 ani=emot01 />")]
    // What makes no tag is shown as text, with brackets that cannot join a later line's.
    [InlineData("a<b", "a＜b")]
    [InlineData("1 > 0 <x>", "1 ＞ 0 ＜x＞")]
    [InlineData("<color=notacolour>字</color>", "＜color=notacolour＞字")]
    [InlineData("<a;名;", "＜a;名;")]
    // A line is one line.
    [InlineData("一\n二\t三", "一 二 三")]
    [InlineData("", "")]
    public void MarkupIsClosedWithinItsLineAndOnlyChatsOwnPasses(string text, string bounded) =>
        Assert.Equal(bounded, ChatText.BoundLine(text));

    [Fact]
    public void ALongLineIsCutWithAnEllipsisAndItsMarkupIsBounded()
    {
        string cut = ChatText.BoundLine("<color=red>" + new string('长', 63 * 1024));
        Assert.Equal("<color=red>" + new string('长', ChatText.LongestLine) + "…</color>", cut);

        // A link counts its name, and does not fit when its name would pass the end.
        string links = ChatText.BoundLine(new string('字', ChatText.LongestLine - 2) + "<a;[宝剑];q3;item,101;/>");
        Assert.Equal(new string('字', ChatText.LongestLine - 2) + "…", links);

        // Tags without text are bounded by their own length.
        string tags = ChatText.BoundLine(string.Concat(Enumerable.Repeat("<b></b>", 10_000)) + "尾");
        Assert.InRange(tags.Length, ChatText.LongestMarkup - 10, ChatText.LongestMarkup + 10);
        Assert.EndsWith("…", tags);

        // A character outside the first plane is never parted.
        string faces = ChatText.BoundLine(string.Concat(Enumerable.Repeat("😀", ChatText.LongestLine + 5)));
        Assert.Equal(string.Concat(Enumerable.Repeat("😀", ChatText.LongestLine)) + "…", faces);
    }

    [Fact]
    public void TagsTooDeepAreLeftOutAndTheDeepestKeptAreClosed()
    {
        string deep =
            string.Concat(Enumerable.Repeat("<b>", 1000)) + "深" + string.Concat(Enumerable.Repeat("</b>", 1000));
        string shallow = string.Concat(Enumerable.Repeat("<b>", ChatText.DeepestNesting));
        Assert.Equal(shallow + "深" + shallow.Replace("<b>", "</b>"), ChatText.BoundLine(deep));

        string open = ChatText.BoundLine(string.Concat(Enumerable.Repeat("<color=red><size=30>", 1000)) + "开");
        string pairs = string.Concat(Enumerable.Repeat("<color=red><size=30>", ChatText.DeepestNesting / 2));
        Assert.Equal(
            pairs + "开" + string.Concat(Enumerable.Repeat("</size></color>", ChatText.DeepestNesting / 2)),
            open
        );
    }

    [Theory]
    [InlineData("红袖", "红袖")]
    [InlineData("<color=red>伪装者</color>", "＜color=red＞伪…")]
    [InlineData("名\n字", "名 字")]
    [InlineData(null, "")]
    public void ANameIsPlainTextNoLongerThanAPlateShows(string? name, string bounded) =>
        Assert.Equal(bounded, ChatText.BoundName(name));

    [Fact]
    public void AVeryLongNameIsCutAfterItsTwelfthCharacter() =>
        Assert.Equal(new string('名', ChatText.LongestName) + "…", ChatText.BoundName(new string('名', 5000)));

    [Fact]
    public void AnEntitysNameAndPostfixFromTheServerArePlainAndCut()
    {
        var attr = new monster_attr { name = new string('名', 5000) + "\\<b>称号</b>" };
        NetWorkProtocolParser.ParesEntityName(attr);
        Assert.Equal(
            (new string('名', ChatText.LongestName) + "…", "＜b＞称号＜/b＞"),
            (attr.name, attr.entity_name_postfix)
        );
    }
}
