namespace SceneMap;

/// <summary>The voices heard on a stretch of ground.</summary>
public sealed class Ground_EnvirVoiceEffectConfig : GroundEventEntry
{
    public int effectID;
}
