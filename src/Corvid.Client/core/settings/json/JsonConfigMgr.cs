using Common;
using CorvidCommon;

namespace ConfigJson;

/// <summary>JSON stores by name.</summary>
public sealed class JsonConfigMgr : Singleton<JsonConfigMgr>
{
    public const string AppConfig_KEYNAME = "APP";
    public const string AppConfig_FILENAME = "AppConfig.json";

    private Dictionary<string, JsonConfig>? _configs;

    /// <summary>Reads the first store. Once there is a registry, this only looks the key up.</summary>
    public JsonConfig? InitExternal(string key, string path)
    {
        if (_configs is not null)
            return GetConfig(key);

        _configs = [];
        if (!File.Exists(path))
            return null;

        string content = FileHelper.ReadFileText(path, true);
        EngineLog.Info("reading config from :" + path);
        return JsonConfigWithContent(key, content);
    }

    public JsonConfig? GetConfig(string name) => _configs?.GetValueOrDefault(name);

    public JsonConfig? JsonConfigWithContent(string key, string content)
    {
        var config = new JsonConfig();
        if (!config.Parse(content))
        {
            EngineLog.Error($"unable to parse {key}");
            return null;
        }

        (_configs ??= []).Add(key, config);
        return config;
    }

    /// <summary>Registers a store in place of any earlier one; a file that cannot be read gives an empty one.</summary>
    public JsonConfig LoadConfig(string key, string path, bool reportError = true)
    {
        var config = new JsonConfig();
        config.Read(path, reportError);
        return (_configs ??= [])[key] = config;
    }
}
