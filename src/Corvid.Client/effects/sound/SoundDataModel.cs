using ConfigData;
using CorvidCommon;

namespace GameCore;

/// <summary>Finds sounds in the sound table.</summary>
public sealed class SoundDataModel : ISoundDataModel
{
    private readonly RawDataIntDictionary<soundconfig> _table = soundconfig.CreateRawDataIntDictionary();

    // Kept for the life of the process, whichever model asked first.
    private static readonly Dictionary<int, AssetData> _found = [];

    static SoundDataModel() => Engine.Stopped += _found.Clear;

    public AssetData? GetAssetData(int id)
    {
        if (!_found.TryGetValue(id, out AssetData? data) && _table.Get(id, warning: true) is { } row)
            _found[id] = data = new AssetData
            {
                assetBundleName = row.bundleName,
                assetName = row.assetName,
                playWhenDownloaded = row.playWhenDownloaded,
            };
        return data;
    }
}
