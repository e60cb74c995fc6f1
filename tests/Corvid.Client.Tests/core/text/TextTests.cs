/*
 * Pins the results of the shared text helpers: formulas, versions, formatting, fuzzy search, name
 * handling, observed values, times and the XXTEA cipher. These are plain calls with fixed inputs
 * and need no engine or content. Several helpers exist in more than one namespace with different
 * rules, so the qualified names matter. The cipher tests cover a fixed result first, then the
 * framing, keys and damaged input.
 */
using Common;

namespace Corvid.Client.Tests;

public class TextTests
{
    /// <summary>
    /// Powers group from the left, so 2^3^2 is 8^2 = 64. Function names may be in capitals:
    /// MAX(1,(2+3),hp)*2 is 5 * 2 = 10. Unknown names, unknown functions and broken brackets give 0
    /// instead of throwing.
    /// </summary>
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
    [InlineData("3*(1+2)", 9)]
    [InlineData("max(1,5,3)", 5)]
    [InlineData("min(4,hp,-2)", -2)]
    [InlineData("2*(3)+(hp)", 10)]
    [InlineData("3--1", 4)]
    [InlineData("0.5*4", 2)]
    [InlineData("cos(0)", 1)]
    [InlineData("nothing(1)", 0)]
    public void FormulasEvaluate(string formula, float expected)
    {
        var parser = new ExpressionParser();
        // The formulas that use hp rely on this value: 3-(1-2)*hp is 3 + 4 = 7.
        parser.AddValue("hp", 4);
        Assert.Equal(expected, parser.GetResult(formula));
    }

    /// <summary>
    /// Parts are compared as numbers, so 1.10 is newer than 1.9 because 10 exceeds 9. A missing
    /// part counts as zero, which makes 1.2 equal to 1.2.0.
    /// </summary>
    [Theory]
    [InlineData("1.2", "1.2.0", false)]
    [InlineData("1.10", "1.9", true)]
    [InlineData("1", "", true)]
    public void VersionsCompareByNumber(string remote, string local, bool isNewer) =>
        Assert.Equal(isNewer, StringTools.isNeedUpdata(remote, local));

