/// <summary>Gives the job scheduler its call after every frame. The scheduler adds it to its own object.</summary>
public sealed class JobSystemSchedulerLateUpdate : Behaviour
{
    protected override void OnLateFrame() => JobSystemScheduler.Instance.OnLateUpdate();
}
