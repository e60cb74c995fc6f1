namespace Corvid.Content.Tests;

public sealed class TableRowTests : EngineTest
{
    private const string Header = "id, name, shader, effect, icon\n";

    [Theory]
    // Every row has a cell for each column, the empty ones between commas; a quoted cell may hold commas and quotes.
    [InlineData("1, 冰封, ice, , \n# a note\n2, 回春, , , 4\n3, \"a, \"\"b\"\"\", , aura/1005, ", new string[0])]
    // One comma short: the icon would slide into the effect's column.
    [InlineData("1, 冰封, ice, , \n# a note\n3, 凝神, , 3", new[] { "row 4: There are 4 cells for 5 columns." })]
    [InlineData("1, 冰封, ice, , , 7", new[] { "row 2: There are 6 cells for 5 columns." })]
    // A repeated key names the row that holds it first; a missing one says only that.
    [InlineData(
        "1, 冰封, ice, , \n# a note\n2, 回春, , , 4\n1, 凝神, , , 3\n, 空, , , ",
        new[]
        {
            "row 5, column id: The key 1 is repeated: row 2 has it already.",
            "row 6, column id: The key is missing.",
        }
    )]
    // A quote left open takes in the rest of the file, which is not read as rows.
    [InlineData(
        "1, 冰封, ice, , \n# a note\n2, \"回春, , , 4\n3, 凝神, , , 3",
        new[] { "line 4: A quoted cell is not closed." }
    )]
    // A cell that goes on after its closing quote spoils its own line alone, and the rows after it are read.
    [InlineData(
        "1, \"冰封\" ice, ice, , \n2, 回春, , 4",
        new[] { "line 2: A quoted cell goes on after its closing quote.", "row 3: There are 4 cells for 5 columns." }
    )]
    public void ARowMustHaveACellForEachColumnAndCloseItsQuotes(string rows, string[] faults)
    {
        Folder.Write("sources/tables/buffconfig.csv", Header + rows);
        Assert.Equal(
            faults.Select(fault => $"tables/buffconfig.csv: {fault}"),
            ContentBuilder.Build(Folder.PathOf("sources"), Folder.PathOf("built"), partial: true).Faults
        );
    }

    [Fact]
    public void AnUnclosedQuoteInTheHeaderIsReportedWithItsLine()
    {
        Folder.Write("sources/tables/buffconfig.csv", "id, \"name\n1, 冰封");
        Assert.Equal(
            "tables/buffconfig.csv: line 1: A quoted cell is not closed.",
            Assert.Single(ContentBuilder.Build(Folder.PathOf("sources"), Folder.PathOf("built"), partial: true).Faults)
        );
    }
}
