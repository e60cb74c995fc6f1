/// <summary>Gives the job scheduler its call in every frame. The scheduler adds it to its own object.</summary>
public sealed class JobSystemSchedulerUpdate : Behaviour
{
    protected override void OnFrame() => JobSystemScheduler.Instance.OnUpdate();
}
