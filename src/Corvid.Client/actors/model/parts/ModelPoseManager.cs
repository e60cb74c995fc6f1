namespace ActorSystem;

/// <summary>Picks the pose of the highest priority among those that an actor's body, parts and mount ask for.</summary>
public sealed class ModelPoseManager
{
    private const int BodyPriority = 0;

    private readonly List<PoseConfig> mPoseConfig = [];
    private float mMainHeightOffset;

    public int mCurPriority { get; private set; } = -1;
    public int poseID { get; private set; }
    public float heightOffset { get; private set; }

    /// <summary>True when the animators should be told the pose again.</summary>
    public bool AddPose(int priority, int poseID, float heightOffset)
    {
        if (priority < 0)
            return false;
        if (priority == BodyPriority)
            mMainHeightOffset = heightOffset;

        if (priority > mCurPriority)
        {
            bool changed = poseID != this.poseID;
            mPoseConfig.Add(new PoseConfig(priority, poseID, heightOffset));
            Select(priority, poseID, heightOffset);
            return changed;
        }

        if (Find(priority) is { } known)
            known.useCount++;
        else
            mPoseConfig.Add(new PoseConfig(priority, poseID, heightOffset));
        return priority == BodyPriority;
    }

    /// <summary>True when the selected pose has gone.</summary>
    public bool RemovePose(int priority)
    {
        if (Find(priority) is not { } entry || --entry.useCount > 0)
            return false;

        mPoseConfig.Remove(entry);
        if (priority != mCurPriority)
            return false;

        ResetSelectPose();
        return true;
    }

    public void ResetSelectPose()
    {
        Select(-1, 0, mMainHeightOffset);
        foreach (PoseConfig entry in mPoseConfig)
        {
            if (entry.priority > mCurPriority)
                Select(entry.priority, entry.poseID, entry.heightOffset);
        }
    }

    /// <summary>Forces a pose until the next <see cref="ResetSelectPose"/>.</summary>
    public void SetCustonPose(int poseID) => Select(int.MaxValue, poseID, mMainHeightOffset);

    private void Select(int priority, int pose, float height) =>
        (mCurPriority, poseID, heightOffset) = (priority, pose, height);

    private PoseConfig? Find(int priority) => mPoseConfig.Find(entry => entry.priority == priority);
}
