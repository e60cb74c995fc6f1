/*
 * Loads packages, shaders and preloads in a chain of routines, and reports each stage to the bar.
 * The first frame calls BeginLoading, unless both developer settings hold it back. BeginLoading
 * registers the progress listeners and starts Load, which runs LoadPackages to its end, starts the
 * general preloads, and then waits for these and the shaders. Two fields carry those pending loads
 * between the routines, so they must be assigned before anything waits on them. Once both loads
 * are done, the end of loading is posted and the whole object is destroyed.
 */
using System.Collections;
using AssetBundleBuilder;
using AStarPathFinder;
using CorvidEngine.UI;
using CustomShaders;
using GameCore;
using GameEffects;
using GameLogic;
using Loaders;

namespace GameDLL;

/// <summary>The second boot step: behind the scripts' loading bar it loads all that the login needs, then destroys the boot loader's object.</summary>
public sealed partial class LoadingScript : Behaviour
{
    /// <summary>Destroyed together with this step.</summary>
    public GameObject? m_AssetBundleInitializer;

    // The developer settings "develop" and "develop_upload_url".
    private bool isDebug;
    private string debugUploadUrl = "";

    private const string HeldCaption = "开发模式：等待开发工具。关闭 develop 后重启即可进入游戏";

    private PreloadLoader? generalAsset;
    /// <summary>
    /// Assigned in LoadPackages, which does not wait for it; Load and DestroyWhenLoaded do so at
    /// their end.
    /// </summary>
    private ShaderLoadRequest? shadereq;

    public static void PreloadScene() => MsgDispatcher.SendMessageDelay(GlobalEventType.PRELOAD_LEVEL, ["Login"]);

    /// <summary>
    /// The constructor already starts the requests, so this call begins the loading, and yielding
    /// the result only waits for it.
    /// </summary>
    public static PreloadLoader PreLoadImportentAssetAsync() =>
        new(AssetbundleProperty.Instance().ImportentAssetBundlePreloadList);

    public static PreloadLoader PreLoadGeneralAssetAsync() =>
        new(AssetbundleProperty.Instance().GeneralAssetBundlePreloadList);

    /// <summary>
    /// Returns at once, and LoadPackages does not wait for it: the settings become current whenever
    /// the load arrives.
    /// </summary>
    public static void InitRichLabel() =>
        AssetLoader.LoadAsset<RichLabelSettings>(
            null,
            AppDataModel.AppConfig_GetPathWithin(
                "RichLabel_AssetBundleName",
                "ui/richlabel_pak.ab",
                Common.GamePath.WritableAssetBundlePath
            ),
            AppDataModel.AppConfig_GetString("RichLabel_SettingsAssetName", "RichLabel Settings"),
            true,
            1,
            static (_, settings, assetRef) =>
            {
                // Retained because the static Current goes on using the asset after this callback
                // has returned.
                assetRef.Retain();
                RichLabelSettings.Current = settings;
            }
        );

    /// <summary>Starts loading. It is called by itself, except for a developer who first uploads to "develop_upload_url".</summary>
    public void BeginLoading()
    {
        ActorStateMachineControllerBase.InitActionKeyHash();
        ParticleSystemAnimatorController.InitHash();
        EngineLog.Info("LoadingScript : start");
        Language.Init();
        MsgDispatcher.AddEventListener(GlobalEventType.ASSETBUNDLE_INIT, OnAssetBundleInitLoadingProgress);
        LevelLoadingManager.Initialize();
        StartRoutine(Load());
        ConfigData.EntityDefines.Init();
        MsgDispatcher.AddEventListener(GlobalEventType.UILOADING_PROGRESS, OnLoadingProgress);
        IsRegEvent = true;
    }

    /// <summary>Runs the loading of the packages and their preloads on its own.</summary>
    public void OnLuaUpdateFinish(object?[]? arguments) => StartRoutine(LoadPackages());

    protected override void OnCreated() => GameObject.KeepAcrossScenes();

    protected override void OnFirstFrame()
    {
        isDebug = AppDataModel.AppConfig_GetBool("develop", false);
        debugUploadUrl = AppDataModel.AppConfig_GetString("develop_upload_url", "") ?? "";
        // Only both settings together hold the start: with "develop" on and an empty address,
        // loading begins just as it does with "develop" off.
        if (!isDebug || debugUploadUrl.Length == 0)
        {
            BeginLoading();
            return;
        }

        // Nothing in the client calls BeginLoading in this mode, so the screen says why it stands still, and how to go on.
        EngineLog.Warning(
            $"Loading waits for a developer's tool: \"develop\" is on and \"develop_upload_url\" is '{debugUploadUrl}'. "
                + "Turn \"develop\" off or leave \"develop_upload_url\" empty in AppConfig.json, and start again, to load."
        );
        m_LoadingText.OrNull()?.Content = HeldCaption;
    }

