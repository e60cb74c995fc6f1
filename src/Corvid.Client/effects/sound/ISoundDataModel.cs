namespace CorvidCommon;

/// <summary>Tells the sound manager where each sound is found.</summary>
public interface ISoundDataModel
{
    /// <summary>Null for an unknown id.</summary>
    AssetData? GetAssetData(int id);
}
