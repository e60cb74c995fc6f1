using System.Collections;
using CorvidEngine.Rendering;
using Loaders;

namespace CustomShaders;

/// <summary>The asset in "shader.ab" that lists the game's shaders, and the variants to compile behind the loading screen.</summary>
public sealed class ShaderLoader : DataAsset
{
    private static bool s_isLoaded;

    public ShaderVariantCollection[] m_preWarmupShaders = [];
    public Shader[] m_runtimeShaders = [];

    /// <summary>Seconds to pause after each warm-up, which keeps the loading screen moving.</summary>
    public float m_delay;

    private IAssetRef? m_assetRef;

    static ShaderLoader() => Engine.Stopped += () => s_isLoaded = false;

    /// <summary>Hears that the shaders are in place.</summary>
    public delegate void OnLoadFinish();

    public static bool isLoaded => s_isLoaded;

    public void OnLoad(IAssetRef assetRef, OnLoadFinish finishCallback) =>
        CoroutineRunner.StartCoroutine(Process(assetRef, finishCallback));

    private IEnumerator Process(IAssetRef assetRef, OnLoadFinish finishCallback)
    {
        assetRef.Retain();
        m_assetRef = assetRef;
        foreach (ShaderVariantCollection variants in m_preWarmupShaders)
        {
            variants.WarmUp();
            if (m_delay > 0f)
                yield return Yielders.GetWaitForSeconds(m_delay);
        }

        Array.ForEach(m_runtimeShaders, ShaderManager.AddShader);

        // The shaders stay in use for the whole game, so idle release must leave their package alone.
        m_assetRef.unloadFlag = false;
        m_assetRef.Release();
        m_assetRef = null;
        s_isLoaded = true;
        finishCallback();
    }
}
