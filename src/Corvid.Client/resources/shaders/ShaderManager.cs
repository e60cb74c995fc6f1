using CorvidCommon;
using CorvidEngine.Rendering;
using Loaders;

namespace CustomShaders;

/// <summary>The shaders of the game's own package, by name.</summary>
public sealed class ShaderManager : Singleton<ShaderManager>
{
    private static readonly Dictionary<string, Shader> mShaderMap = [];

    private bool mIsLoadFinish;

    static ShaderManager() => Engine.Stopped += mShaderMap.Clear;

    public ShaderManager() => Init();

    public bool IsLoadFinish => mIsLoadFinish;
    public string shaderABName { get; private set; } = "";

    public static Shader? Find(string key) => mShaderMap.GetValueOrDefault(key);

    public static void AddShader(Shader shader)
    {
        if (!mShaderMap.TryAdd(shader.Name, shader))
            EngineLog.Error($"Two shaders are named '{shader.Name}'; the first is used.");
    }

    /// <summary>Prepares every loaded shader in its plain form, so that its first use does not stall a frame.</summary>
    public static void WarmUpAll()
    {
        foreach (Shader shader in mShaderMap.Values)
            shader.WarmUp();
    }

    /// <summary>A package that cannot be loaded is logged, and leaves the game with the engine's shaders only.</summary>
    public ShaderLoadRequest LoadShader(string Url, int countForFrame)
    {
        shaderABName = Url;
        ShaderHelper.Initialize();
        AssetLoader.LoadAsset<ShaderLoader>(null, Url, "ShaderLoader", true, 1, OnLoadFinish, onFailed: MarkFinish);
        return new ShaderLoadRequest();
    }

    public void MarkFinish() => mIsLoadFinish = true;

    public void OnLoadFinish(object?[]? args, ShaderLoader loader, IAssetRef assetRef) =>
        loader.OnLoad(assetRef, MarkFinish);

    private void Init() => EngineLog.Info("ShaderManager Init()");
}
