/// <summary>One reason to free memory, watched by the <see cref="ReleaseManagerFace"/>.</summary>
internal abstract class ReleaseBase(bool isOn)
{
    private readonly bool isOn = isOn;
    private ReleaseManagerFace? face;

    public bool IsOn => isOn;

    protected ReleaseManagerFace? Face => face;

    public virtual void Init(ReleaseManagerFace owner) => face = owner;

    public virtual void Update(float elapsed) { }

    public virtual void ResetChecker() { }

    /// <summary>A throttled release; the reason is for reading the code only.</summary>
    public virtual void DoReleaseAction(string reason)
    {
        if (face.IsAlive())
            face.DoReleaseAction();
    }

    public virtual void OnDestroy() { }

    /// <summary>Checkers stay silent; the executor's toasts tell what a release does.</summary>
    public void ShowTip(string text) { }
}
