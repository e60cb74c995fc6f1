namespace CorvidEngine.Tests;

/// <summary>Writes "name.hook" into a shared journal for every hook, and can act inside one.</summary>
public class HookProbe : Behaviour
{
    [NotStored]
    public List<string> Journal = [];

    private (string Hook, Action Act)? _reaction;

    /// <summary>A probe on a new template, which the test brings to life.</summary>
    public static T Make<T>(string name, List<string> journal, Transform? parent = null)
        where T : HookProbe
    {
        GameObject owner = GameObject.CreateTemplate(name);
        T probe = owner.AddComponent<T>();
        probe.Journal = journal;
        owner.Transform.SetParent(parent);
        return probe;
    }

    public void On(string hook, Action act) => _reaction = (hook, act);

    protected override void OnCreated() => Note("created");

    protected override void OnEnable() => Note("enabled");

    protected override void OnFirstFrame() => Note("first");

    protected override void OnFrame() => Note("frame");

    protected override void OnLateFrame() => Note("late");

    protected override void OnDisable() => Note("disabled");

    protected override void OnDestroyed() => Note("destroyed");

    protected override void OnAppQuit() => Note("quit");

    protected void Note(string hook)
    {
        Journal.Add($"{Name}.{hook}");
        if (_reaction is { } reaction && reaction.Hook == hook)
            reaction.Act();
    }
}
