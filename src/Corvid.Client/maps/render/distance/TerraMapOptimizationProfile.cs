namespace TerraSupport;

/// <summary>What the level-design tools leave alone when they optimise a map.</summary>
public sealed class TerraMapOptimizationProfile : DataAsset
{
    public List<string> ignoreSceneRootNames = ["landscape", "skybox", "reflective-water", "Animation_Root"];
    public List<string> ignoreAssetLabels = [];
}