    protected override void OnDisable()
    {
        // UpdateScript disables this step right after adding it, and a held start registers
        // nothing, so there may be no listener to remove.
        if (!IsRegEvent)
            return;
        MsgDispatcher.RemoveEventListener(GlobalEventType.UILOADING_PROGRESS, OnLoadingProgress);
        IsRegEvent = false;
    }

    protected override void OnDestroyed()
    {
        EngineLog.Info("LoadingScript is destroyed");
        Destroy(m_AssetBundleInitializer);
    }

    private IEnumerator Load()
    {
        DLLLoader.Initialize();
        // This has to finish first, as it assigns shadereq, which is waited for below.
        yield return LoadPackages();

        GameEffectMgr.Create().LoadConfigs();
        EffectBallisticsManager.Instance().Init();
        SoundManager.Instance.SetAssetDataSource(new SoundDataModel());
        GameState.GameModeManager.Instance.OnApplicationLoading();
        generalAsset = PreLoadGeneralAssetAsync();
        StartRoutine(DestroyWhenLoaded());
        yield return generalAsset;
        yield return shadereq;

        MsgDispatcher.SendMessageDelay(GlobalEventType.APPLICATION_EVT_CS_INITLOAD_FINISH);
        // While the animation is on, the next call would only set a target, and the object would
        // be gone before the fixed steps had climbed to it. Switched off, the call writes 100% to
        // the bar itself.
        isProgressAnimation = false;
        OnLoadingProgress(100, 100, "正在进入游戏...");
        // The same object carries GameDLLLoader and UpdateScript, so both end here together with
        // this step.
        Destroy(GameObject);
    }

    // The routine above posts the end of loading in the same frame, as it waits for the same two loads.
    private IEnumerator DestroyWhenLoaded()
    {
        yield return generalAsset;
        yield return shadereq;
        Destroy(this);
    }

    private IEnumerator LoadPackages()
    {
        OnLoadingProgress(50, 100, "正在进入游戏.");
        yield return AssetBundleCacheManager.StartLoading();
        if (AssetBundleCacheManager.AssetBundleManifestObject.IsAlive())
            EngineLog.Info("Initialize AssetBundleManifest ok");
        else
            EngineLog.Error("Initialize AssetBundleManifest error");

        // This target can be lower than the last one: stage 4 of the manifest sets 55 + 5 * 4 =
        // 75. OnFixedStep only counts up, so a climbing bar does not fall back to 60 but stands
        // until a later target passes its figure.
        OnLoadingProgress(60, 100, "正在进入游戏..");
        InitRichLabel();
        OnLoadingProgress(70, 100, "正在进入游戏...");
        // Left running without a wait, so that the shaders load alongside the preloads and tables
        // below.
        shadereq = ShaderManager
            .Instance()
            .LoadShader("shader.ab", AppDataModel.AppConfig_GetInt("LoadShaderCount", 2));
        OnLoadingProgress(95, 100, "正在进入游戏.");
        AssetbundleProperty.Instance().StartupApplication();
        yield return PreLoadImportentAssetAsync();

        ExternalBehaviorTreeManager.Init();
        // The behaviour trees are waited for before the action data is begun, so these two loads
        // run one after the other.
        yield return new ExternalBehaviorTreeManagerRequest();
        ActionDataSourceLoader.Init();
        yield return new ActionDataSourceLoaderRequest();

        // The target stays at 95, so only the caption changes.
        OnLoadingProgress(95, 100, "正在进入游戏..");
        SpriteConfig.Instance().ReadSpriteAtlas(Common.GamePath.WritablePath, SpriteConfig.AtlasPath);
        SpriteConfig.Instance().ReadSpriteAnimation(Common.GamePath.WritablePath, SpriteConfig.AnimationsPath);
        TeleportModel.Instance().InitData();
        // BeginLoading added this listener; the manifest stages it reports are over once the
        // packages are loaded.
        MsgDispatcher.RemoveEventListener(GlobalEventType.ASSETBUNDLE_INIT, OnAssetBundleInitLoadingProgress);
    }
}
