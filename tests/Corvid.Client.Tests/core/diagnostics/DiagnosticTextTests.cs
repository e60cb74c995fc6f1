/*
 * Checks that sizes step up a unit at each 1024 and keep a needed decimal: 1023 stays in bytes,
 * 1536 becomes 1.5 K.
 */
namespace Corvid.Client.Tests;

public sealed class DiagnosticTextTests
{
    [Theory]
    [InlineData(0L, "0 B")]
    [InlineData(1023L, "1023 B")]
    [InlineData(1024L, "1 K")]
    [InlineData(1536L, "1.5 K")]
    [InlineData(1048576L, "1 M")]
    [InlineData(3_670_016L, "3.5 M")]
    [InlineData(3L * 1073741824L, "3 G")]
    public void SizesAreWrittenInTheirLargestUnit(long size, string text) =>
        Assert.Equal(text, ActorCloneManagerTools.FormatBytes(size));
}
