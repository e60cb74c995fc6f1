using System.Collections;
using System.Globalization;
using System.Reflection;
using ConfigData;

namespace Corvid.Content;

/// <summary>
/// Finds every name that a table's <see cref="NamesAttribute"/> column gives among what was built: packages, their assets,
/// the rows of the other tables and the maps. A name that is not there is a fault of its table, row and column, with the
/// nearest name that is. It also tells of the body rows that scale a model read anew.
/// </summary>
internal sealed class TableReferences
{
    private const string Tables = ".csv";
    private const string MapFolder = "scenemap/";

    private readonly List<(string Path, string Table, List<TableRows.Row> Rows)> _tables = [];
    private readonly Dictionary<string, HashSet<string>> _keys = [];
    private readonly HashSet<string> _packages = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, HashSet<string>> _assets = new(StringComparer.OrdinalIgnoreCase);
    private readonly HashSet<string> _maps = [];
    private readonly BuildLog _log;

    public TableReferences(SourceFolder sources, IEnumerable<BuiltPackage> packages, BuildLog log)
    {
        _log = log;
        foreach (BuiltPackage package in packages)
        {
            _packages.Add(package.Name);
            _assets[package.Name] = [.. package.Files.Select(file => AssetName(file.PathInPackage))];
            if (package.Name.StartsWith(MapFolder) && package.Name[MapFolder.Length..].Split('/') is [var map, _, ..])
                _maps.Add(map);
        }
        foreach (string path in sources.Paths.Where(path => path.EndsWith(Tables, StringComparison.Ordinal)))
            Add(path, sources.Read(path));
    }

    public void Check()
    {
        foreach ((string path, string table, List<TableRows.Row> rows) in _tables)
        {
            TableSchema schema = Schema(table)!;
            Type rowClass = schema.CreateRow().GetType();
            foreach (FieldInfo column in rowClass.GetFields(BindingFlags.Public | BindingFlags.Instance))
            {
                if (column.GetCustomAttribute<NamesAttribute>() is not { } names)
                    continue;
                foreach (TableRows.Row row in rows)
                foreach (string name in Names(column.GetValue(row.Record)))
                    Find(names, name, $"{path}: row {row.Line} (id {row.Key}), column {column.Name}");
            }
            CheckTreeEffects(path, rows);
        }
    }

    /// <summary>
    /// A body's row may scale it on top of its model's own scale, so the size that the summary gives for a model read
    /// anew is not what such a row draws: the row says so beside it. Run once the packages have noted their sizes.
    /// </summary>
    public void NoteBodyScales()
    {
        IReadOnlyList<string> models = _log.Models;
        foreach ((string path, _, List<TableRows.Row> rows) in _tables)
        foreach (TableRows.Row row in rows)
        {
            if (
                row.Record is not charactermodelconfig { Scale: [var x, var y, var z, ..] } body
                || (x, y, z) == (1f, 1f, 1f)
                || !models.Any(model => IsIn(model, body.AssetbundleName))
            )
                continue;
            _log.Model(
                FormattableString.Invariant(
                    $"{path}: row {row.Line} (id {row.Key}): Its Scale of {x};{y};{z} multiplies the size given for the model of {body.AssetbundleName}, so it draws that body {x} × {y} × {z} as large."
                )
            );
        }

        // A package is a .ab folder, or the files beside one another that share its name.
        static bool IsIn(string model, string package) =>
            model.StartsWith($"packages/{package}/", StringComparison.OrdinalIgnoreCase)
            || (
                package.EndsWith(".ab", StringComparison.Ordinal)
                && model.StartsWith($"packages/{package[..^3]}.", StringComparison.OrdinalIgnoreCase)
            );
    }

    /// <summary>
    /// A skill behaviour's whole-number values go to the tree's shared variables by name; those named for an effect
    /// ("#EFF0" to "#EFF9") hold ids of effectconfig, which the tree plays.
    /// </summary>
    private void CheckTreeEffects(string path, List<TableRows.Row> rows)
    {
        var effects = new NamesAttribute(NameKind.Row, nameof(effectconfig));
        foreach (TableRows.Row row in rows)
        {
            if (row.Record is not skill_behavior_config { nParam: { } values })
                continue;
            foreach (skill_behavior_config_intParam value in values)
            {
                if (value.value != 0 && EffectVariables.Contains(value.key))
                    Find(
                        effects,
                        value.value.ToString(CultureInfo.InvariantCulture),
                        $"{path}: row {row.Line} (id {row.Key}), column nParam ({value.key})"
                    );
            }
        }
    }

    private static readonly HashSet<string> EffectVariables =
    [
        .. Enumerable
            .Range((int)ActionSystem.ActionSharedVariables.N_EFF0, 10)
            .Select(ActionSystem.ActionDefine.GetSharedVariablesName),
    ];

    private void Add(string path, byte[] bytes)
    {
        string[] names = Path.GetFileName(path)[..^Tables.Length].Split('.');
        if (Schema(names[^1]) is not { } schema)
            return;

        // The table's own step reports what is wrong with its text.
        List<TableRows.Row> rows = TableRows.Read(Utf8Text.Decode(bytes), schema, (_, _) => { });
        _tables.Add((path, names[^1], rows));
        if (!_keys.TryGetValue(names[0], out HashSet<string>? keys))
            _keys[names[0]] = keys = [];
        foreach (TableRows.Row row in rows)
            keys.UnionWith(Names(row.Record.GetType().GetField("id")?.GetValue(row.Record)));
    }

    private void Find(NamesAttribute names, string name, string place)
    {
        (string kind, IReadOnlyCollection<string> known) = names.Kind switch
        {
            NameKind.Package => ("package", _packages),
            NameKind.Asset => ("asset", _assets.GetValueOrDefault(names.Within) ?? []),
            NameKind.Row => ("row", _keys.GetValueOrDefault(names.Within) ?? []),
            _ => ("map", (IReadOnlyCollection<string>)_maps),
        };
        string within = names.Within.Length > 0 ? $" in {names.Within}" : "";
        string wanted = names.Kind == NameKind.Asset ? name.ToLowerInvariant().Replace('/', '.') : name;
        if (known.Contains(wanted))
            return;

        string hint = NearestName.Hint(wanted, known);
        _log.Fault($"{place}: There is no {kind} '{name}'{within}{hint}");
    }

    private static TableSchema? Schema(string table) => TableSchema.All.SingleOrDefault(schema => schema.Name == table);

    /// <summary>The names that a cell holds: text, a number or a list of either. Empty text and 0 name nothing.</summary>
    private static IEnumerable<string> Names(object? cell) =>
        cell switch
        {
            string text => text.Length > 0 ? [text] : [],
            int number => number != 0 ? [number.ToString(CultureInfo.InvariantCulture)] : [],
            IEnumerable list => list.Cast<object?>().SelectMany(Names),
            _ => [],
        };

    // "attack.action.bytes" and "Hero/Body.glb" are the assets "attack" and "hero.body".
    private static string AssetName(string path)
    {
        int folder = path.LastIndexOf('/') + 1;
        int ending = path.IndexOf('.', folder);
        return path[..(ending < 0 ? path.Length : ending)].ToLowerInvariant().Replace('/', '.');
    }
}
