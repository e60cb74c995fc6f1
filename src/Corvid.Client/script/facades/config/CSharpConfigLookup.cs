using System.Text.Json;
using ActorSystem;
using ConfigData;
using GameEffects;

namespace Lua;

/// <summary>Lets the scripts supply configuration rows that the program's own tables do not hold.</summary>
public static class CSharpConfigLookup
{
    private static readonly JsonSerializerOptions RowFormat = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
    };
    private static readonly HashSet<int> s_HasBuffConfigUpdated = [];
    private static LuaFunction? configSourceCallback;
    private static Func<string, int, string?>? onDataMissing;

    // Every row that the scripts have written, by table and id, so that a table that opens later, or opens again,
    // still holds them. A body part's table is told apart by the part's name; the other tables by "".
    private static readonly Dictionary<(WritableDataType Kind, string Part), Dictionary<int, string>> s_writtenRows =
    [];

    static CSharpConfigLookup() =>
        Engine.Stopped += () =>
        {
            (configSourceCallback, onDataMissing) = (null, null);
            s_HasBuffConfigUpdated.Clear();
            s_writtenRows.Clear();
        };

    /// <summary>What the configuration source is asked for, as its first argument.</summary>
    public enum DataType
    {
        itemLookup,
        mountLookup,
        buffLookup,
        costMapLookup,
        dropMoneySubIdLookup,
        petNameLookup,
        languageLookup,
    }

    public enum WritableDataType
    {
        bodyConfig,
        commonConfig,
        bodyPartConfig,
        effectConfig,
        zhiBaoConfig,
    }

    public static void SetConfigSource(LuaFunction? callback)
    {
        configSourceCallback?.Dispose();
        configSourceCallback = callback;
    }

    /// <summary>The function gets a table's file name and a key that it lacks, and answers a row as JSON, or nothing.</summary>
    public static void SetOnDataMissingDelegate(Func<string, int, string?>? func)
    {
        onDataMissing = func;
        Hook(ActorModelBuilder.s_bodyConfig);
        Hook(ActorModelBuilder.s_commonAttachmentInfo);
        foreach (RawDataIntDictionary<attachmentInfo> table in ActorModelBuilder.s_attachmentConfig.Values)
            Hook(table);
        Hook(GameEffectMgr.Instance.OrNull()?.EffectInfoDict);
    }

    /// <summary>Stores a row under its own id. For a body part's table, <paramref name="subDataType"/> names the part.</summary>
    /// <remarks>A row for a table that is not open yet waits for it, and every row is written again into a table that is opened anew.</remarks>
    public static void WriteRawConfig(int dataType, string? subDataType, string jsonConfig)
    {
        var kind = (WritableDataType)dataType;
        switch (kind)
        {
            case WritableDataType.bodyConfig:
                Write(kind, "", ActorModelBuilder.s_bodyConfig, jsonConfig);
                break;
            case WritableDataType.commonConfig:
                Write(kind, "", ActorModelBuilder.s_commonAttachmentInfo, jsonConfig);
                break;
            case WritableDataType.bodyPartConfig:
                string part = subDataType ?? "";
                Write(kind, part, ActorModelBuilder.s_attachmentConfig.GetValueOrDefault(part), jsonConfig);
                break;
            case WritableDataType.effectConfig:
                Write(kind, "", GameEffectMgr.Instance.OrNull()?.EffectInfoDict, jsonConfig);
                break;
        }
    }

    /// <summary>
    /// Gives a table that has just been opened the rows that the scripts wrote for it and, once they have set one, the
    /// missing-data source. Its owner calls it each time it makes the table.
    /// </summary>
    internal static void OnTableOpened<TRow>(WritableDataType kind, string part, RawDataIntDictionary<TRow> table)
        where TRow : RawData<int>, new()
    {
        if (onDataMissing is not null)
            Hook(table);
        if (!s_writtenRows.TryGetValue((kind, part), out Dictionary<int, string>? rows))
            return;

        Dictionary<int, TRow> data = table.GetData();
        Dictionary<int, string> byId = [];
        foreach (string json in rows.Values)
        {
            // Every row kept was read when it was written; one that no longer reads is told here, and dropped.
            try
            {
                if (Parse<TRow>(json) is not { } row)
                    continue;
                data[row.id] = row;
                byId[row.id] = json;
            }
            catch (JsonException error)
            {
                EngineLog.Error($"The scripts wrote a row for {table.filename} that is not one: {error.Message}");
            }
        }
        s_writtenRows[(kind, part)] = byId;
    }

    public static itemlookup? GetItemLookup(int id)
    {
        using LuaTable? row = Ask<LuaTable>(DataType.itemLookup, id);
        return row is not { Length: > 0 }
            ? null
            : new itemlookup
            {
                icon = row.Get<int>(1),
                color = row.Get<int>(2),
                dropOutfit = row.Get<int>(3),
                typo = row.Get<int>(4),
                name = row.Get<string>(5) ?? "",
            };
    }

    /// <summary>Fills in a buff's name and description, the first time that it is asked for.</summary>
    public static buffconfig GetBuffConfig(int id, buffconfig buff)
    {
        if (!s_HasBuffConfigUpdated.Add(id))
            return buff;

        using LuaTable? texts = Ask<LuaTable>(DataType.buffLookup, id);
        if (texts is { Length: > 0 })
            (buff.name, buff.desc) = (texts.Get<string>(1) ?? "", texts.Get<string>(2) ?? "");
        else
            buff.name = buff.desc = $"No config found id = {id}";
        return buff;
    }

    public static Dictionary<int, int>? GetCostMapConfig(int id)
    {
        using LuaTable? pairs = Ask<LuaTable>(DataType.costMapLookup, id);
        if (pairs is not { Length: > 0 })
            return null;
        if (pairs.Length % 2 != 0)
            throw new LuaException("table length is error");

        Dictionary<int, int> costs = [];
        for (int index = 1; index < pairs.Length; index += 2)
            costs[pairs.Get<int>(index)] = pairs.Get<int>(index + 1);
        return costs;
    }

    public static int GetDropMoneySubId(int id) => Ask<int>(DataType.dropMoneySubIdLookup, id);

    public static string? GetPetShowName(int petType, int modelId) =>
        Ask<string>(DataType.petNameLookup, petType, modelId);

    public static string? GetLanguage(int languageID) => Ask<string>(DataType.languageLookup, languageID);

    /// <summary>Asks each hooked table for a key that none holds, so that the missing-data source answers once for each.</summary>
    internal static void onDataMissingUnitTest()
    {
        ActorModelBuilder.s_bodyConfig?.Get(-1);
        ActorModelBuilder.s_commonAttachmentInfo?.Get(-1);
        foreach (RawDataIntDictionary<attachmentInfo> table in ActorModelBuilder.s_attachmentConfig.Values)
            table.Get(-1);
        GameEffectMgr.Instance.OrNull()?.EffectInfoDict.Get(-1);
    }

    private static string? OnDataMissing_Internal(string configName, int id) =>
        id == 0 ? null : onDataMissing?.Invoke(configName, id);

    private static T? Ask<T>(DataType kind, params ReadOnlySpan<int> keys)
    {
        using LuaCall call = (
            configSourceCallback ?? throw new InvalidOperationException("The scripts have set no configuration source.")
        ).Begin();
        call.Push((int)kind);
        foreach (int key in keys)
            call.Push(key);
        return call.Run().Result<T>();
    }

    private static void Hook<TRow>(RawDataIntDictionary<TRow>? table)
        where TRow : RawData<int>, new() =>
        table?.externalDataSource = (int key, out TRow? row) =>
            (row = OnDataMissing_Internal(table.filename, key) is { Length: > 0 } json ? Parse<TRow>(json) : null)
                is not null;

    private static void Write<TRow>(WritableDataType kind, string part, RawDataIntDictionary<TRow>? table, string json)
        where TRow : RawData<int>, new()
    {
        if (table is null)
        {
            // The row is read now, so that a bad one fails the script that wrote it rather than being dropped when
            // its table opens.
            if (Parse<TRow>(json) is not { } early)
                return;
            WrittenRows(kind, part)[early.id] = json;
            EngineLog.Info($"A row that the scripts wrote waits for its table ({kind} {part}) to open.");
            return;
        }
        if (Parse<TRow>(json) is not { } row)
            return;
        table.GetData()[row.id] = row;
        WrittenRows(kind, part)[row.id] = json;
    }

    private static Dictionary<int, string> WrittenRows(WritableDataType kind, string part)
    {
        if (!s_writtenRows.TryGetValue((kind, part), out Dictionary<int, string>? rows))
            s_writtenRows[(kind, part)] = rows = [];
        return rows;
    }

    private static TRow? Parse<TRow>(string json)
        where TRow : RawData<int>
    {
        TRow? row = JsonSerializer.Deserialize<TRow>(json, RowFormat);
        row?.DoneRead();
        return row;
    }
}
