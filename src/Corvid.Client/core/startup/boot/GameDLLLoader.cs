using System.Collections;
using System.Reflection;
using System.Security.Cryptography;
using Common;
using CorvidEngine.Devices;

namespace GameDLLBridge;

/// <summary>Runs the scene "Loading": it finds the two boot steps by name, in the client or in a package of code, and starts the first.</summary>
public sealed class GameDLLLoader : Behaviour
{
    public string DLLLoadScriptClassName = "GameDLL.LoadingScript";
    public string DLLUpdateScriptClassName = "GameDLL.UpdateScript";

    /// <summary>The name of the code inside its package.</summary>
    public string DLLAssetName = "";

    private static Assembly? s_gameDLLAssembly;

    /// <summary>The class of the second boot step, which the first one adds.</summary>
    public static Type? LoadScriptType { get; private set; }

    /// <summary>A component class of the loaded code, or else of the client. A missing one is logged.</summary>
    public static Type? GetType(string className)
    {
        Type? type = s_gameDLLAssembly?.GetType(className) ?? TypeRegistry.Find(className, typeof(Component));
        if (type is null)
            EngineLog.Error($"GetType {className} not found");
        return type;
    }

    protected override void OnCreated() => GameObject.KeepAcrossScenes();

    protected override void OnFirstFrame() => StartRoutine(Boot());

    private IEnumerator Boot()
    {
        string? DLLAssetBundleName = AppDataModel.AppConfig_GetString("DLLAssetBundleName", "");
        if (Device.Platform == PlatformKind.Android && !string.IsNullOrEmpty(DLLAssetBundleName))
            yield return LoadCode(DLLAssetBundleName);

        LoadScriptType = GetType(DLLLoadScriptClassName);
        if (GetType(DLLUpdateScriptClassName) is { } updateStep)
            GameObject.AddComponent(updateStep);
    }

    // The package is a download, so its code runs only when it is the very code that the configuration vouches for.
    private IEnumerator LoadCode(string packageName)
    {
        LoadRequest<ResourcePackage?> load = ResourcePackage.LoadFromFileAsync(
            GamePath.WritableAssetBundlePath + packageName
        );
        yield return load;

        string? trustedDigest = AppDataModel.AppConfig_GetString("DLLAssetSha256", "");
        if (
            load.Result?.Load<TextAsset>(DLLAssetName) is { } code
            && Convert
                .ToHexString(SHA256.HashData(code.Bytes))
                .Equals(trustedDigest, StringComparison.OrdinalIgnoreCase)
        )
            s_gameDLLAssembly = Assembly.Load(code.Bytes);
        else
            EngineLog.Error(
                $"The code in {packageName} is missing or does not match \"DLLAssetSha256\"; the built-in boot steps are used."
            );
        load.Result?.Unload(destroyLoadedObjects: true);
    }
}
