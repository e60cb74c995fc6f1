using CorvidCommon;

/// <summary>Gives its jobs a call in every frame and one after it, the newest job first.</summary>
public sealed class JobSystemScheduler : SingletonBehaviour<JobSystemScheduler>
{
    private readonly List<IJobSystemSchedulerUpdateJob?> m_UpdatingJobs = [];

    public interface IJobSystemSchedulerUpdateJob
    {
        /// <summary>Gives the number of batched jobs that it has scheduled.</summary>
        int OnUpdate();

        void OnLateUpdate();
    }

    public void AddUpdateJob(IJobSystemSchedulerUpdateJob job)
    {
        if (!m_UpdatingJobs.Contains(job))
            m_UpdatingJobs.Add(job);
    }

    /// <summary>A job may remove itself inside its call.</summary>
    public void RemoveUpdateJob(IJobSystemSchedulerUpdateJob job) => m_UpdatingJobs.Remove(job);

    /// <summary>The batched jobs that the jobs have scheduled so far in this frame's call.</summary>
    public static int scheduleBatchedJobsCount { get; private set; }

    public void OnUpdate()
    {
        for (int index = m_UpdatingJobs.Count - 1; index >= 0; index--)
        {
            if (m_UpdatingJobs[index] is { } job)
                scheduleBatchedJobsCount += job.OnUpdate();
            else
                m_UpdatingJobs.RemoveAt(index);
        }

        // The renderer runs its batched work on the main thread as it draws, so there is nothing to hand over here.
        scheduleBatchedJobsCount = 0;
    }

    public void OnLateUpdate()
    {
        for (int index = m_UpdatingJobs.Count - 1; index >= 0; index--)
        {
            if (m_UpdatingJobs[index] is { } job)
                job.OnLateUpdate();
            else
                m_UpdatingJobs.RemoveAt(index);
        }
    }

    // Two forwarding components on its object give it its calls in and after every frame.
    protected override void OnCreated()
    {
        GameObject.Name = nameof(JobSystemScheduler);
        GameObject.AddComponent<JobSystemSchedulerUpdate>();
        GameObject.AddComponent<JobSystemSchedulerLateUpdate>();
    }
}
