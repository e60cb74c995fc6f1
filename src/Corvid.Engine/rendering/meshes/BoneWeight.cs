namespace CorvidEngine.Rendering;

/// <summary>The four bones that move a vertex, and their shares, which add up to 1.</summary>
public record struct BoneWeight(Vector4 Weights, byte Bone0, byte Bone1 = 0, byte Bone2 = 0, byte Bone3 = 0);
