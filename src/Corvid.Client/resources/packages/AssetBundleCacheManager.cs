using System.Collections;
using Common;
using GameCore;
using ListDictionary;
using PoolSystem;

namespace AssetBundleBuilder;

/// <summary>Owns every loaded package and the manifest of their dependencies. It lives under "#ManagerRoot".</summary>
public sealed partial class AssetBundleCacheManager : Behaviour
{
    private static AssetBundleCacheManager s_Instance = null!;
    private static GameObject s_SelfGameObject = null!;
    private static LogMode s_LogMode = LogMode.JustErrors;

    private readonly IDObjectDictionary<AssetBundleRef> m_LoadedAssetBundles = [];
    private readonly Dictionary<string, string[]> m_Dependencies = [];
    private readonly Dictionary<string, AssetBundleRef> m_StaticAssetBundleRef = [];
    private readonly string[] m_nullDependencies = [];
    private PackageManifest? m_AssetBundleManifest;

    public enum LogMode
    {
        All = 0,
        JustErrors = 1,
    }

    public enum LogType
    {
        Info = 0,
        Warning = 1,
        Error = 2,
        Important = 3,
    }

    public static AssetBundleCacheManager Instance => s_Instance;
    public static GameObject SelfGameObject => s_SelfGameObject;

    public static LogMode logMode
    {
        get => s_LogMode;
        set => s_LogMode = value;
    }

    /// <summary>True once the cache has been torn down: from then on a package that is deleted stays loaded, and only releases its dependencies.</summary>
    public static new bool IsDestroyed { get; private set; }

    /// <summary>Null until it has been loaded; until then no package has dependencies.</summary>
    public static PackageManifest? AssetBundleManifestObject => Instance.m_AssetBundleManifest;

    /// <summary>The loaded packages, in the order they arrived.</summary>
    public IDObjectDictionary<AssetBundleRef> AssetBundleCache => m_LoadedAssetBundles;

    public static IEnumerator Initialize()
    {
        s_Instance = ManagerRoot.AddManager<AssetBundleCacheManager>("AssetBundleCache");
        s_SelfGameObject = s_Instance.GameObject;
        IsDestroyed = false;
        yield return null;
    }

    /// <summary>Loads the platform's manifest.</summary>
    public static IEnumerator StartLoading() => Instance.Initialize(Utility.GetPlatformName());

    /// <summary>Loads a manifest, and forgets every path and dependency list worked out before.</summary>
    public IEnumerator Initialize(string manifestAssetBundleName)
    {
        Log(LogType.Important, "AssetBundleCache Initialize begin");
        m_AssetBundlePathCache.Clear();
        m_Dependencies.Clear();
        string url = SearchAssetbundleURL(manifestAssetBundleName, out bool needDownload);
        MsgDispatcher.SendMessage(GlobalEventType.ASSETBUNDLE_INIT, [3, 3]);

        // Through the loading queue, so that a downloaded manifest is checked and kept like any other package.
        bool hasAnswered = false;
        AssetBundleWWWLoader.Instance.LoadWWW(
            manifestAssetBundleName,
            url,
            eABLoadPriority.eSync,
            (_, package, _) =>
            {
                hasAnswered = true;
                m_AssetBundleManifest = package?.LoadAsset<PackageManifest>(PackageManifest.AssetName);
                package?.TryDeleteSelf();
            },
            needDownload
        );
        yield return new PolledWait(() => hasAnswered);

        m_Dependencies.Clear();
        Log(LogType.Important, "AssetBundleCache Initialize end");
    }

    /// <summary>Lets the scripts correct a package's dependencies.</summary>
    public static void SetDependencies(string abname, string[] deparray) => Instance.m_Dependencies[abname] = deparray;

    /// <summary>The direct and indirect ones.</summary>
    public string[] GetDependencies(string assetBundleName)
    {
        if (!m_Dependencies.TryGetValue(assetBundleName, out string[]? names))
            m_Dependencies[assetBundleName] = names = m_AssetBundleManifest
                .OrNull()
                ?.GetAllDependencies(assetBundleName)
                ?? m_nullDependencies;
        return names;
    }

    public static AssetBundleRef? GetAssetBundle(string name) => Instance.AssetBundleCache.GetItem(name);

    /// <summary>Registers a package that has been loaded. A static one gets a reference that lasts as long as the cache.</summary>
    public static void AddToLoaded(AssetBundleRef holder)
    {
        if (!Instance.AssetBundleCache.AddItem(holder))
            Log(LogType.Error, "duplicate asset : " + holder.id);
        else if (!AssetbundleProperty.IsAssetbundleStatic(holder.id))
            return;
        else if (Instance.m_StaticAssetBundleRef.TryAdd(holder.id, holder))
            holder.Retain();
        else
            Log(LogType.Warning, "duplicate static asset : " + holder.id);
    }

    public static void RemoveFromLoaded(AssetBundleRef item) => Instance.AssetBundleCache.Remove(item);

    public static string ShowLoaded() => Lines(Instance.AssetBundleCache.Select(package => package.id));

    public static string ShowStaticAssets() => Lines(Instance.m_StaticAssetBundleRef.Keys);

    public static string ShowLoading() => AssetBundleWWWLoader.Instance.ShowLoading();

    public static void Log(LogType logType, string text)
    {
        // Anything but the three named levels counts as information.
        if (logType is not (LogType.Warning or LogType.Error or LogType.Important) && s_LogMode != LogMode.All)
            return;

        LogKind kind = logType switch
        {
            LogType.Warning => LogKind.Warning,
            LogType.Error => LogKind.Error,
            _ => LogKind.Log,
        };
        EngineLog.Write(kind, "[AssetBundleManager] " + text);
    }

    public static void ClearStaticAssets()
    {
        foreach (AssetBundleRef package in Instance.m_StaticAssetBundleRef.Values)
            package.Release();
        Instance.m_StaticAssetBundleRef.Clear();
    }

    public static void ClearCache()
    {
        if (AssetCacheManager.Instance.IsAlive())
            AssetCacheManager.Clear(withStatic: true, clearAll: true);
    }

    /// <summary>Performs the pending releases, and lets go of the loads that are under way.</summary>
    public void ClearLoading()
    {
        SoundManager.Instance.OrNull()?.ReleaseAll();
        MemoryManagement.ReleasePending();
        foreach (AssetBundleLoadRequest request in m_RunningAssetBundleLoadRequest.Values.ToList())
            request.Release();
    }

    /// <summary>Tears the cache down. It may be called more than once.</summary>
    public void OnAppDestroy()
    {
        if (IsDestroyed || Instance != this)
            return;

        EngineLog.Info("AssetBundleCacheManager:OnDestroy");
        ClearLoading();
        ClearStaticAssets();
        ClearCache();
        IsDestroyed = true;
    }

    internal static string Lines(IEnumerable<string> names) => string.Concat(names.Select(name => name + "\n"));

    protected override void OnAppQuit() => OnAppDestroy();

    protected override void OnDestroyed() => OnAppDestroy();
}
