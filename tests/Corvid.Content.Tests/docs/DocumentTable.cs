namespace Corvid.Content.Tests;

/// <summary>The rows of a table in docs/content.md, read under its heading, for the tests that hold a list there to the code.</summary>
internal static class DocumentTable
{
    /// <summary>The cells of each table row between the heading and the next one, the leading empty cell left out.</summary>
    public static IEnumerable<string[]> RowsUnder(string heading)
    {
        string[] lines = File.ReadAllLines(Repository.PathOf("docs/content.md"));
        int start = Array.IndexOf(lines, heading);
        Assert.True(start >= 0, $"docs/content.md has no section '{heading.TrimStart('#', ' ')}'.");
        foreach (string line in lines.Skip(start + 1).TakeWhile(line => !line.StartsWith('#')))
        {
            if (line.StartsWith('|'))
                yield return line.Split('|').Skip(1).Select(cell => cell.Trim()).ToArray();
        }
    }
}
