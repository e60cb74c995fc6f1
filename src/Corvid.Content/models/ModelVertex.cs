using CorvidEngine;

namespace Corvid.Content.Models;

/// <summary>A vertex in the model's space, which follows one bone and, by some weight, a second.</summary>
internal readonly record struct ModelVertex(
    Vector3 Position,
    Vector3 Normal,
    Color32 Color,
    int Bone,
    int TopBone,
    float TopWeight
);
