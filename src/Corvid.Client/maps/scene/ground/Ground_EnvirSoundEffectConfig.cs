namespace SceneMap;

/// <summary>The ambient sound of a stretch of ground.</summary>
public sealed class Ground_EnvirSoundEffectConfig : GroundEventEntry
{
    public int effectID;
}
