namespace CSGUI;

/// <summary>Where the file name of a <see cref="CSGUIRawImageLoader"/> counts from.</summary>
public enum PathType
{
    streamingAsset = 0,
    localFiles = 1,
    absoluteURL = 2,
}
