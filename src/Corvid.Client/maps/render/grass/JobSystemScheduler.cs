/// <summary>Gives its jobs a call in every frame and one after it, the newest job first.</summary>
public sealed class JobSystemScheduler
{
    private static JobSystemScheduler? s_Instance;

    private readonly List<IJobSystemSchedulerUpdateJob?> m_UpdatingJobs = [];

    // The object that carries the two forwarding components.
    private readonly GameObject _object;

    private JobSystemScheduler()
    {
        _object = new GameObject(nameof(JobSystemScheduler));
        _object.KeepAcrossScenes();
        _object.AddComponent<JobSystemSchedulerUpdate>();
        _object.AddComponent<JobSystemSchedulerLateUpdate>();
    }

    public interface IJobSystemSchedulerUpdateJob
    {
        /// <summary>Gives the number of batched jobs that it has scheduled.</summary>
        int OnUpdate();

        void OnLateUpdate();
    }

    public static bool hasInstance { get; private set; }

    /// <summary>
    /// Made on first use, with an object of its own that survives scene changes. Only an engine that is shut down and
    /// started again, as between tests, takes that object away; the next use then makes a new scheduler.
    /// </summary>
    public static JobSystemScheduler Instance
    {
        get
        {
            if (s_Instance is null || !s_Instance._object.IsAlive())
            {
                s_Instance = new JobSystemScheduler();
                hasInstance = true;
            }
            return s_Instance;
        }
    }

    /// <summary>The batched jobs that the jobs have scheduled so far in this frame's call.</summary>
    public static int scheduleBatchedJobsCount { get; private set; }

    /// <summary>The object that carries the forwarding components.</summary>
    public GameObject GameObject => _object;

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
        {
            // A job that fails keeps none of the others from their frame.
            if (m_UpdatingJobs[index] is { } job)
                Guard.Invoke(job, 0, static (job, _) => scheduleBatchedJobsCount += job.OnUpdate());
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
                Guard.Invoke(job, 0, static (job, _) => job.OnLateUpdate());
            else
                m_UpdatingJobs.RemoveAt(index);
        }
    }
}
