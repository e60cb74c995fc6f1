using Loaders;

namespace CSGUI;

/// <summary>The bottom class of every widget. It owns the loader that fills the widget's images and holds their sprites.</summary>
public class CSGUIResourceLoader : Behaviour
{
    private AssetMultiSpriteRefLoader? _spriteLoader;

    public AssetMultiSpriteRefLoader spriteLoader => _spriteLoader ??= new();
    public bool isLoaderActiveAndEnabled => IsActiveAndEnabled;

    protected override void OnDestroyed() => _spriteLoader?.Dispose();
}
