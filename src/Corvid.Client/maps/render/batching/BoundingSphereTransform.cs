using CorvidEngine.Rendering;

namespace TerraSupport;

/// <summary>One object of a <see cref="BoundingSphereData"/>.</summary>
public record struct BoundingSphereTransform(
    Vector3 pos,
    Vector3 scale,
    Quaternion rot,
    Renderer? renderer,
    LodGroup? lodGroup,
    LODGroupInfo? lodGroupInfo = null
);
