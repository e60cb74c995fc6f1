using System.Collections;
using Common;
using CorvidCommon;
using CorvidEngine.Tweening;
using CorvidEngine.UI;
using GameCore;
using UpdateSystem;
using static AppDataModel;

/// <summary>Runs the scene "FirstInstall": it resets the version records, and copies the first files into the writable folder behind a bar.</summary>
public sealed class FirstInstallScript : Behaviour
{
    private const int FilesDeletedPerFrame = 8;

    public GameObject? installCanvas;
    public CanvasGroup? canvasGroup;
    public Text? progressTxt;
    public Image? progressValue;

    /// <summary>The resource version of the installed data.</summary>
    public static int sAppVersion;

    /// <summary>The resource version of the writable folder.</summary>
    public static int sWritablePathVersion;

    /// <summary>Whether the writable folder was installed by this engine version, or a later one.</summary>
    public static bool IsEngineCurrent =>
        GetVersionJsonByKey(EngineVersionKey, 0) is not 0 and int stored
        && stored >= AppConfig_GetInt(EngineVersionKey, 0);

    /// <summary>The share of the listed files handled so far, from 0 to 1; the bar shows it every frame.</summary>
    public float mockProgress;

    /// <summary>Unpack jobs still running; the install waits for them before it finishes.</summary>
    public int mUnZipCount;

    public bool isInstanlFinish;

    private int _shownPercent = -1;

    /// <summary>With an error, it shows that and stays on the install screen.</summary>
    public void OnInstallFinish(string? error)
    {
        if (error is not null)
        {
            // The install screen draws over every layer of the UI root, so it makes way for the box.
            installCanvas.OrNull()?.SetActive(false);
            GameLogger.ShowFatalBox($"unable install {error}");
            return;
        }

        SetOpenAppCount(1);
        SetAPILevel();
        isInstanlFinish = true;
        canvasGroup.OrNull()?.TweenAlpha(0f, 0.5f);
        Destroy(installCanvas, 0.6f);
        ApplicationStateController.ChangeState(ApplicationStateController.eApplicationState.eLoading);
    }

    /// <summary>One unpack job has ended, with 0 for success.</summary>
    public void OnUnZip(int code)
    {
        mUnZipCount--;
        if (code != 0)
            EngineLog.Error("unzip error");
    }

    public void DoneRevert() { }

    protected override void OnFirstFrame()
    {
        mockProgress = 0f;
        StartRoutine(WhileWritable(Install()));
    }

    // A write that fails ends the install, and the player is told which folder and what to do. Each file is written
    // beside its place and renamed, and the open count stays 0, so nothing half-written counts and the next start
    // installs again.
    private IEnumerator WhileWritable(IEnumerator install)
    {
        var nesting = new Stack<IEnumerator>();
        nesting.Push(install);
        while (nesting.TryPeek(out IEnumerator? steps))
        {
            object? yielded;
            try
            {
                if (!steps.MoveNext())
                {
                    nesting.Pop();
                    continue;
                }
                yielded = steps.Current;
            }
            catch (Exception error) when (WritableFolder.IsWriteFault(error))
            {
                installCanvas.OrNull()?.SetActive(false);
                GameLogger.ShowFatalBox(WritableFolder.Describe(error));
                yield break;
            }

            if (yielded is IEnumerator nested and not Request)
                nesting.Push(nested);
            else
                yield return yielded;
        }
    }

    protected override void OnFrame()
    {
        progressValue.OrNull()?.FillAmount = mockProgress;

        // The text is made again only when its number changes.
        int percent = Maths.RoundToInt(mockProgress * 100f);
        if (percent != _shownPercent && progressTxt.OrNull() is { } text)
            text.Content = (_shownPercent = percent) + "%";
    }

    private static IEnumerator Reinstall()
    {
        if (!IsEngineCurrent)
        {
            GameLogger.LogInfo("CorvidEngine 版本号更新了,等同于重新安装");
            sWritablePathVersion = 0;
            CreateVersionJson();
            SetVersionJsonByKey(INSTALL_FLAG_KEY, 1);
            yield return UpdateManager.Instance.FullReInstall();
        }
        else if (sWritablePathVersion != 0 && sWritablePathVersion < sAppVersion)
        {
            GameLogger.LogInfo("如果是覆盖安装，且包内内容比可读写目录内容的版本号高的情况！");
            SetVersionJsonByKey(INSTALL_FLAG_KEY, 1);
            yield return UpdateManager.Instance.PartialReInstall(1, null);
        }
        else
        {
            GameLogger.LogInfo("FileHelper.CleanupDirectory");
            yield return FileHelper.CleanupDirectory(GamePath.WritableAssetBundlePath, FilesDeletedPerFrame);
            SetVersionJsonByKey(INSTALL_FLAG_KEY, 1);
        }
    }

    private static void RecordVersions()
    {
        SetResourceVersion(sWritablePathVersion = GetAppResourceVersion());
        SetVersionJsonByKey(EngineVersionKey, Math.Max(AppConfig_GetInt(EngineVersionKey, 0), 1));
        GameLogger.LogInfo("sWritablePathVersion-->" + sWritablePathVersion);
        GameLogger.LogInfo("sAppVersion-->" + sAppVersion);
        GameLogger.LogInfo("StreamingAssetsURL-->" + GamePath.StreamingAssetsURL);
        GameLogger.LogInfo("StreamingAssetsAssetBundleURL-->" + GamePath.StreamingAssetsAssetBundleURL);
    }

    /// <summary>
    /// A copy that differs from the installed list is not written, and gives the text that the player is shown. It is
    /// copied a piece at a time, so that a large package is never held whole.
    /// </summary>
    private static IEnumerator CopyFile(string name, Action<string> onDamaged)
    {
        string url = GamePath.StreamingAssetsURL + name;
        string path = GamePath.WritablePath + name;
        string listed = path.StartsWith(GamePath.WritableAssetBundlePath, StringComparison.Ordinal)
            ? path[GamePath.WritableAssetBundlePath.Length..]
            : name;
        yield return UpdateManager.CopyInstalled(
            url,
            path,
            UpdateManager.Instance.InstalledEntry(listed),
            (error, fault) =>
            {
                if (error is not null)
                {
                    EngineLog.Error($"install_bundles {url} {error}");
                }
                else if (fault is not null)
                {
                    EngineLog.Warning($"install_bundles {url} is damaged ({fault})");
                    onDamaged(string.Format(UpdateManager.DamagedInstallText, name));
                }
            }
        );
    }

    private IEnumerator Install()
    {
        mockProgress = 0f;

        // Until the last file is in place the count stays 0, so an install that is cut short is done again.
        SetOpenAppCount(0);
        yield return Reinstall();
        RecordVersions();

        string[] files =
        [
            .. (AppConfig_GetString("install_bundles", "") ?? "")
                .Split(',')
                .Where(name => AppConfig_IsPathWithin("install_bundles", name, GamePath.WritablePath)),
        ];
        string? damaged = null;
        yield return UpdateManager.Instance.EnsureInstalledList();
        foreach ((int index, string name) in files.Index().Where(file => file.Item.Length > 0))
        {
            MsgDispatcher.SendMessage(GlobalEventType.EVT_INSTALL_PROGRESS, [name, index, files.Length]);
            yield return CopyFile(name, text => damaged ??= text);
            mockProgress = (index + 1f) / files.Length;
        }

        while (mUnZipCount > 0)
            yield return null;

        // The open count stays 0, so that the next start installs again.
        GameLogger.LogInfo("OnInstallFinish");
        OnInstallFinish(damaged);
    }
}
