using Common;
using ConfigData;
using CorvidCommon;

namespace LocalPersistences;

/// <summary>The settings save: typed values by key that survive a restart. They reach the file with <see cref="SaveData"/>.</summary>
public sealed class LocalPersistence : Singleton<LocalPersistence>
{
    public const string keySystemSettingData = "__SystemSettingData";

    private const string _saveFileName = "localPersistence.bytes";

    private readonly DataSet _dataCache;
    private readonly Dictionary<string, EDataType> _keyMap = [];
    private readonly Dictionary<string, Func<DataObject>> _DBDataFactory = [];

    public LocalPersistence() => _dataCache = new DataSet(this);

    private static string SavePath => GamePath.WritablePath + _saveFileName;

    /// <summary>Registers the record types, which must be known before the file is read.</summary>
    public void Init() => RegisterDBDataType(SystemSettingData.GetDataType(), SystemSettingData.Create);

    public void RegisterDBDataType(string type, Func<DataObject> createFunc) => _DBDataFactory.Add(type, createFunc);

    public DataObject? Create(string type) => _DBDataFactory.GetValueOrDefault(type)?.Invoke();

    /// <summary>Whether the key has been set in this run. Values that came from the file do not count.</summary>
    public bool HasValue(string key) => _keyMap.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) => _dataCache._intData.GetValueOrDefault(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) =>
        _dataCache._floatData.GetValueOrDefault(key, defaultValue);

    public string GetString(string key, string defaultValue = "") =>
        _dataCache._stringData.GetValueOrDefault(key, defaultValue);

    /// <summary>The stored record, or else a fresh one of the type that has the key's name.</summary>
    public DataObject? GetDBData(string key) => _dataCache._objectData.GetValueOrDefault(key) ?? Create(key);

    public void SetInt(string key, int value) => (_keyMap[key], _dataCache._intData[key]) = (EDataType.EInt, value);

    public void SetFloat(string key, float value) =>
        (_keyMap[key], _dataCache._floatData[key]) = (EDataType.EFloat, value);

    public void SetString(string key, string value) =>
        (_keyMap[key], _dataCache._stringData[key]) = (EDataType.EString, value);

    /// <summary>A stored record of another type is replaced only with <paramref name="forceWrite"/>.</summary>
    public void SetDBData(string key, DataObject data, bool forceWrite = false)
    {
        // A missing record stored here would make every later save fail.
        ArgumentNullException.ThrowIfNull(data);
        _keyMap[key] = EDataType.EObjectData;
        if (forceWrite || !_dataCache._objectData.TryGetValue(key, out DataObject? held) || held.DBType == data.DBType)
            _dataCache._objectData[key] = data;
    }

    /// <summary>False when there is no file. A file that is cut short raises the record reader's error.</summary>
    public bool LoadData()
    {
        if (!File.Exists(SavePath))
            return false;

        var file = new RawFile { FileName = SavePath };
        file.ReadFromBytes(File.ReadAllBytes(SavePath));
        _dataCache.Read(file);
        if (file.Remaining > 0)
            EngineLog.Warning(
                FormattableString.Invariant(
                    $"{SavePath}: {file.Remaining} bytes after the end of the settings are not read"
                )
            );
        return true;
    }

    public void SaveData()
    {
        var file = new RawFile();
        file.StartWrite(4096);
        _dataCache.Write(file);
        file.EndWrite(SavePath);
    }
}
