/*
 * Compares the documents' table of behaviour-tree tasks with the task types that reflection finds,
 * so that a task or field added, renamed or retyped on one side alone fails the test. Each side
 * becomes a map from a task's name to one string of its fields, the names are compared first and
 * then the strings. The code's side must therefore spell each string exactly as a table cell does,
 * with its backticks, commas and type names.
 */
using System.Reflection;
using CorvidEngine.Behaviours;

namespace Corvid.Content.Tests;

/// <summary>The documents' list of behaviour-tree tasks is every task that a tree file can name, with its fields.</summary>
public sealed class TaskListTests
{
    [Fact]
    public void TheTaskTableListsEveryTaskWithItsFields()
    {
        Dictionary<string, string> listed = ListedTasks();
        Dictionary<string, string> made = MadeTasks();

        string wanted = string.Join('\n', made.OrderBy(pair => pair.Key).Select(pair => $"{pair.Key}: {pair.Value}"));
        // Equal sets of names come first, since the loop below looks up each made task in the
        // listed ones and would throw on a missing key.
        Assert.True(
            listed.Keys.Order().SequenceEqual(made.Keys.Order()),
            $"The table lists {string.Join(", ", listed.Keys.Order())}; the code has:\n{wanted}"
        );
        foreach ((string task, string fields) in made)
            Assert.True(listed[task] == fields, $"{task}: the table gives '{listed[task]}', the code '{fields}'");
        // Two empty maps would pass the checks above, so one known task must be there.
        Assert.Contains("Wait", listed.Keys);
    }

    /// <summary>Each concrete task of the engine and the client, by the name that a file gives it, with its fields in order.</summary>
    private static Dictionary<string, string> MadeTasks()
    {
        Dictionary<string, string> tasks = [];
        foreach (
            Type type in new[] { typeof(TreeTask).Assembly, typeof(Framework.StorySystem).Assembly }
                .SelectMany(assembly => assembly.GetTypes())
                .Where(type => type is { IsPublic: true, IsAbstract: false } && type.IsSubclassOf(typeof(TreeTask)))
        )
        {
            // A type called FooTask is listed as Foo; a name without that ending stays whole.
            string name = type.Name.EndsWith("Task") ? type.Name[..^"Task".Length] : type.Name;
            string fields = string.Join(
                ", ",
                FieldsOf(type).Select(field => $"`{field.Name}` ({Friendly(field.FieldType)})")
            );
            tasks[name] = fields.Length > 0 ? fields : "none";
        }
        return tasks;
    }

    // A base's fields come first, in the order of their declaration.
    private static IEnumerable<FieldInfo> FieldsOf(Type type) =>
        type == typeof(TreeTask)
            ? []
            : FieldsOf(type.BaseType!)
                .Concat(
                    type.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
                        .OrderBy(field => field.MetadataToken)
                );

    /// <summary>
    /// Unwraps a type from the outside in, calling itself on what is inside: float?[] is first an
    /// array, then a nullable, and ends as float[].
    /// </summary>
    private static string Friendly(Type type)
    {
        // Only a type that is itself generic is unwrapped here; a plain class derived from a
        // generic Variable falls through to its own name.
        if (type.IsSubclassOf(typeof(Variable)) && type.IsGenericType)
            return Friendly(type.GenericTypeArguments[0]);
        if (Nullable.GetUnderlyingType(type) is { } inner)
            return Friendly(inner);
        if (type.IsArray)
            return Friendly(type.GetElementType()!) + "[]";
        if (type.IsGenericType)
            return $"{type.Name[..type.Name.IndexOf('`')]}<{string.Join(", ", type.GenericTypeArguments.Select(Friendly))}>";
        return type == typeof(float) ? "float"
            : type == typeof(int) ? "int"
            : type == typeof(bool) ? "bool"
            : type == typeof(string) ? "string"
            : type.Name;
    }

    private static Dictionary<string, string> ListedTasks()
    {
        Dictionary<string, string> listed = [];
        foreach (string[] cells in DocumentTable.RowsUnder("### The tasks of a tree"))
        {
            // A row whose first cell does not open with a backtick names no task and is passed
            // over.
            if (cells[0].StartsWith('`'))
                listed[cells[0].Trim('`')] = cells[1];
        }
        return listed;
    }
}
