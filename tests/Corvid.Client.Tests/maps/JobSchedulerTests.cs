/*
 * Checks the order, the batched job count and the failure handling of JobSystemScheduler. Each
 * test adds recording Job objects to the scheduler's instance and steps frames; in a frame the
 * scheduler calls OnUpdate on its jobs and then OnLateUpdate. The jobs write their calls into the
 * shared _calls list, whose order the tests compare.
 */
namespace Corvid.Client.Tests;

public sealed class JobSchedulerTests : EngineTest
{
    private readonly List<string> _calls = [];

    [Fact]
    public void JobsRunNewestFirstOnceEachEvenWhenOneLeavesDuringItsCall()
    {
        JobSystemScheduler scheduler = JobSystemScheduler.Instance;
        Job a = new("A", _calls),
            b = new("B", _calls),
            c = new("C", _calls);
        scheduler.AddUpdateJob(a);
        scheduler.AddUpdateJob(b);
        // Adding a job a second time neither doubles it nor makes it the newest: B still runs
        // before A.
        scheduler.AddUpdateJob(a);
        Step();
        Assert.Equal(["B update", "A update", "B late", "A late"], _calls);
        Assert.Equal("JobSystemScheduler", scheduler.GameObject.Name);
        Assert.True(JobSystemScheduler.hasInstance);
        Assert.NotNull(scheduler.GameObject.GetComponent<JobSystemSchedulerUpdate>());
        Assert.NotNull(scheduler.GameObject.GetComponent<JobSystemSchedulerLateUpdate>());

        scheduler.AddUpdateJob(c);
        b.LeavesDuringUpdate = scheduler;
        _calls.Clear();
        Step();
        // B removes itself inside its own update, yet A is not skipped in that pass, and B gets no
        // late call in the same frame.
        Assert.Equal(["C update", "B update", "A update", "C late", "A late"], _calls);
    }

    [Fact]
    public void BatchedJobsAddUpWithinTheFrameAndStartFromZeroInTheNext()
    {
        JobSystemScheduler scheduler = JobSystemScheduler.Instance;
        Job a = new("A", _calls),
            b = new("B", _calls) { Scheduled = 2 };
        scheduler.AddUpdateJob(a);
        scheduler.AddUpdateJob(b);
        Step();
        // B was added last and so runs first; A then sees the 2 that B returned. After the frame
        // the count is back at zero.
        Assert.Equal(2, a.CountSeen);
        Assert.Equal(0, JobSystemScheduler.scheduleBatchedJobsCount);

        b.Scheduled = 0;
        Step();
        Assert.Equal(0, a.CountSeen);
    }

    [Fact]
    public void AJobThatFailsKeepsTheOthersRunningAndIsLoggedOnce()
    {
        JobSystemScheduler scheduler = JobSystemScheduler.Instance;
        Job a = new("A", _calls),
            b = new("B", _calls) { Fails = true };
        scheduler.AddUpdateJob(a);
        scheduler.AddUpdateJob(b);
        StepFrames(2);
        // B throws in both of its calls, yet it stays registered and A still runs after it, in
        // both frames.
        Assert.Equal(["B update", "A update", "B late", "A late", "B update", "A update", "B late", "A late"], _calls);

        // Once for each of its two calls, not once a frame.
        Log.Expect("broken job");
        Log.Expect("broken job");
        Assert.False(Log.Contains("broken job"));
    }

    private sealed class Job(string name, List<string> calls) : JobSystemScheduler.IJobSystemSchedulerUpdateJob
    {
        public JobSystemScheduler? LeavesDuringUpdate { get; set; }

        public int Scheduled { get; set; }

        /// <summary>
        /// Starts at -1, so a job that never ran differs from one that saw a count of zero.
        /// </summary>
        public int CountSeen { get; private set; } = -1;

        public bool Fails { get; init; }

        /// <summary>
        /// The call is noted before anything can throw, so a failing job still shows in the list.
        /// The count is read before this job's own number is returned, so it holds only what
        /// earlier jobs of the frame scheduled.
        /// </summary>
        public int OnUpdate()
        {
            calls.Add(name + " update");
            CountSeen = JobSystemScheduler.scheduleBatchedJobsCount;
            LeavesDuringUpdate.OrNull()?.RemoveUpdateJob(this);
            return Fails ? throw new InvalidOperationException("broken job") : Scheduled;
        }

        public void OnLateUpdate()
        {
            calls.Add(name + " late");
            if (Fails)
                throw new InvalidOperationException("broken job");
        }
    }
}
