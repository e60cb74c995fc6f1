namespace SceneMap;

/// <summary>The effects that feet stir up on a stretch of ground.</summary>
public sealed class Ground_RunEffectConfig : GroundEventEntry
{
    public List<int> effectIds = [];
}
