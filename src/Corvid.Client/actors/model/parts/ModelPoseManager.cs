namespace ActorSystem;

/// <summary>Picks the pose of the highest priority among those that an actor's body, parts and mount ask for.</summary>
public sealed class ModelPoseManager
{
    private const int BodyPriority = 0;

    public readonly List<PoseConfig> mPoseConfig = [];
    public int mCurPriority = -1;
    public int mPoseID;
    public float mHeightOffset;

    /// <summary>The height offset of the main body, which asks at priority 0.</summary>
    public float mMainHeightOffset;

    public int poseID => mPoseID;
    public float heightOffset => mHeightOffset;

    /// <summary>True when the animators should be told the pose again. A negative priority asks for no pose.</summary>
    public bool AddPose(int priority, int poseID, float heightOffset)
    {
        if (priority < 0)
            return false;

        bool result = false;
        if (priority == BodyPriority)
        {
            mMainHeightOffset = heightOffset;
            result = true;
        }
        if (priority > mCurPriority)
        {
            bool changed = poseID != mPoseID;
            mPoseConfig.Add(NewEntry(priority, poseID, heightOffset));
            Select(priority, poseID, heightOffset);
            return changed;
        }
        if (Find(priority) is { } known)
            known.useCount++;
        else
            mPoseConfig.Add(NewEntry(priority, poseID, heightOffset));
        return result;
    }

    /// <summary>True when the selected pose has gone.</summary>
    public bool RemovePose(int priority)
    {
        if (priority < 0 || Find(priority) is not { } entry || --entry.useCount > 0)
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

    private static PoseConfig NewEntry(int priority, int poseID, float heightOffset) =>
        new()
        {
            priority = priority,
            poseID = poseID,
            heightOffset = heightOffset,
            useCount = 1,
        };

    private void Select(int priority, int pose, float height) =>
        (mCurPriority, mPoseID, mHeightOffset) = (priority, pose, height);

    private PoseConfig? Find(int priority)
    {
        foreach (PoseConfig entry in mPoseConfig)
        {
            if (entry.priority == priority)
                return entry;
        }
        return null;
    }
}
