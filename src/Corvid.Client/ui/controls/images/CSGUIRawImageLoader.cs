/*
 * Turns a path type and file name into a URL and has the inherited Read routine fetch it. A
 * request made before OnCreated is only stored, and OnCreated then starts the latest one. The
 * result arrives in OnLoaded or OnFailed.
 */
using Common;
using CorvidEngine.UI;

namespace CSGUI;

/// <summary>Shows a picture from the installed data, the writable folder or a URL.</summary>
public sealed class CSGUIRawImageLoader : PictureLoader
{
    public PathType preloadPathType;
    public string? preloadFilename;
    public bool loadFinishIsNativeSize;

    private bool _hasAwaken;

    public void LoadTexture(PathType pathType, string filename)
    {
        (preloadPathType, preloadFilename) = (pathType, filename);
        string? url = pathType switch
        {
            PathType.streamingAsset => Path.Combine(GamePath.StreamingAssetsURL, filename),
            PathType.localFiles => Path.Combine(GamePath.WritableAssetURL, filename),
            PathType.absoluteURL => filename,
            _ => null,
        };
        // An unknown path type gives no URL, so nothing is loaded.
        if (_hasAwaken && url is not null)
            StartRoutine(Read(url));
    }

    protected override void OnCreated()
    {
        // Set before the call below, which would otherwise only store the request again.
        _hasAwaken = true;
        if (!string.IsNullOrEmpty(preloadFilename))
            LoadTexture(preloadPathType, preloadFilename);
    }

    protected override void OnFailed(string url, string error)
    {
        EngineLog.Error("ResPath=" + url);
        base.OnFailed(url, error);
    }

    protected override void OnLoaded(RawImage image)
    {
        if (loadFinishIsNativeSize)
            image.SetNativeSize();
        // Without a positive duration the base handling is skipped, and only the resizing above
        // applies.
        if (loadFinishDuration > 0f)
            base.OnLoaded(image);
    }
}
