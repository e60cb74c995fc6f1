using Common;

namespace Corvid.Client.Tests;

public class TextTests
{
    [Theory]
    [InlineData("1+2*3", 7)]
    [InlineData("2^3^2", 64)]
    [InlineData("1-2-3", -4)]
    [InlineData("2*-3", -6)]
    [InlineData("3-(1-2)*hp", 7)]
    [InlineData("MAX(1,(2+3),hp)*2", 10)]
    [InlineData("max(1, 2)", 1)]
    [InlineData("1/0+unknown", 0)]
    [InlineData("1*2+11*2", 24)]
    [InlineData("5-2^2", 1)]
    [InlineData("(10000*10000)*1", 1e8)]
    [InlineData("(2^3)+1", 9)]
    [InlineData("hp", 4)]
    [InlineData("-hp*2", -8)]
    [InlineData("((1+", 0)]
    public void FormulasEvaluate(string formula, float expected)
    {
        var parser = new ExpressionParser();
        parser.AddValue("hp", 4);
        Assert.Equal(expected, parser.GetResult(formula));
    }

    [Theory]
    [InlineData("1.2", "1.2.0", false)]
    [InlineData("1.10", "1.9", true)]
    [InlineData("1", "", true)]
    public void VersionsCompareByNumber(string remote, string local, bool isNewer) =>
        Assert.Equal(isNewer, StringTools.isNeedUpdata(remote, local));

    [Fact]
    public void FormatFillsNoMoreNumbersThanThereArePlaceholders() =>
        Assert.Equal(("bb", "{2}"), (StringTools.Format("{1}{1}", "a", "b"), StringTools.Format("{2}", 1, 2, 3)));

    [Fact]
    public void FuzzySearchRanksExactPlacesFirst()
    {
        Assert.Equal(
            (210, 90),
            (CommonHelper.QuickFuzzyString_Impl("ab", "ab"), CommonHelper.QuickFuzzyString_Impl("ab", "ba"))
        );
        Assert.Equal([2, 0], CommonHelper.QuickSearchFuzzyStrings("ab", ["ba", "x", "ab"]));
    }

    [Fact]
    public void DurationsAreSpelt()
    {
        Assert.Equal(
            ("00:00:59", "1:01:01:01"),
            (Helpers.TimeHelper.GetTimeOnStandred(59), Helpers.TimeHelper.GetTimeOnStandred(90061))
        );
        Assert.Equal(("00:00:00", "100:00:00"), (TimeHelper.GetHMS(-5), TimeHelper.GetHMS(360000)));
        Assert.Equal(("1周1秒", "无"), (TimeFormatTool.GetStyle1(604801), TimeFormatTool.GetStyle1(0)));
        Assert.Equal(new DateTime(2010, 1, 1), Helpers.UnixHelper.ShortUnixTimeToDateTime(0));
    }

    [Fact]
    public void TheCipherMatchesItsPublishedVectorAndFramesAnyLength()
    {
        Assert.Equal([0x053704ABu, 0x575D8C80u], XXTEAHelper.Encrypt(new uint[2], new uint[4]));
        byte[] sealedText = XXTEAHelper.Encrypt([1, 2, 3, 4, 5], "key");
        Assert.Equal(12, sealedText.Length);
        Assert.Equal([1, 2, 3, 4, 5], XXTEAHelper.Decrypt(sealedText, "key"));
    }
}