    /// <summary>
    /// The number of placeholders limits how many arguments are used. "{1}{1}" has two and can
    /// reach "b"; "{2}" has one, so index 2 finds nothing and the text stays as written.
    /// </summary>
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
        string[] candidates = ["ba", "x", "ab"];
        // The result holds indexes, best match first. "x" shares no letter with the pattern and is
        // left out.
        Assert.Equal([2, 0], CommonHelper.QuickSearchFuzzyStrings("ab", candidates));
        List<string> names = ["ba", "x", "ab", "bb"];
        // "bb" has one letter in its exact place and so ranks above "ba", which has both letters
        // but in the wrong places.
        Assert.Equal([2, 3, 0], CommonHelper.QuickSearchFuzzyStrings("ab", names));
        Assert.Equal(["ab", "bb", "ba"], CommonHelper.QuickSearchFuzzyStrings("ab", names, cullNotMatch: true));
        Assert.Equal(["ba", "x", "ab", "bb"], names);
        // With culling on, the caller's list was left untouched. With it off, the list itself is
        // sorted, and "x" is kept at the end.
        Assert.Equal(["ab", "bb", "ba", "x"], CommonHelper.QuickSearchFuzzyStrings("ab", names, cullNotMatch: false));
        Assert.Equal(["ab", "bb", "ba", "x"], names);
    }

    [Fact]
    public void NamesAndTextsArePickedApartByPattern()
    {
        // The extension starts after the last dot. Without a dot it is null, and a dot at the very
        // start does not count as one when the extension is removed.
        Assert.Equal(("c", "a.b"), (StringTools.GetExName("a.b.c"), StringTools.RemoveExName("a.b.c")));
        Assert.Equal(
            (null, "abc", ".abc"),
            (StringTools.GetExName("abc"), StringTools.RemoveExName("abc"), StringTools.RemoveExName(".abc"))
        );
        // Each character is padded with spaces to the given width, so width 3 puts two spaces
        // after each letter; width 0 adds none.
        Assert.Equal(
            ("a  b  ", "ab"),
            (StringTools.InsertSpace2String("ab", 3), StringTools.InsertSpace2String("ab", 0))
        );
        Assert.Equal("abc", StringTools.RemoveReturn("a\r\nb\rc\n"));
        // Two characters are packed into one integer with the first in the low half: "a" is 0x61
        // and "b" is 0x62, giving 0x00620061.
        Assert.Equal((0x4E2D, 0x00620061), (StringTools.String2Unicode("中"), StringTools.String2Unicode("ab")));
        Assert.Equal(
            (true, true, false, true),
            (
                CommonHelper.QEndsWith("bc", "abc"),
                CommonHelper.QEndsWith("abc", "bc"),
                CommonHelper.QStartsWith("bc", "abc"),
                CommonHelper.QStartsWith("abc", "ab")
            )
        );
    }

    [Fact]
    public void AnObservedValueSpeaksOnlyWhenItChanges()
    {
        var health = new BaseDataTypeExs.IntPublish();
        List<int> heard = [];
        health.AddListener(heard.Add);
        (health.Value, health.Value, health.Value) = (0, 5, 5);
        // The first assignment equals the starting value 0 and the third repeats 5, so only the
        // second is heard.
        Assert.Equal([5], heard);
    }

    [Fact]
    public void DurationsAreSpelt()
    {
        Assert.Equal(
            ("00:00:59", "101:01:01"),
            (Helpers.TimeHelper.GetTimeOnStandred(59), Helpers.TimeHelper.GetTimeOnStandred(90061))
        );
        // A negative duration is shown as zero, and hours may pass two digits: 360000 / 3600 is
        // 100.
        Assert.Equal(("00:00:00", "100:00:00"), (TimeHelper.GetHMS(-5), TimeHelper.GetHMS(360000)));
        Assert.Equal(("1周1秒", "无"), (TimeFormatTool.GetStyle1(604801), TimeFormatTool.GetStyle1(0)));
        // The short stamp counts from 2010, while GetYTD counts from 1970. 1262304000 is the
        // number of seconds between those two dates.
        Assert.Equal(new DateTime(2010, 1, 1), Helpers.UnixHelper.ShortUnixTimeToDateTime(0));
        Assert.Equal(("1970-01-01", "2010-01-01"), (TimeHelper.GetYTD(0), TimeFormatTool.GetYTD(1262304000)));
        Assert.Equal(1262304000 + 10, Helpers.TimeHelper.GetStoreLongTime(10));
        // 3723 is 1 * 3600 + 2 * 60 + 3, and the three parts must add up to the same second again.
        Helpers.TimeHelper.GetBeijingTimeFromSecond(3723, out int hour, out int minute, out int second);
        Assert.Equal((1, 2, 3, 3723), (hour, minute, second, Helpers.TimeHelper.GetBeijingTimeOnSecond(1, 2, 3)));
    }

    [Fact]
    public void TheCipherMatchesItsPublishedVectorAndFramesAnyLength()
    {
        // A round trip alone would also pass if both directions were wrong in the same way; a
        // fixed result rules that out.
        Assert.Equal([0x053704ABu, 0x575D8C80u], XXTEAHelper.Encrypt(new uint[2], new uint[4]));
        byte[] sealedText = XXTEAHelper.Encrypt([1, 2, 3, 4, 5], "key");
        Assert.Equal(12, sealedText.Length);
        Assert.Equal([1, 2, 3, 4, 5], XXTEAHelper.Decrypt(sealedText, "key"));
    }

    /// <summary>
    /// The data is rounded up to whole words of four bytes, and one more word holds its length. 33
    /// bytes need 9 words, so the result is 36 + 4 = 40 bytes.
    /// </summary>
    [Theory]
    [InlineData(1, 8)]
    [InlineData(4, 8)]
    [InlineData(5, 12)]
    [InlineData(8, 12)]
    [InlineData(33, 40)]
    public void SealedTextIsWholeWordsAndALengthAndOpensExactly(int length, int sealedLength)
    {
        byte[] plain = [.. Enumerable.Range(1, length).Select(value => (byte)value)];
        byte[] key = [.. Enumerable.Range(1, 16).Select(value => (byte)value)];
        byte[] sealedText = XXTEAHelper.Encrypt(plain, key);
        Assert.Equal(sealedLength, sealedText.Length);
        Assert.Equal(plain, XXTEAHelper.Decrypt(sealedText, key));
    }

    [Fact]
    public void AShortKeyIsPaddedWithZerosAndALongOneIsCutAtSixteenBytes()
    {
        byte[] plain = [1, 2, 3, 4, 5, 6];
        Assert.Equal(
            XXTEAHelper.Encrypt(plain, new byte[] { 7, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0 }),
            XXTEAHelper.Encrypt(plain, new byte[] { 7 })
        );
        byte[] sixteen = [.. Enumerable.Range(1, 16).Select(value => (byte)value)];
        // The bytes 40 and 41 lie past the sixteenth and must not change the result.
        Assert.Equal(XXTEAHelper.Encrypt(plain, sixteen), XXTEAHelper.Encrypt(plain, [.. sixteen, 40, 41]));
        // A text key is taken as UTF-16, so these eight characters fill exactly sixteen bytes.
        Assert.Equal(
            XXTEAHelper.Encrypt(plain, System.Text.Encoding.Unicode.GetBytes("abcdefgh")),
            XXTEAHelper.Encrypt(plain, "abcdefgh")
        );

        byte[] empty = [];
        // Empty input comes back as the very same array in both directions, so a caller must not
        // expect a copy.
        Assert.Same(empty, XXTEAHelper.Encrypt(empty, "key"));
        Assert.Same(empty, XXTEAHelper.Decrypt(empty, "key"));
        // The last word is the stated length. 99 is more than the two data words can hold, so
        // reading it must throw InvalidDataException.
        byte[] damaged = XXTEAHelper.ToByteArray([1, 2, 99], false);
        Assert.Throws<InvalidDataException>(() =>
            XXTEAHelper.ToByteArray(XXTEAHelper.ToUInt32Array(damaged, false), true)
        );
        // A stated length of 5 cuts the eight data bytes to five. Words are stored low byte first,
        // so 1 becomes 1, 0, 0, 0.
        Assert.Equal([1, 0, 0, 0, 2], XXTEAHelper.ToByteArray([1, 2, 5], true));
    }
}
