namespace CorvidEngine.Rendering;

/// <summary>A named set of post-processing settings. An effect that it lacks is left to other volumes.</summary>
public sealed class PostProcessProfile : DataAsset
{
    public DepthOfField? DepthOfField;
}
