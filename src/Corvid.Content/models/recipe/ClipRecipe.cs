using CorvidEngine.Animation;

namespace Corvid.Content.Models;

/// <summary>A clip as a few key poses, which are joined smoothly.</summary>
public sealed class ClipRecipe
{
    /// <summary>Seconds. A loop is back at its first pose by then; any other clip may leave it out.</summary>
    public float Length;
    public bool Loop;

    /// <summary>What every pose has unless it says otherwise.</summary>
    public PoseRecipe Hold = new();
    public List<PoseRecipe> Poses = [];
    public ClipEvent[] Events = [];
}
