using CorvidEngine;

namespace Corvid.Content.Models;

/// <summary>A key pose: how joints, by name, differ from their rest. A name that ends in "_*" means both sides.</summary>
public sealed class PoseRecipe
{
    public float Time;

    /// <summary>The index of an earlier pose, which this one starts from with left and right swapped.</summary>
    public int Mirror = -1;
    public Dictionary<string, Vector3> Turn = [];
    public Dictionary<string, Vector3> Move = [];
    public Dictionary<string, Vector3> Scale = [];
}
