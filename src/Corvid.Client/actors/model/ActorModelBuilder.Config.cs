/*
 * Holds the static config tables that all builders share and translates between part enums, part
 * names and slot keys. The loaders open a table and publish it to the Lua lookup or a static
 * property; the loading code then finds rows by id. Body and common tables are read lazily or by
 * ReadTables, the others as soon as they are opened. A part's table has to be loaded before
 * another part can share it. When the engine stops, the tables are dropped so that a new start can
 * load them again.
 */
using ConfigData;
using Framework;

namespace ActorSystem;

public sealed partial class ActorModelBuilder
{
    /// <summary>
    /// LoadAddComponents appends the index in the body's component list, so the first two common
    /// slots have the keys COMMON_0 and COMMON_1.
    /// </summary>
    private const string CommonKeyPrefix = "COMMON_";

    private const string SlotTagPrefix = "TagModel_";

    // The part names, from BODY to RESERV9, are fixed by the enum, so they are known before the tables are.
    private static readonly string[] sBodyPartsIntToString = Enum.GetNames<eBodyParts>()[..(int)eBodyParts.MAX];
    /// <summary>
    /// Static fields are initialised in the order they stand, so this has to stay below the name
    /// array it reads. The array index is taken as the enum value, which holds only while the
    /// values run from 0 without gaps.
    /// </summary>
    private static readonly Dictionary<string, eBodyParts> sBodyPartNameToEnum = sBodyPartsIntToString
        .Select((name, index) => (name, part: (eBodyParts)index))
        .ToDictionary(entry => entry.name, entry => entry.part);

    /// <summary>The tag of each part's slot by part name.</summary>
    public static readonly IReadOnlyDictionary<string, string> s_SlotToTag = sBodyPartsIntToString.ToDictionary(
        name => name,
        name => SlotTagPrefix + name
    );
    /// <summary>
    /// Empty until SetupBodyParts has run; until then SetupAttachmentGroup marks no piece as body
    /// by its part name.
    /// </summary>
    private static readonly HashSet<string> TagRenderBody_Parts = [];

    // The common settings carry a list for it, but it is not read: no part counts as a rendered model.
    private static readonly HashSet<string> TagRenderModel_Parts = [];

    /// <summary>
    /// Runs once, before the first use of a static member, so the handler is in place before a
    /// table can be loaded.
    /// </summary>
    static ActorModelBuilder() => Engine.Stopped += ForgetConfig;

    // The entity manager loads these tables at start-up.
    public static RawDataIntDictionary<charModelInfo>? s_bodyConfig { get; private set; }
    public static RawDataIntDictionary<attachmentInfo>? s_commonAttachmentInfo { get; private set; }
    /// <summary>
    /// Keyed by part name. After RedirectConfig two names can lead to the same table object.
    /// </summary>
    public static Dictionary<string, RawDataIntDictionary<attachmentInfo>> s_attachmentConfig { get; } = [];
    public static RawDataIntDictionary<wingshowconfig>? s_wingshowconfig { get; private set; }
    public static RawDataIntDictionary<zhibaomodelconfig>? s_zhibaomodelconfig { get; private set; }
    public static RawDataIntDictionary<haloconfig>? s_haloconfig { get; private set; }
    public static RawDataIntDictionary<runeconfig>? s_runeconfig { get; private set; }

    /// <summary>Learns from the common settings which parts count as body when flashes and fades are applied.</summary>
    public static void SetupBodyParts() =>
        TagRenderBody_Parts.UnionWith(CommonConfigModel.Config?.TagRenderBody_Parts ?? []);

    public static void LoadBodyConfig(string path)
    {
        s_bodyConfig = new(path, charactermodelconfig.MAXKEY, charactermodelconfig.SPLITTER, charactermodelconfig.CRC);
        Lua.CSharpConfigLookup.OnTableOpened(Lua.CSharpConfigLookup.WritableDataType.bodyConfig, "", s_bodyConfig);
    }

    public static void LoadCommomAttachConfig(string path)
    {
        s_commonAttachmentInfo = OpenPartTable(path);
        Lua.CSharpConfigLookup.OnTableOpened(
            Lua.CSharpConfigLookup.WritableDataType.commonConfig,
            "",
            s_commonAttachmentInfo
        );
    }

    /// <summary>
    /// The table is read in full before it is entered, and a second one for the same part is
    /// refused with an error, leaving the first in use.
    /// </summary>
    public static void LoadConfig(eBodyParts key, string path) => AddPartTable(key, ReadWhole(OpenPartTable(path)));

    /// <summary>Lets a part share the table of another.</summary>
    public static void RedirectConfig(eBodyParts src, eBodyParts dst)
    {
        // The source must have been loaded by now. The table is entered under the second name too,
        // not copied, so StartPart finds it with the borrowing part's own key.
        if (s_attachmentConfig.TryGetValue(GetPartName(src), out RawDataIntDictionary<attachmentInfo>? table))
            AddPartTable(dst, table);
        else
            EngineLog.Error($"The body part {dst} cannot share the table of {src}, which has none.");
    }

