namespace ActorSystem;

/// <summary>The pose that is asked for at one priority, and by how many parts.</summary>
public sealed class PoseConfig
{
    public int priority = -1;
    public int poseID;
    public float heightOffset;
    public int useCount;
}
