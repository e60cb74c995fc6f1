namespace TerraSupport;

/// <summary>Tells the level-design tools what part of a map to optimise, and by which profile.</summary>
public sealed class TerraMapOptimization : TerraNodeSortBase
{
    public Transform? m_TargetRoot;
    public TerraMapOptimizationProfile? m_OptimizationProfile;
}