    public static void LoadWingShowConfig() =>
        s_wingshowconfig = ReadWhole(wingshowconfig.CreateRawDataIntDictionary());

    public static void LoadZhiBaoConfig() =>
        s_zhibaomodelconfig = ReadWhole(zhibaomodelconfig.CreateRawDataIntDictionary());

    public static void LoadHaloConfig() => s_haloconfig = ReadWhole(haloconfig.CreateRawDataIntDictionary());

    public static void LoadRuneConfig() => s_runeconfig = ReadWhole(runeconfig.CreateRawDataIntDictionary());

    /// <summary>Reads now, ahead of play, the two tables that are otherwise read at their first use.</summary>
    public static void ReadTables()
    {
        s_bodyConfig?.ReadAll();
        s_commonAttachmentInfo?.ReadAll();
    }

    /// <summary>
    /// A value outside the range, such as MAX itself, gives the name of UNKNOWN instead of an index
    /// error. That works only while UNKNOWN is itself a valid index of the array.
    /// </summary>
    public static string GetPartName(eBodyParts et) =>
        sBodyPartsIntToString[(int)(et is >= 0 and < eBodyParts.MAX ? et : eBodyParts.UNKNOWN)];

    public static eBodyParts GetPartEnum(string key)
    {
        if (sBodyPartNameToEnum.TryGetValue(key, out eBodyParts part))
            return part;
        // Numbered common slots are not found by exact name: COMMON_2 misses the dictionary,
        // matches the prefix and gives COMMON. Other unmatched keys give UNKNOWN.
        return key.StartsWith(CommonKeyPrefix, StringComparison.Ordinal) ? eBodyParts.COMMON : eBodyParts.UNKNOWN;
    }

    public static RawDataIntDictionary<charModelInfo>? GetBodyConfig() => s_bodyConfig;

    /// <summary>
    /// Also null before the table is loaded, which the LoadMainAsset callers report as a missing
    /// config.
    /// </summary>
    public static charModelInfo? GetBodyConfig(int modelID) => s_bodyConfig?.Get(modelID);

    public static Dictionary<string, RawDataIntDictionary<attachmentInfo>> GetAttachmentConfig() => s_attachmentConfig;

    public static attachmentInfo? GetAttachmentConfig(string eType, int modelID)
    {
        // The error below is for a part without a table; an id missing from an existing table is
        // not logged here.
        if (s_attachmentConfig.TryGetValue(eType, out RawDataIntDictionary<attachmentInfo>? table))
            return table.Get(modelID);

        EngineLog.Error($"LoadMainAsset No Config Defined {eType} : {modelID}");
        return null;
    }

    public static RawDataIntDictionary<attachmentInfo>? GetCommonConfig() => s_commonAttachmentInfo;

    public static zhibaomodelconfig? GetZhiBaoConfig(int modelID) => s_zhibaomodelconfig?.Get(modelID);

    public static wingshowconfig? GetWingShowConfig(int modelID) => s_wingshowconfig?.Get(modelID);

    /// <summary>
    /// Expects the plain part name, such as BODY, and not the prefixed tag from s_SlotToTag.
    /// </summary>
    public static bool IsTagRenderBody(string tag) => TagRenderBody_Parts.Contains(tag);

    public static bool IsTagRenderModel(string tag) => TagRenderModel_Parts.Contains(tag);

    private static RawDataIntDictionary<attachmentInfo> OpenPartTable(string path) =>
        new(path, attachmentConfig.MAXKEY, attachmentConfig.SPLITTER, attachmentConfig.CRC);

    private static void AddPartTable(eBodyParts part, RawDataIntDictionary<attachmentInfo> table)
    {
        string name = GetPartName(part);
        // Only a table that was really entered is announced to Lua, so both sides look up the same
        // one.
        if (s_attachmentConfig.TryAdd(name, table))
            Lua.CSharpConfigLookup.OnTableOpened(Lua.CSharpConfigLookup.WritableDataType.bodyPartConfig, name, table);
        else
            EngineLog.Error($"The body part {part} has a table already.");
    }

    private static RawDataIntDictionary<TRow> ReadWhole<TRow>(RawDataIntDictionary<TRow> table)
        where TRow : RawData<int>, new()
    {
        // Reading comes before the return, so a caller's property is set only once the rows are
        // in.
        table.ReadAll();
        return table;
    }

    private static void ForgetConfig()
    {
        (s_bodyConfig, s_commonAttachmentInfo) = (null, null);
        (s_wingshowconfig, s_zhibaomodelconfig, s_haloconfig, s_runeconfig) = (null, null, null, null);
        // Without this, AddPartTable would refuse the tables of the next start as duplicates.
        s_attachmentConfig.Clear();
        // SetupBodyParts only adds names, so old ones would otherwise remain beside the new
        // settings.
        TagRenderBody_Parts.Clear();
    }
}
