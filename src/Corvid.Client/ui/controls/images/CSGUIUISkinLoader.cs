using System.Collections;
using Common;
using CorvidEngine.Devices;

namespace CSGUI;

/// <summary>Fades in a picture that lies outside the packages, so that it can be swapped without a new build.</summary>
public sealed class CSGUIUISkinLoader : PictureLoader
{
    private const string FileScheme = "file://";

    public string imgPath_CorvidEditor = "";
    public string imgPath_Package = "";
    public UISkinPathType type;

    /// <summary>The platform it runs on, taken when it is made.</summary>
    public PlatformKind platform = Device.Platform;

    private static readonly string[] s_endings = ["", ".png", ".jpg"];

    public CSGUIUISkinLoader() => loadFinishDuration = 0.2f;

    public void SetType(int t) => type = (UISkinPathType)t;

    public string GetRootPath() =>
        type switch
        {
            _ when InWindowsEditor => FileScheme + Application.ContentPath,
            UISkinPathType.StreamingAsset => GamePath.StreamingAssetsURL,
            UISkinPathType.LocalFiles => Path.Combine(GamePath.WritableAssetURL, "skin"),
            _ => "",
        };

    public string GetImgPath() => InWindowsEditor ? imgPath_CorvidEditor : imgPath_Package;

    public void LoadImgFromLua(string corvidEditorPath, string releasePath)
    {
        (imgPath_CorvidEditor, imgPath_Package) = (corvidEditorPath, releasePath);
        StartLoading();
    }

    public IEnumerator LoadImg(string p)
    {
        rawImage.OrNull()?.Color = Color.Black;
        if (CheckExists(p, out string url))
            yield return Read(url);
        else
            EngineLog.Error($"UISkinLoader 找不到文件（包括png/jpg）：{p}");
    }

    /// <summary>A writable skin may be named without its ending. Installed data cannot be looked into, so it always counts as present.</summary>
    public bool CheckExists(string path, out string truePath)
    {
        if (type == UISkinPathType.StreamingAsset)
        {
            truePath = path;
            return true;
        }

        string file = path.Replace(FileScheme, "");
        string? ending = Array.Find(s_endings, each => File.Exists(file + each));
        truePath =
            ending is null ? ""
            : ending.Length == 0 ? path
            : FileScheme + file + ending;
        return ending is not null;
    }

    protected override void OnCreated()
    {
        if (!string.IsNullOrEmpty(GetImgPath()))
            StartLoading();
    }

    private bool InWindowsEditor => platform == PlatformKind.WindowsEditor;

    private void StartLoading() => StartRoutine(LoadImg(Path.Combine(GetRootPath(), GetImgPath())));
}
