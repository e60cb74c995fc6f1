/*
 * Checks three readers of text by their exact output: the markup parser, the tag scanner and the
 * timer format. The parser's callbacks write into one list, so the joined string shows the order
 * of the pieces as well as their content.
 */
namespace Corvid.Client.Tests;

public sealed class MarkupTests
{
    [Theory]
    [InlineData("", "")]
    [InlineData("a\n\nb", "'a' NL '' NL 'b'")]
    [InlineData("#1234a#b", "#123 '4a' '#' 'b'")]
    [InlineData("<img=1;;w=2><bold><>", "(img:1,w:2) (bold:)")]
    [InlineData(@"<a=1=2;b\;c=d\=e>", "(a:1,2:,b;c:d=e)")]
    [InlineData("<a=>", "![parser] missing token \"a=\"")]
    [InlineData("a>b", "![parser] missing token < at 1 'a>b'")]
    [InlineData("<abc", "![parser] missing token >  'abc'")]
    [InlineData(@"\<b\>x\y\", @"'<b>x\y\'")]
    [InlineData("<=lost;k=v>t", "![attr] missing key of string \"=lost\" (k:v) 't'")]
    public void TheParserReportsEachPieceInOrder(string markup, string pieces)
    {
        List<string> heard = [];
        var parser = new TextParser();
        parser.SetupCallbacks(
            text => heard.Add($"'{text}'"),
            (pairs, count) =>
                heard.Add($"({string.Join(',', pairs.Take(count).Select(pair => $"{pair.key}:{pair.value}"))})"),
            error => heard.Add("!" + error),
            _ => heard.Add("NL"),
            digits => heard.Add("#" + digits)
        );
        parser.ParseString(markup, false);
        Assert.Equal(pieces, string.Join(' ', heard));
    }

    [Fact]
    public void TheTagScannerCountsOnlyGlyphs()
    {
        List<(int, string, int)> tags = [];
        var scanner = new EasyHtmlTagParser
        {
            onTag = (index, tag, parser) =>
            {
                tags.Add((index, tag, parser.chQuedIndex));
                return true;
            },
        };
        scanner.ParseTags("ab <i g>\nc><open");
        // The first index is that of the closing '>', at 7. The glyph count there is 2, since the
        // space is not counted; the line break is not either, so after 'c' it is 3. A lone '>' is
        // reported as a tag, the unclosed "<open" is not.
        Assert.Equal([(7, "<i g>", 2), (10, ">", 3)], tags);
    }

    [Theory]
    [InlineData(201ul, "{1:D2}:{0:D2}", 125_000, "02:05")]
    [InlineData(8ul, "{6}.{7}", 300, ".3")]
    [InlineData(1009070605040302ul, "{1} {2} {3} {4} {5} {6} {8} {9}", 93_784_567, "3 2 1 26 1563 93784 56 567")]
    public void ATimerFormatFillsTheItemsThatItNames(ulong indexes, string format, int ms, string text) =>
        Assert.Equal(text, new CSGUITimerFormat { indexes = indexes }.FormatMS(format, ms));
}
