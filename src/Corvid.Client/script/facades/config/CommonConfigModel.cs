using System.Reflection;
using Common;
using ConfigData;
using CorvidCommon;

namespace Framework;

/// <summary>The configuration rows that are needed everywhere. Each table is read when it is first asked.</summary>
public static class CommonConfigModel
{
    private const int MissingItemOutfit = -256;
    private const int MissingMoneyOutfit = -255;

    public static commonconfig? Config => Tables.Instance().mCommonconfig.Get(0);

    // The tables live in a holder that is made again when the engine restarts; these are its parts.
    public static RawDataIntDictionary<entityscriptoptions> mEntityscriptoptions =>
        Tables.Instance().mEntityscriptoptions;

    public static RawDataIntDictionary<dropobject_outfit_config> mDropobject_outfit_config =>
        Tables.Instance().mDropobject_outfit_config;

    public static Dictionary<int, itemlookup> mItemlookup => Tables.Instance().mItemlookup;

    public static RawDataIntDictionary<entity_attr_desc> mEntity_attr_desc => Tables.Instance().mEntity_attr_desc;

    public static RawDataDictionary<string, shaderconfig> mShaderConfigDict => Tables.Instance().mShaderConfigDict;

    /// <summary>Null until the first <see cref="GetPath"/>.</summary>
    public static Dictionary<int, PathInfomation>? mPathInfomation => Tables.Instance().mPathInfomation;

    public static Dictionary<int, string> HP_Name => Tables.Instance().HP_Name;

    public static commonconfig? GetConfig(int id = 0) => Config;

    /// <summary>The name of the common row's whole-number field "HP_…" that holds the value.</summary>
    public static string? GetHPName(int value) => Tables.Instance().HP_Name.GetValueOrDefault(value);

    public static entityscriptoptions? GetEntityscriptoptions(int entityType) =>
        Tables.Instance().mEntityscriptoptions.Get(entityType);

    public static entity_attr_desc? GetEntity_attr_desc(int attributeId) =>
        Tables.Instance().mEntity_attr_desc.Get(attributeId);

    public static shaderconfig? GetShader(string key, bool warn = false) =>
        Tables.Instance().mShaderConfigDict.Get(key, warn);

    /// <summary>The file is read at the first call, and again for as long as it gives no paths.</summary>
    public static PathInfomation? GetPath(int id) =>
        (
            Tables.Instance().mPathInfomation ??= PathInfomation.CreateFromFile(
                GamePath.WritablePath,
                PathInfomation.cDataPath
            )
        )?.GetValueOrDefault(id);

    /// <summary>Asks the scripts, and remembers the items that they know.</summary>
    public static itemlookup? GetItemLookup(int itemId)
    {
        if (
            !Tables.Instance().mItemlookup.ContainsKey(itemId)
            && Lua.CSharpConfigLookup.GetItemLookup(itemId) is { } row
        )
            Tables.Instance().mItemlookup[itemId] = row;
        return Tables.Instance().mItemlookup.GetValueOrDefault(itemId);
    }

    public static dropobject_outfit_config? GetDropOutfitConfig(int itemId, bool warn = false) =>
        OutfitOr(GetItemLookup(itemId)?.dropOutfit ?? itemId, MissingItemOutfit);

    public static dropobject_outfit_config? GetDropMoneyOutfitConfig(int moneyId) =>
        OutfitOr(moneyId, MissingMoneyOutfit);

    private static dropobject_outfit_config? OutfitOr(int id, int fallback) =>
        Tables.Instance().mDropobject_outfit_config.Get(id)
        ?? Tables.Instance().mDropobject_outfit_config.Get(fallback);

    private sealed class Tables : Singleton<Tables>
    {
        public readonly RawDataIntDictionary<commonconfig> mCommonconfig = commonconfig.CreateRawDataIntDictionary();
        public readonly RawDataIntDictionary<entityscriptoptions> mEntityscriptoptions =
            entityscriptoptions.CreateRawDataIntDictionary();
        public readonly RawDataIntDictionary<dropobject_outfit_config> mDropobject_outfit_config =
            dropobject_outfit_config.CreateRawDataIntDictionary();
        public readonly RawDataIntDictionary<entity_attr_desc> mEntity_attr_desc =
            entity_attr_desc.CreateRawDataIntDictionary();
        public readonly RawDataDictionary<string, shaderconfig> mShaderConfigDict =
            shaderconfig.CreateRawDataDictionary();
        public readonly Dictionary<int, itemlookup> mItemlookup = [];
        public Dictionary<int, PathInfomation>? mPathInfomation;

        // The common row's "HP_" fields are the names of hang points, which are texts, so this stays empty unless a
        // whole-number one is added. It waits for its first use, as the tables do.
        public Dictionary<int, string> HP_Name => field ??= NamesOfHP(mCommonconfig.Get(0));

        private static Dictionary<int, string> NamesOfHP(commonconfig? row)
        {
            Dictionary<int, string> names = [];
            foreach (FieldInfo field in typeof(commonconfig).GetFields())
            {
                if (
                    row is not null
                    && field.FieldType == typeof(int)
                    && field.Name.StartsWith("HP_", StringComparison.Ordinal)
                )
                    names[(int)field.GetValue(row)!] = field.Name;
            }
            return names;
        }
    }
}
