using ConfigData;

namespace Corvid.Content;

/// <summary>
/// Builds "NAME.csv" into the table file of the row class NAME; "NAME.CLASS.csv" uses another row class. Outside a package
/// the file goes where the game looks for it.
/// </summary>
internal sealed class TableStep : ContentStep
{
    public override string[] Endings => [".csv"];
    public override bool RunsInParallel => true;

    public override void Build(SourceFile source)
    {
        string[] names = source.Name.Split('.');
        TableSchema schema = TableSchema.All.SingleOrDefault(table => table.Name == names[^1])
            ?? throw new AssetException($"There is no table '{names[^1]}'.");
        List<TableRows.Row> rows = TableRows.Read(source.Text, schema, source.Fault);
        if (schema.Name == nameof(lang))
            LanguageCheck.Check(rows, source.Fault);
        byte[] bytes = schema.Write([.. rows.Select(row => row.Record)]);

        if (source.Path.StartsWith("packages/"))
            source.EmitAt(names[0] + ".bytes", bytes);
        else if (ContentFile.HasDestination(source.Path))
            source.EmitAt(names[0] + ".data", bytes);
        else
            source.EmitAt($"/packages/config.ab/{schema.FilePath.Split('/')[1]}/{names[0]}.bytes", bytes);
    }
}
