/*
 * Checks that the placeholders and braces of each language text suit the values that the client
 * fills in for its key. One test builds a table that mixes good and bad rows and compares the full
 * list of faults; the other builds the sample's table as it stands and again with one brace
 * removed, and checks that the client's own formatting agrees with the check.
 */
namespace Corvid.Content.Tests;

public sealed class LanguageCheckTests : EngineTest
{
    [Fact]
    public void ALanguageTextThatDoesNotFitItsValuesFailsTheBuildWithItsRowKeyAndColumn()
    {
        // Rows are counted from the header as row 1, and the comment line counts too, which puts
        // usErrTooFar at row 9. The first four texts pass, even cant_walk with its stray brace,
        // while teleport_error_level fails for a {0} that nothing fills.
        Folder.Write(
            "sources/tables/lang.csv",
            """
            id, cs_string
            usErrCd, {0}还在冷却
            buff_layer_count_fmt, {{层}} {0:D2}
            usErrCheckBuff, {0 }：{0:0.0}
            cant_walk, 现在{无法}移动 {
            usErrNoTarget, {0需要一个目标
            usErrCantUse, 现在无法使用{name}
            # a comment between rows
            usErrTooFar, 距离太远}{0}
            chat_send_lvl_error, {0}级{1}频道{2}
            skillUse_cantUse, {0}{1}
            teleport_error_level, 需要{0}级
            """
        );

        // Characters are counted from 1: six characters stand before '{name}', so it is reported
        // at character 7.
        BuildResult built = ContentBuilder.Build(Folder.PathOf("sources"), Folder.PathOf("built"));
        Assert.Equal(
            [
                "tables/lang.csv: row 6 (id usErrNoTarget), column cs_string: The '{' at character 1 has no '}'; write {{ for a brace that is meant as text.",
                "tables/lang.csv: row 7 (id usErrCantUse), column cs_string: '{name}' at character 7 is no placeholder: the client fills {0}, {1} and so on, and {{ and }} stand for braces that are meant as text.",
                "tables/lang.csv: row 9 (id usErrTooFar), column cs_string: The '}' at character 5 closes no '{'; write }} for a brace that is meant as text.",
                "tables/lang.csv: row 10 (id chat_send_lvl_error), column cs_string: {2} is beyond the values that the client fills: it gives this text 2 values, {0} to {1}.",
                "tables/lang.csv: row 11 (id skillUse_cantUse), column cs_string: {1} is beyond the values that the client fills: it gives this text one value, {0}.",
                "tables/lang.csv: row 12 (id teleport_error_level), column cs_string: {0} is never filled: the client shows this text as it stands.",
            ],
            built.Faults
        );
    }

    [Fact]
    public void TheSamplesTextsPassAndAStrayBraceInOneIsNamed()
    {
        // Braces meant as text pass the build, and the client shows them as the build took them.
        Assert.Null(LanguageCheck.Fault("{{层}} {0:D2}", LanguageFills.ValuesOf(LanguageFills.BuffLayers)));
        // D2 pads 7 to two digits, and each doubled brace comes out single.
        Assert.Equal("{层} 07", DataFormat.Fill("{{层}} {0:D2}", "", "a test", 7));

        string sample = File.ReadAllText(Repository.PathOf("sample/content/tables/lang.csv"));
        Folder.Write("sources/tables/lang.csv", sample);
        // The untouched sample has to build without faults first, so that the fault below can only
        // come from the one changed text.
        Assert.Empty(ContentBuilder.Build(Folder.PathOf("sources"), Folder.PathOf("built")).Faults);
        // The searched text must match the sample to the letter; otherwise nothing is replaced and
        // the build has no fault to find.
        Folder.Write("sources/tables/lang.csv", sample.Replace("usErrCd, {0}还在冷却", "usErrCd, {0还在冷却"));
        Assert.Equal(
            "tables/lang.csv: row 15 (id usErrCd), column cs_string: The '{' at character 1 has no '}'; write {{ for a brace that is meant as text.",
            Assert.Single(ContentBuilder.Build(Folder.PathOf("sources"), Folder.PathOf("built")).Faults)
        );
    }
}
