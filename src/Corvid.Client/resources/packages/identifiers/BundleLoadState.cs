namespace BundleManager;

/// <summary>When a package is loaded and unloaded.</summary>
public enum BundleLoadState
{
    PreLoad = 0,
    NerverUnLoad = 1,
    UnLoadOnUnloadAsset = 2,
    UnLoadImmediately = 3,
}
