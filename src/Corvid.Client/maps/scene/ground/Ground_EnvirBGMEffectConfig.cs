namespace SceneMap;

/// <summary>The music of a stretch of ground.</summary>
public sealed class Ground_EnvirBGMEffectConfig : GroundEventEntry
{
    public int effectID;
}
