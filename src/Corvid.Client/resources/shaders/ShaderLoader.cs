using System.Collections;
using CorvidEngine.Rendering;
using Loaders;

namespace CustomShaders;

/// <summary>The asset in "shader.ab" that lists the game's shaders, and the variants to compile behind the loading screen.</summary>
public sealed class ShaderLoader : DataAsset
{
    public ShaderVariantCollection[] m_preWarmupShaders = [];
    public Shader[] m_runtimeShaders = [];

    /// <summary>Seconds to pause after each warm-up, which keeps the loading screen moving.</summary>
    public float m_delay;

    public static bool isLoaded => ShaderManager.Instance.IsLoadFinish;

    public void OnLoad(IAssetRef assetRef, Action finishCallback) =>
        CoroutineRunner.StartCoroutine(Process(assetRef, finishCallback));

    private IEnumerator Process(IAssetRef assetRef, Action finishCallback)
    {
        using var held = new AssetRefHolder { assetRef = assetRef };
        foreach (ShaderVariantCollection variants in m_preWarmupShaders)
        {
            variants.WarmUp();
            if (m_delay > 0f)
                yield return Yielders.GetWaitForSeconds(m_delay);
        }

        Array.ForEach(m_runtimeShaders, ShaderManager.AddShader);
        finishCallback();
    }
}
