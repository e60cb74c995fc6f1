/*
 * Holds the attribute table in the documents to the fields of monster_source. One side is read by
 * reflection and the other from the table's rows; both become a dictionary from id to the same
 * "name | type" text, so they can be compared directly.
 */
using System.Reflection;
using NetWorkUnit;

namespace Corvid.Content.Tests;

/// <summary>The documents' list of a monster's attribute ids is the client's, each with the name and type it is read by.</summary>
public sealed class AttributeListTests
{
    [Fact]
    public void TheAttributeTableGivesEachIdOfAMonsterItsNameAndType()
    {
        Dictionary<int, string> made = [];
        foreach (FieldInfo field in typeof(monster_source).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            // A field's value in a new object is its attribute id; fields that are not int or are
            // negative have none.
            if (field.GetValue(new monster_source()) is not int id || id < 0)
                continue;
            if (
                field.GetCustomAttributes().FirstOrDefault(each => each.GetType().Name.StartsWith("BagProperty")) is
                { } bag
            )
            {
                string name = (string)bag.GetType().GetProperty("Name")!.GetValue(bag)!;
                // The attribute is generic, and its type argument is the type the value is read
                // by.
                made[id] = $"`{name}` | {Friendly(bag.GetType().GenericTypeArguments[0])}";
            }
        }

        Dictionary<int, string> listed = Listed();
        string wanted = string.Join(
            '\n',
            made.OrderBy(pair => pair.Key).Select(pair => $"| {pair.Key} | {pair.Value} |")
        );
        // The ids are compared first, so that the lookup by id below cannot miss a key.
        Assert.True(
            listed.Keys.Order().SequenceEqual(made.Keys.Order()),
            $"The table's ids differ; the code has:\n{wanted}"
        );
        foreach ((int id, string row) in made)
            Assert.True(listed[id] == row, $"{id}: the table gives '{listed[id]}', the code '{row}'");
        Assert.Equal("`moveSpeed` | uint", listed[11]);
    }

    /// <summary>
    /// Type.Name would give "UInt32" where the table writes "uint".
    /// </summary>
    private static string Friendly(Type type) =>
        type == typeof(int) ? "int"
        : type == typeof(uint) ? "uint"
        : type == typeof(long) ? "long"
        : type == typeof(ulong) ? "ulong"
        : type == typeof(string) ? "string"
        : type.Name;

    private static Dictionary<int, string> Listed()
    {
        Dictionary<int, string> listed = [];
        foreach (string[] cells in DocumentTable.RowsUnder("### Changing a monster from the server"))
        {
            // The text after the last '|' counts as a cell, so a row of three columns has four.
            // Heading and divider rows drop out because their first cell is no number.
            if (cells.Length >= 4 && int.TryParse(cells[0], out int id))
                listed[id] = $"{cells[1]} | {cells[2]}";
        }
        return listed;
    }
}
