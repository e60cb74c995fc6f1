namespace SceneMap;

/// <summary>The effect that hangs before the camera over a stretch of ground.</summary>
public sealed class Ground_CameraEffectConfig : GroundEventEntry
{
    public int effectID;
    public Vector3 pos;
    public Vector3 angle;
}
