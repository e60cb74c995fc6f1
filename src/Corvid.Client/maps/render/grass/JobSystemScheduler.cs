using CorvidCommon;

/// <summary>Gives its jobs a call in every frame and one after it, the newest job first.</summary>
public sealed class JobSystemScheduler : SingletonBehaviour<JobSystemScheduler>
{
    private readonly List<IJobSystemSchedulerUpdateJob> m_UpdatingJobs = [];

    public interface IJobSystemSchedulerUpdateJob
    {
        void OnUpdate();

        void OnLateUpdate();
    }

    public void AddUpdateJob(IJobSystemSchedulerUpdateJob job)
    {
        if (!m_UpdatingJobs.Contains(job))
            m_UpdatingJobs.Add(job);
    }

    /// <summary>A job may remove itself inside its call.</summary>
    public void RemoveUpdateJob(IJobSystemSchedulerUpdateJob job) => m_UpdatingJobs.Remove(job);

    protected override void OnCreated() => GameObject.Name = nameof(JobSystemScheduler);

    protected override void OnFrame()
    {
        for (int index = m_UpdatingJobs.Count - 1; index >= 0; index--)
            m_UpdatingJobs[index].OnUpdate();
    }

    protected override void OnLateFrame()
    {
        for (int index = m_UpdatingJobs.Count - 1; index >= 0; index--)
            m_UpdatingJobs[index].OnLateUpdate();
    }
}
