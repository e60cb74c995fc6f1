using System.Collections;
using CorvidEngine.Rendering;
using CorvidEngine.Tweening;
using CorvidEngine.UI;

namespace CSGUI;

/// <summary>The base of components that read a picture file into a raw image. It owns the texture that it has made.</summary>
public abstract class PictureLoader : Behaviour
{
    public RawImage? rawImage;
    public Color loadFinishColor = Color.White;
    public float loadFinishDuration;

    private Texture2D? _texture;
    private UrlRequest? _request;

    /// <summary>Reads a picture in place of any that is still on its way.</summary>
    protected IEnumerator Read(string url)
    {
        _request?.Abort();
        UrlRequest request = _request = UrlRequest.Read(url);
        yield return request;
        if (request != _request || !rawImage.IsAlive())
            yield break;

        _request = null;
        if (request.Error is not null || Texture2D.Decode(request.Bytes) is not { } texture)
        {
            OnFailed(url, request.Error ?? $"{url} is not a picture");
            yield break;
        }

        Destroy(_texture);
        rawImage.Texture = _texture = texture;
        OnLoaded(rawImage);
    }

    protected virtual void OnFailed(string url, string error) => EngineLog.Error(error);

    protected virtual void OnLoaded(RawImage image)
    {
        Tweens.Kill(image);
        image.TweenColor(loadFinishColor, loadFinishDuration);
    }

    protected override void OnDestroyed()
    {
        _request?.Abort();
        Destroy(_texture);
    }
}
