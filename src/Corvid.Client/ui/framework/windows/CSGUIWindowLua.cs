using System.Diagnostics.CodeAnalysis;
using Common;
using CorvidCommon;
using CSGUI;
using GameCore;
using Loaders;
using PoolSystem;

namespace Lua;

/// <summary>A window whose behaviour lives in a script table, which it calls at the points of its life and for its controls' events.</summary>
public partial class CSGUIWindowLua : CSGUIWindowBase, IObjectLookupItem
{
    public const string keyOnStartEvent = "Start";
    public const string keyOnEnableEvent = "OnEnable";
    public const string keyOnDisableEvent = "OnDisable";

    public bool FullScreen;
    public string refAssetBundleName = "";

    /// <summary>The layer that the window goes to when its creator names none.</summary>
    public int CanvasIndex;

    /// <summary>The package that the window came from.</summary>
    public string assetBundleName = "";

    private static readonly ObjectLookup sLookup = [];

    /// <summary>True once the window holds its reference to the package.</summary>
    public bool isAddAssetbundleRef;

    private AssetRefHolder? m_assetRef;
    private IScriptStringKeyObject? _luaRefTable;
    private bool _startEventFlag;
    private bool _onEnableEventFlag;
    private bool _onDisableEventFlag;

    public virtual int objectLookupID { get; set; }
    public IScriptStringKeyObject? luaRefTable => _luaRefTable;

    /// <summary>Keeps the window's package loaded. Setting it lets go of the package held before.</summary>
    public IAssetRef? assetRef
    {
        get => m_assetRef?.assetRef;
        set => (m_assetRef ??= new()).assetRef = value;
    }

    public static bool GetObject(int id, [NotNullWhen(true)] out CSGUIWindowLua? window)
    {
        sLookup.Get(id, out IObjectLookupItem? item);
        window = item as CSGUIWindowLua;
        return window is not null;
    }

    public virtual void SetScriptObject(IScriptStringKeyObject? table) => _luaRefTable = table;

    public void UnBindLua()
    {
        _luaRefTable?.Dispose();
        _luaRefTable = null;
    }

    /// <summary>Chooses which life-cycle functions of the table are called. Scripts pass <paramref name="destroy"/>, but there is no such call.</summary>
    public void SetupMonoEvent(bool start, bool destroy, bool enable, bool disable) =>
        (_startEventFlag, _onEnableEventFlag, _onDisableEventFlag) = (start, enable, disable);

    public void AddAssetbunbleRef()
    {
        if (!isAddAssetbundleRef && !string.IsNullOrEmpty(assetBundleName))
            assetRef = AssetCacheManager.GetCachedAsset(assetBundleName);
    }

    public void RegisterFitScreenEvent() =>
        MsgDispatcher.AddEventListener(GlobalEventType.FIT_SCREEN_FOR_WINDOW, DoFitScreenActon);

    public void UnRegisterFitScreenEvent() =>
        MsgDispatcher.RemoveEventListener(GlobalEventType.FIT_SCREEN_FOR_WINDOW, DoFitScreenActon);

    public void DoFitScreenActon(object?[]? arguments)
    {
        if (mIsVisible)
            CSGUIDeviceAutoFit.ApplyResolution(assetBundleName, GameObject);
    }

    protected override void OnCreated()
    {
        sLookup.OnAwake(this);
        RegisterFitScreenEvent();
        AddAssetbunbleRef();
    }

    protected override void OnEnable()
    {
        if (_onEnableEventFlag)
            CallLuaFunction(keyOnEnableEvent);
    }

    protected override void OnFirstFrame()
    {
        if (_startEventFlag)
            CallLuaFunction(keyOnStartEvent);
    }

    protected override void OnDisable()
    {
        if (_onDisableEventFlag && LuaManager.Singleton.IsAlive())
            CallLuaFunction(keyOnDisableEvent);
    }

    protected override void OnDestroyed()
    {
        UnRegisterFitScreenEvent();
        m_assetRef?.Dispose();
        sLookup.OnDestroy(this);
        TransformPrefabArray = [];
        SpritePrefabArray = [];
        base.OnDestroyed();
        if (_luaRefTable is null)
            return;

        if (LuaManager.Singleton.IsAlive())
            UnBindLua();
        MsgDispatcher.SendMessage(GlobalEventType.EVT_UI_WINDOW_DESTROY);
    }
}
