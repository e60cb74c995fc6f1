namespace CorvidEngine.Animation;

/// <summary>What glTF has no words for; a model carries it in the "extras" of each animation.</summary>
public sealed class ClipSettings
{
    public bool Loop;
    public ClipEvent[] Events = [];
}
