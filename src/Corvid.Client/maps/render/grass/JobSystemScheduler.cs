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

    public void OnUpdate()
    {
        for (int index = m_UpdatingJobs.Count - 1; index >= 0; index--)
            m_UpdatingJobs[index].OnUpdate();
    }

    public void OnLateUpdate()
    {
        for (int index = m_UpdatingJobs.Count - 1; index >= 0; index--)
            m_UpdatingJobs[index].OnLateUpdate();
    }

    // Two forwarding components on its object give it its calls in and after every frame.
    protected override void OnCreated()
    {
        GameObject.Name = nameof(JobSystemScheduler);
        GameObject.AddComponent<JobSystemSchedulerUpdate>();
        GameObject.AddComponent<JobSystemSchedulerLateUpdate>();
    }
}
