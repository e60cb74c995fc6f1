using System.Globalization;
using Common;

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

    public static void SetAppConfig(PropertiesReader? reader) => sAppConfigReader = reader;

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

    /// <summary>The resource version of the installed data.</summary>
    public static int GetAppResourceVersion() => Config.GetInt(version_key);

    public static bool GetDataFromeBundle() => Config.GetBool(DATA_FROM_BUNDLE, true);

    public static int GetVersionJsonByKey(string key, int defaultValue = 0) => Versions.GetInt(key, defaultValue);

    public static void SetVersionJsonByKey(string key, int value) => StoreVersionRecord(key, value.ToString());

    /// <summary>Sets one record of the version store and writes the file at once.</summary>
    public static void StoreVersionRecord(string key, string value)
    {
        // A separator or a line end in a key would make the next start misread the whole file.
        if (key.AsSpan().ContainsAny(":\"\r\n") || value.AsSpan().ContainsAny('\r', '\n'))
            throw new ArgumentException($"'{key}' cannot be stored in {version_json}.");

        Versions.SetValue(key, value);
        Versions.Write(VersionPath);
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
