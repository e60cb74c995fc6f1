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

    /// <summary>The package of downloaded boot code, from the start-up configuration; empty for the built-in steps.</summary>
    public string DLLAssetBundleName = "";

    /// <summary>The name of the code inside its package.</summary>
    public string DLLAssetName = "";

    /// <summary>The update step that this loader added.</summary>
    public Component? gameDLLComponent;

    /// <summary>The class of the second boot step, which the first one adds.</summary>
    public static Type? LoadScriptType;

    private static Assembly? s_gameDLLAssembly;
    private static readonly Dictionary<string, Type> s_typeLookup = [];

    static GameDLLLoader() =>
        Engine.Stopped += static () =>
        {
            (s_gameDLLAssembly, LoadScriptType) = (null, null);
            s_typeLookup.Clear();
        };

    /// <summary>A component class of the loaded code, or else of the client. A missing one is logged.</summary>
    public static Type? GetType(string className)
    {
        if (s_typeLookup.TryGetValue(className, out Type? known))
            return known;

        Type? type = s_gameDLLAssembly?.GetType(className) ?? TypeRegistry.Find(className, typeof(Component));
        if (type is null)
            EngineLog.Error($"GetType {className} not found");
        else
            s_typeLookup[className] = type;
        return type;
    }

    protected override void OnCreated() => GameObject.KeepAcrossScenes();

    protected override void OnFirstFrame() => StartRoutine(Boot());

    private IEnumerator Boot()
    {
        DLLAssetBundleName = AppDataModel.AppConfig_GetPathWithin(
            "DLLAssetBundleName",
            "",
            GamePath.WritableAssetBundlePath
        ) ?? "";
        if (Device.Platform == PlatformKind.Android && DLLAssetBundleName.Length > 0)
            yield return LoadCode(DLLAssetBundleName);

        LoadScriptType = GetType(DLLLoadScriptClassName);
        if (GetType(DLLUpdateScriptClassName) is { } updateStep)
            gameDLLComponent = GameObject.AddComponent(updateStep);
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
