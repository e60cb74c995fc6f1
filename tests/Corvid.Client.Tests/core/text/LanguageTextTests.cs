/*
 * Checks number and duration texts that are assembled from words in the language table. The
 * constructor writes a small table into the test content and then calls Language.Init, so lookups
 * in the tests find these rows.
 */
namespace Corvid.Client.Tests;

/// <summary>Texts whose words come from the language table.</summary>
public sealed class LanguageTextTests : ClientTest
{
    public LanguageTextTests()
    {
        // Turns each digit into a row by using it as an index into the numerals, so 3 gives
        // "cNum_3, 三".
        string digits = string.Concat(
            Enumerable.Range(0, 10).Select(digit => $"\ncNum_{digit}, {"零一二三四五六七八九"[digit]}")
        );
        string units = "\ncNum_10, 十\ncNum_100, 百\ntime_day, 天\nxiaoshi, 小时\nfenzhong, 分\nmiao, 秒";
        string weeks = "\ntime_week, 周\ntime_hour, 时\ntime_minute, 分钟\ntime_second, 秒钟";
        UseContent(("tables/lang.csv", "id, cs_string" + digits + units + weeks));
        Language.Init();
    }

    /// <summary>
    /// A leading one is dropped before ten, a zero between hundreds and units is spoken, and four
    /// digits are read one by one: 15, 305 and 1234 show the three cases.
    /// </summary>
    [Theory]
    [InlineData("7", "七")]
    [InlineData("10", "十")]
    [InlineData("15", "十五")]
    [InlineData("20", "二十")]
    [InlineData("300", "三百")]
    [InlineData("305", "三百零五")]
    [InlineData("320", "三百二十")]
    [InlineData("325", "三百二十五")]
    [InlineData("1234", "一二三四")]
    [InlineData("00", "十十")]
    [InlineData("000", "百")]
    public void NumbersBelowAThousandAreSpeltInNumerals(string number, string words) =>
        Assert.Equal(words, StringTools.AnalysNumber2CNS(number));

    [Fact]
    public void AMissingKeyIsItsOwnText() => Assert.Equal("no_such_key", Language.Get("no_such_key"));

    /// <summary>
    /// 3661 is 3600 + 60 + 1. The first form names all three units; the second stops after hours
    /// and minutes.
    /// </summary>
    [Theory]
    [InlineData(0, "0秒", "0秒")]
    [InlineData(60, "1分", "1分0秒")]
    [InlineData(3630, "1小时30秒", "1小时30秒")]
    [InlineData(3661, "1小时1分1秒", "1小时1分")]
    [InlineData(86400, "1天", "1天0秒")]
    [InlineData(90061, "1天1小时1分1秒", "1天1小时")]
    [InlineData(-3661, "-1小时-1分-1秒", "")]
    public void DurationsNameEveryUnitOrOnlyTheTwoLargest(int seconds, string every, string twoLargest) =>
        Assert.Equal(
            (every, twoLargest),
            (Helpers.TimeHelper.GetTimeOnChinese(seconds), Helpers.TimeHelper.GetTimeOnTwoBit(seconds))
        );

    /// <summary>
    /// 604800 is seven days of 86400 seconds, hence one week. Zero gives "wu", for which the table
    /// built here has no row.
    /// </summary>
    [Theory]
    [InlineData(90061, "1天1时1分钟1秒钟")]
    [InlineData(86401, "1天1秒钟")]
    [InlineData(604800, "1周")]
    [InlineData(0, "wu")]
    public void TheHudsDurationsSkipTheUnitsThatAreZero(int seconds, string text) =>
        Assert.Equal(text, Common.TimeHelper.GetStyle1(seconds));
}
