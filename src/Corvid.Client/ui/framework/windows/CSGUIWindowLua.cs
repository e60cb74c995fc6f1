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

    private AssetRefHolder? _package;
    private bool _callsStart;
    private bool _callsOnEnable;
    private bool _callsOnDisable;

    public virtual int objectLookupID { get; set; }
    public IScriptStringKeyObject? luaRefTable { get; private set; }
    public bool isAddAssetbundleRef { get; set; }

    /// <summary>Keeps the window's package loaded.</summary>
    public IAssetRef? assetRef
    {
        get => _package?.assetRef;
        set => (_package ??= new()).assetRef = value;
    }

    public static bool GetObject(int id, [NotNullWhen(true)] out CSGUIWindowLua? window)
    {
        sLookup.Get(id, out IObjectLookupItem? item);
        window = item as CSGUIWindowLua;
        return window is not null;
    }

    public virtual void SetScriptObject(IScriptStringKeyObject? table) => luaRefTable = table;

    public void UnBindLua()
    {
        luaRefTable?.Dispose();
        luaRefTable = null;
    }

    /// <summary>Chooses which life-cycle functions of the table are called. Scripts pass <paramref name="destroy"/>, but there is no such call.</summary>
    public void SetupMonoEvent(bool start, bool destroy, bool enable, bool disable) =>
        (_callsStart, _callsOnEnable, _callsOnDisable) = (start, enable, disable);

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
        if (_callsOnEnable)
            CallLuaFunction(keyOnEnableEvent);
    }

    protected override void OnFirstFrame()
    {
        if (_callsStart)
            CallLuaFunction(keyOnStartEvent);
    }

    protected override void OnDisable()
    {
        if (_callsOnDisable && LuaManager.Singleton.IsAlive())
            CallLuaFunction(keyOnDisableEvent);
    }

    protected override void OnDestroyed()
    {
        UnRegisterFitScreenEvent();
        _package?.Dispose();
        sLookup.OnDestroy(this);
        TransformPrefabArray = [];
        SpritePrefabArray = [];
        base.OnDestroyed();
        if (luaRefTable is null)
            return;

        if (LuaManager.Singleton.IsAlive())
            UnBindLua();
        MsgDispatcher.SendMessage(GlobalEventType.EVT_UI_WINDOW_DESTROY);
    }
}
