/*
 * Sets the test clock to the start of 2010 in China, advances it, and checks that the short stamp
 * counts from there.
 */
using Helpers;

namespace Corvid.Client.Tests;

public sealed class ShortTimeStampTests : EngineTest
{
    [Fact]
    public void TheServersStampCountsSecondsFromTheStartOf2010InChina()
    {
        // 2010-01-01 00:00 at UTC+8.
        Clock.Epoch = new DateTime(2009, 12, 31, 16, 0, 0, DateTimeKind.Utc).AddSeconds(-Clock.Seconds);
        Assert.Equal(0u, UnixHelper.UnixShortTimestamp());

        Clock.Advance(90.5);
        // The full stamp counts from 1970 and keeps the fraction: 1262275200 + 90.5. The short one
        // drops it and gives 90.
        Assert.Equal(1262275290.5, UnixHelper.UnixTimestamp(), 3);
        Assert.Equal(90u, UnixHelper.UnixShortTimestamp());
        Assert.Equal(new DateTime(2010, 1, 1, 0, 1, 30), UnixHelper.ShortUnixTimeToDateTime(90));
    }
}
