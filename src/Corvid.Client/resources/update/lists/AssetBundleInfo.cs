using Common;

namespace UpdateSystem;

/// <summary>One package file on a server list. Lists share their entries, so none is changed after it has been read.</summary>
public sealed class AssetBundleInfo : IComparable<AssetBundleInfo>
{
    /// <summary>Relative to the package folder.</summary>
    public string filePath = "";

    /// <summary>Its revision, which is also the middle of its address.</summary>
    public int version;

    /// <summary>Its CRC-32, or 0 for no check.</summary>
    public long crc;

    public long fileSize;
    public int group;

    /// <summary>The build that made it, for logs.</summary>
    public int svn;

    /// <summary>The order of a list: by group, and the newest first within one.</summary>
    public int CompareTo(AssetBundleInfo? other) =>
        other is null ? 1
        : group != other.group ? group.CompareTo(other.group)
        : other.version.CompareTo(version);

    public string GetWritePath() => GamePath.WritableAssetBundlePath + filePath;

    public AssetBundleInfo CloneAssetBundleInfo() => (AssetBundleInfo)MemberwiseClone();
}
