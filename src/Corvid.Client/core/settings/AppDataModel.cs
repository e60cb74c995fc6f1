using System.Globalization;
using Common;
using ConfigJson;

/// <summary>The start-up configuration and the version store. Despite their names, both files are "key:value" lines.</summary>
public static class AppDataModel
{
    public const string version_json = "version.json";
    public const string version_key = "version";
    public const string INSTALL_FLAG_KEY = "INSTALL_FLAG";
    public const string DATA_FROM_BUNDLE = "data_from_bundle";
    public const string APP_OPEN_COUNT_KEY = "APP_OPEN_COUNT";
    public const string GROUP_BASE_KEY = "g";
    public const string API_LEVEL = "API_LEVEL";
    public const int API_LEVEL_NUM = 36;

    /// <summary>The key of the engine version, in both files.</summary>
    public const string EngineVersionKey = "CorvidEngine.version";

    private static readonly PropertiesReader NoConfig = new();
    private static PropertiesReader? sAppConfigReader;
    private static PropertiesReader? sVersionConfig;

    static AppDataModel() =>
        Engine.Stopped += () => (sAppConfigReader, sVersionConfig, isRidChatLaHei) = (null, null, false);

    /// <summary>Set by the scripts to blank the chat's "[拉黑]" links.</summary>
    public static bool isRidChatLaHei;

    // Tool scenes run without start-up, and get every default.
    private static PropertiesReader Config => sAppConfigReader ?? NoConfig;
    private static string VersionPath => GamePath.WritablePath + version_json;
    private static PropertiesReader Versions => sVersionConfig ??= PropertiesReader.LoadFormFile(VersionPath);

    /// <summary>
    /// The settings that choose which code runs: the scripts' source, the script debugger and its folder, the folder that
    /// the packages are read from, and the package of boot code with the digest that vouches for it.
    /// </summary>
    public static readonly IReadOnlyList<string> CodeSwitches =
    [
        DATA_FROM_BUNDLE,
        "zbsDir",
        "openZbsDebugger",
        "assetBundlePath",
        "DLLAssetBundleName",
        "DLLAssetSha256",
    ];

    /// <summary>
    /// Takes the start-up configuration. Where its installed part names the studio's key, the client runs only what the
    /// studio signed, so the switches that choose which code runs (<see cref="CodeSwitches"/>) are taken from the
    /// installed settings only, as the key is: the writable copy can be changed by anyone who can write the data folder,
    /// a script's archive included, and a value of its for one of them is dropped with a warning that names it.
    /// </summary>
    public static void SetAppConfig(PropertiesReader? reader)
    {
        if (reader is not null)
            HoldCodeSwitches(reader);
        sAppConfigReader = reader;
    }

    private static void HoldCodeSwitches(PropertiesReader settings)
    {
        if (string.IsNullOrEmpty(InstalledOf(settings, UpdateSystem.ReleaseSignature.PublicKeySetting)))
            return;
        foreach (string key in CodeSwitches)
        {
            if (!IsFromWritableCopy(settings, key))
                continue;
            EngineLog.Warning(
                $"The setting '{key}' of {settings.OriginOf(key)} is not used: this build runs only what its studio signed, "
                    + "so which code runs is set by the installed settings alone"
            );
            settings.TakeBack(key);
        }
    }

    /// <summary>Null until start-up has read it.</summary>
    public static PropertiesReader? GetAppConfig() => sAppConfigReader;

    /// <summary>Changes the configuration for this run only.</summary>
    public static void SetString(string key, string value) => (sAppConfigReader ??= new()).SetString(key, value);

    public static int AppConfig_GetInt(string key, int defaultValue) => Config.GetInt(key, defaultValue);

    public static string? AppConfig_GetString(string key, string? defaultValue) => Config.GetString(key, defaultValue);

    public static bool AppConfig_GetBool(string key, bool defaultValue) => Config.GetBool(key, defaultValue);

    public static float AppConfig_GetFloat(string key, float defaultValue) => Config.GetFloat(key, defaultValue);

    /// <summary>The file and line that a setting was read from, for telling the player which one to mend; null when it was not read from a file.</summary>
    public static string? AppConfig_GetOrigin(string key) => Config.OriginOf(key);

    /// <summary>
    /// A setting as the installed settings give it, or null where they do not: the writable copy can be changed by anyone
    /// who can write the data folder, and neither changes nor removes it.
    /// </summary>
    public static string? AppConfig_GetInstalled(string key) => InstalledOf(Config, key);

    private static string? InstalledOf(PropertiesReader settings, string key) =>
        IsFromWritableCopy(settings, key) ? settings.ReplacedValueOf(key) : settings.GetString(key, null);

