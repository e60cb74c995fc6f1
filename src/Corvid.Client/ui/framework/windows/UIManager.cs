using AssetBundleBuilder;
using CorvidEngine.UI;
using CSGUI;
using Loaders;
using PoolSystem;

namespace Lua;

/// <summary>Loads window templates for the scripts and makes windows of them. It keeps no list: the scripts own their windows.</summary>
public static class UIManager
{
    public delegate void GameObjectLoaded(string key, GameObject go, string assetbundleName);

    public delegate void CSGUIWindowLuaLoaded(string key, CSGUIWindowLua go, string assetbundleName);

    static UIManager() =>
        Engine.Stopped += () =>
        {
            supportToastLog = false;
            sOnCSGUIWindowLuaLoaded = sOnCSGUIPreloadWindowLuaLoaded = sOnGameObjectLoaded = null;
        };

    public static bool supportToastLog;
    public static GameObjectLoaded? sOnCSGUIWindowLuaLoaded;
    public static GameObjectLoaded? sOnCSGUIPreloadWindowLuaLoaded;
    public static GameObjectLoaded? sOnGameObjectLoaded;

    /// <summary>Loads a template behind the touch mask.</summary>
    /// <returns>1 for a package at hand, 0 for one that is downloaded first, and -1 for one that may not be.</returns>
    public static int LoadWindow(
        string key,
        string abname,
        string? assetname,
        bool syncLoad = false,
        bool enableDownload = true
    )
    {
        ShowTouchMask(true);
        AssetBundleCacheManager.Instance.SearchAssetbundleURL(abname, out bool needsDownload);
        if (needsDownload && !enableDownload)
            return -1;

        Load(key, abname, assetname, syncLoad, sOnCSGUIWindowLuaLoaded);
        return needsDownload ? 0 : 1;
    }

    public static void PreLoadWindow(
        string key,
        string abname,
        string? assetname,
        bool syncLoad = false,
        bool loadWithWWW = false
    ) => Load(key, abname, assetname, syncLoad, sOnCSGUIPreloadWindowLuaLoaded);

    public static void LoadGameObject(
        string key,
        string abname,
        string? assetname,
        bool syncLoad = false,
        bool reserved = false
    ) => Load(key, abname, assetname, syncLoad, sOnGameObjectLoaded);

    /// <summary>A negative layer means the one that the template names.</summary>
    public static CSGUIWindowLua CreateWindow(GameObject prefab, int canvasIndex, string abname)
    {
        CSGUIWindowLua window = Create(prefab, abname);
        CSGUIManager.Existing.AddUIToCanvas(window.Transform, canvasIndex < 0 ? window.CanvasIndex : canvasIndex);
        window.assetRef = AssetCacheManager.GetCachedAsset(abname);
        window.isAddAssetbundleRef = true;
        return window;
    }

    public static CSGUIWindowLua CreateSubWindow(GameObject prefab, Transform? parent, string abname)
    {
        CSGUIWindowLua window = Create(prefab, abname);
        if (parent.IsAlive())
            window.Transform.SetParent(parent, keepWorldPose: false);
        window.assetRef = AssetCacheManager.GetCachedAsset(abname);
        return window;
    }

    public static void InsertCanvas(int index, GameObject canvas) =>
        CSGUIManager.Existing.UICanvas.Insert(index, canvas.Transform);

    public static void SetGUIPrefab(int index, GameObject prefab) =>
        throw new NotImplementedException("Windows come from their own packages, not from a list of templates.");

    public static void PreloadHUD(int typeIndex, int count) =>
        HUDCanvas.Instance.OrNull()?.PreloadHUD(typeIndex, count);

    public static void PreloadHUDFlowText(int preloadCount, int which, int whichParent) =>
        CSGUIHUDTextCanvas.Instance.OrNull()?.PreloadSpriteText(preloadCount, which, whichParent);

    /// <summary>
    /// Puts an <see cref="InputFieldEx"/> in the place of each other input field under an object, inactive ones too. Each
    /// keeps all that its template gave it, its text, placeholder, limits and listeners among them, and the check of
    /// typed characters that code gave it, and whatever in the window held the old field holds the new one.
    /// </summary>
    public static void ReplayInputFiled(GameObject root)
    {
        foreach (InputField old in root.GetComponentsInChildren<InputField>(includeInactive: true))
        {
            if (old is InputFieldEx)
                continue;

            // The check is set by code, not stored with the template, so the copy of the stored fields leaves it out.
            InputField.Validator? validate = old.Validate;
            old.GameObject.ReplaceComponent<InputFieldEx>(old).Validate = validate;
        }
    }

    public static void ToastLog(string msg, float delay)
    {
        if (supportToastLog)
            CSGUIManager.Instance.OrNull()?.ShowToast(msg, delay);
    }

    // The loader hands the request back as it was given: the key, the callback, then the package.
    private static void Load(string key, string package, string? asset, bool syncLoad, GameObjectLoaded? callback) =>
        AssetLoader.LoadAssetAsGameObject(
            [key, callback, package],
            package,
            asset,
            syncLoad,
            1,
            OnGameObjectLoaded,
            priority: eABLoadPriority.eImportant
        );

    /// <summary>The package reference is not kept here: a window holds its own once it is made.</summary>
    private static void OnGameObjectLoaded(object?[]? request, GameObject? template, IAssetRef assetRef)
    {
        if (GameFrame.IsQuitted)
            return;

        ShowTouchMask(false);
        var key = (string)request![0]!;
        var callback = (GameObjectLoaded?)request[1];
        var package = (string)request[2]!;
        if (!template.IsAlive())
        {
            EngineLog.Error($"loading window {key} failed since prefab == null");
            return;
        }
        callback?.Invoke(key, template, package);
    }

    /// <summary>A template without a script window is still copied, and the copy left where it is.</summary>
    private static CSGUIWindowLua Create(GameObject template, string package)
    {
        GameObject copy = EngineObject.Instantiate(template);
        ReplayInputFiled(copy);
        CSGUIDeviceAutoFit.ApplyResolution(package, copy);
        CSGUIWindowLua window = copy.GetComponent<CSGUIWindowLua>()
            ?? throw new NullReferenceException($"'{copy.Name}' is not a script window.");
        window.assetBundleName = package;
        return window;
    }

    private static void ShowTouchMask(bool isShown) =>
        CSGUIManager.Instance.OrNull()?.WndTouchMask.OrNull()?.GameObject.SetActive(isShown);
}
