using System.Collections;
using Common;
using ConfigData;
using ConfigJson;
using CorvidCommon;
using CorvidEngine.Devices;
using GameCore;
using Helpers;
using LocalPersistences;
using NetWorkUnit;
using UpdateSystem;
using static AppDataModel;
using static ApplicationStateController;

/// <summary>Starts the application from the first scene, a step in each frame, and ends by choosing between a first install and loading.</summary>
public sealed partial class MainEntry : Behaviour
{
    /// <summary>Set in a scene that brings its own start-up.</summary>
    public bool isInit;

    // What the running start-up has read, kept from the step that reads it to the choice of state.
    private PropertiesReader? configuration;
    private string writableConfigPath = "";
    private int AppVersion;
    private int openAppCount;
    private bool dataFromBundle;
    private int WritablePathVersion;

    protected override void OnFirstFrame()
    {
        Application.RunInBackground = true;
        Screen.KeepAwake = true;
        if (!isInit)
            StartRoutine(Initialize());
    }

    protected override void OnDestroyed() => EngineLog.Info("MainEntry is destroyed");

    private IEnumerator Initialize()
    {
        EngineLog.Info("Start Initialize");
        // Before anything is written: a folder that another running client uses is left as that client has it.
        string? inUse = DataFolderLock.ClaimForStart();
        PrepareFoundation(readsSave: inUse is null);
        yield return null;

        // Nothing after this can work without the writable folder, so a start that cannot write there stops at once.
        if ((inUse ?? WritableFolder.Probe()) is { } unusable)
        {
            GameLogger.ShowFatalBox(unusable);
            yield break;
        }

        UrlRequest installed = UrlRequest.Read(GamePath.StreamingAssetsURL + JsonConfigMgr.AppConfig_FILENAME);
        writableConfigPath = GamePath.WritablePath + JsonConfigMgr.AppConfig_FILENAME;
        yield return installed;
        configuration = MergeConfiguration(installed, writableConfigPath);
        if (configuration is null)
        {
            EngineLog.Error("unable to load any AppConfig anywhere");
            yield break;
        }

        configuration.SetString("runtimeSupport.CDN.cameraImageEffect", "true");
        SetAppConfig(configuration);
        (AppVersion, openAppCount, dataFromBundle, WritablePathVersion) = (
            GetAppResourceVersion(),
            GetOpenAppCount(),
            GetDataFromeBundle(),
            GetResourceVersion()
        );
        ApplyConfiguration();
        yield return Wait.EndOfFrame;

        StartServices();
        yield return Wait.EndOfFrame;

        ChooseState();
    }

    /// <param name="readsSave">False on a folder that this client may not use, whose save is then left unread.</param>
    private static void PrepareFoundation(bool readsSave)
    {
        GamePath.Init();
        // An unpacking that a kill cut short is undone before anything reads the files it touched.
        if (readsSave)
            Guard.Run(CompressHelper.Uncompress.RecoverInterrupted);
        SceneDefault.Initialize();
        LocalPersistence.Instance().Init();

        // A damaged save must not keep the game from starting; what could be read of it stays.
        if (readsSave)
            Guard.Run(static () => LocalPersistence.Instance().LoadData());
        JsonData.Init();
        RawDataConfig.s_RootPath = GamePath.WritablePath;
        ManagerRoot.Create();
        TextParser.Init();
        _ = MemoryManagement.Instance;
    }

    /// <summary>The installed configuration, overridden key by key by a copy in the writable folder.</summary>
    private static PropertiesReader? MergeConfiguration(UrlRequest installed, string overridePath)
    {
        if (installed.Error is not null)
            EngineLog.Error("unable to load any AppConfig " + installed.Error);

        PropertiesReader? merged = installed.Error is null
            ? PropertiesReader.Load(
                installed.Text,
                source: GamePath.StreamingAssetsPath + JsonConfigMgr.AppConfig_FILENAME
            )
            : null;
        if (!File.Exists(overridePath))
            return merged;

        merged ??= PropertiesReader.Create();
        merged.Override(PropertiesReader.LoadFormFile(overridePath));
        return merged;
    }

    private void ApplyConfiguration()
    {
        GameLogger.enableFileLog = AppConfig_GetBool("log.enableFileLog", false);
        Lua.LuaManager.dumpStack = AppConfig_GetBool("log.dumpStack", true);
        NetWorkService.HandshakeTimeout = AppConfig_GetFloat("net.handshakeTimeout", 15f);
        NetWorkService.AnswerTimeout = AppConfig_GetFloat("net.loginTimeout", 15f);
        bool reportsCrashes = AppConfig_GetBool("openCrashReporter", true);
        EngineLog.Info(reportsCrashes ? "The crash reporter is started" : "The crash reporter is not started");
        if (reportsCrashes)
            CrashReporter.Start($"{Math.Max(AppVersion, WritablePathVersion)}.build{API_LEVEL_NUM}");

        DeviceHelper.Initialize();
        CSGUI.CSGUIManager.Instance.OrNull()?.RegisterShowErrorBox(AppConfig_GetBool("strict_mode", false));
        Framework.OptionInterface.GameLogic_ServerID_DisplayOffset = AppDataModel.AppConfig_GetInt(
            "serverID_DisplayOffset",
            0
        );
        AssetBundleBuilder.Utility.SetupPlatformName(
            AppConfig_GetPathWithin("assetBundlePath", "", GamePath.WritableAssetBundlePath)
        );
        GamePath.InitAssetBundlePaths();
        GamePath.DumpPaths();
    }

    private void StartServices()
    {
        SystemManager.Instance().Init();

        // The bus comes first, so that in every frame its event is delivered before the received packets.
        Looper looper = Looper.Create();
        var network = new NetWorkService(0);
        NetworkManager.Instance.SetNetWorkService(network);
        looper.AddLoopAble(MsgDispatcher.Instance);
        looper.AddLoopAble(network);
        looper.GameObject.AddComponent<UpdateManager>();

        ApplyLogSwitches();
        ApplyOverlaySwitches();
        EngineLog.Info(
            $"AppVersion = {AppVersion} WritablePathVersion = {WritablePathVersion} openAppCount = {openAppCount} dataFromBundle = {dataFromBundle}"
        );
        GameObject.Find("GUI_ROOT")?.KeepAcrossScenes();
    }

    private void ChooseState()
    {
        if (
            AppVersion != 0
            && openAppCount > 0
            && FirstInstallScript.IsEngineCurrent
            && WritablePathVersion >= AppVersion
        )
        {
            // A count that cannot be stored is only a count: the start goes on to loading.
            Guard.Run(static count => SetOpenAppCount(count), ++openAppCount);
            ChangeState(eApplicationState.eLoading);
        }
        else
        {
            (FirstInstallScript.sAppVersion, FirstInstallScript.sWritablePathVersion) = (
                AppVersion,
                WritablePathVersion
            );
            ChangeState(eApplicationState.eInstall);
        }
    }
}
