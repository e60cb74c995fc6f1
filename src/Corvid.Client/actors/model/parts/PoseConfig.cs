namespace ActorSystem;

/// <summary>The pose that is asked for at one priority, and by how many parts.</summary>
internal sealed record PoseConfig(int priority, int poseID, float heightOffset)
{
    public int useCount { get; set; } = 1;
}
