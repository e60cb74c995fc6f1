using Loaders;

namespace CSGUI;

/// <summary>The bottom class of every widget. It owns the loader that fills the widget's images and holds their sprites.</summary>
public class CSGUIResourceLoader : Behaviour
{
    private AssetMultiSpriteRefLoader? m_spriteLoader;

    /// <summary>Follows the loader's own steps, which derived windows may replace without calling them.</summary>
    public bool isLoaderActiveAndEnabled;

    public AssetMultiSpriteRefLoader spriteLoader => m_spriteLoader ??= new();

    protected override void OnCreated() => isLoaderActiveAndEnabled = true;

    protected override void OnDisable() => isLoaderActiveAndEnabled = false;

    protected override void OnEnable() => isLoaderActiveAndEnabled = true;

    protected override void OnDestroyed() => m_spriteLoader?.Dispose();
}