    /// <summary>
    /// A setting that names a file or a folder, counted from <paramref name="folder"/> when
    /// <paramref name="isRelative"/> and as it stands otherwise, or null for none. The writable copy of
    /// the settings can be changed by anyone who can write the data folder, so a path of its that leads out of the
    /// folder, once ".." and symbolic links are resolved, is refused with a warning that names the key, and the installed
    /// value, or else the default, is used in its place; the installed settings are taken as they stand.
    /// </summary>
    public static string? AppConfig_GetPathWithin(
        string key,
        string? defaultValue,
        string folder,
        bool isRelative = true
    )
    {
        string? value = Config.GetString(key, defaultValue);
        if (
            string.IsNullOrEmpty(value)
            || value == defaultValue
            || AppConfig_IsPathWithin(key, value, folder, isRelative)
        )
            return value;
        // The game is then set up as if the writable copy had not named the key: by the installed value, if any.
        return Config.ReplacedValueOf(key) ?? defaultValue;
    }

    /// <summary>
    /// Whether one path that a setting names may be used, by the rule of <see cref="AppConfig_GetPathWithin"/>; one that
    /// may not is logged with its key.
    /// </summary>
    public static bool AppConfig_IsPathWithin(string key, string value, string folder, bool isRelative = true)
    {
        if (!IsFromWritableCopy(key))
            return true;

        try
        {
            // Joined as the callers join it, so that a rooted value counts from the folder too.
            if (FileHelper.LiesWithin(isRelative ? Path.Join(folder, value) : value, folder))
                return true;
        }
        catch (IOException) { }
        EngineLog.Warning(
            $"The setting '{key}' of {Config.OriginOf(key)} names {value}, which lies outside the data folder {folder}; it is not used"
        );
        return false;
    }

    private static bool IsFromWritableCopy(string key) => IsFromWritableCopy(Config, key);

    private static bool IsFromWritableCopy(PropertiesReader settings, string key) =>
        settings.OriginOf(key) is { } origin
        && origin.StartsWith(GamePath.WritablePath + JsonConfigMgr.AppConfig_FILENAME + " ", StringComparison.Ordinal);

    /// <summary>The resource version of the installed data.</summary>
    public static int GetAppResourceVersion() => Config.GetInt(version_key);

    public static bool GetDataFromeBundle() => Config.GetBool(DATA_FROM_BUNDLE, true);

    public static int GetVersionJsonByKey(string key, int defaultValue = 0) => Versions.GetInt(key, defaultValue);

    public static void SetVersionJsonByKey(string key, int value) => StoreVersionRecord(key, value.ToString());

    /// <summary>
    /// Sets one record of the version store and writes the file at once. When the file cannot be written the record
    /// is taken back, so that what is read stays what the file holds, and the failure is thrown.
    /// </summary>
    public static void StoreVersionRecord(string key, string value)
    {
        // A separator or a line end in a key would make the next start misread the whole file.
        if (key.AsSpan().ContainsAny(":\"\r\n") || value.AsSpan().ContainsAny('\r', '\n'))
            throw new ArgumentException($"'{key}' cannot be stored in {version_json}.");

        PropertiesReader versions = Versions;
        string name = key.Trim();
        bool hadRecord = versions.AllProperties.TryGetValue(name, out string? previous);
        versions.SetValue(name, value);
        try
        {
            versions.Write(VersionPath);
        }
        catch
        {
            if (hadRecord)
                versions.AllProperties[name] = previous!;
            else
                versions.RemoveKey(name);
            throw;
        }
    }

    public static void CreateVersionJson() => (sVersionConfig = PropertiesReader.Create()).Write(VersionPath);

    public static int GetOpenAppCount() => GetVersionJsonByKey(APP_OPEN_COUNT_KEY, 0);

    public static void SetOpenAppCount(int count) => SetVersionJsonByKey(APP_OPEN_COUNT_KEY, count);

    public static int GetAPILevel() => GetVersionJsonByKey(API_LEVEL, 0);

    public static void SetAPILevel() => SetVersionJsonByKey(API_LEVEL, API_LEVEL_NUM);

    public static int GetGroupVersion(int group) => GetVersionJsonByKey(GroupKey(group), 0);

    public static void SetGroupVersion(int group, int version) => SetVersionJsonByKey(GroupKey(group), version);

    /// <summary>The resource version of the writable folder.</summary>
    public static int GetResourceVersion() => GetGroupVersion(0);

    public static void SetResourceVersion(int version) => SetGroupVersion(0, version);

    private static string GroupKey(int group) =>
        string.Format(CultureInfo.InvariantCulture, UpdateSystem.UpdateDefines.VERSION_CONFIG_GROUP_FMT, group);
}
