using CorvidEngine;

namespace Corvid.Content.Models;

/// <summary>A joint, or a hard point that things are hung on. One whose name ends in "_L" gets a twin on the right.</summary>
public sealed class JointRecipe
{
    public string Parent = "";
    public Vector3 At;

    /// <summary>The Euler angles at which it rests, which is how what hangs on it points.</summary>
    public Vector3 Turn;
}
