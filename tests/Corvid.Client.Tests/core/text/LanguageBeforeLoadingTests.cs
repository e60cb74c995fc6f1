namespace Corvid.Client.Tests;

/// <summary>A display text asked for before the loading step has read the language table.</summary>
public sealed class LanguageBeforeLoadingTests : ClientTest
{
    [Fact]
    public void ALookupBeforeLoadingReadsTheTableRatherThanFailing()
    {
        UseContent(("tables/lang.csv", "id, cs_string\ncNum_10, 十"));
        Assert.Equal(("十", "no_such_key"), (Language.Get("cNum_10"), Language.Get("no_such_key")));
    }
}
