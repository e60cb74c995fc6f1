/// <summary>One reason to free memory, watched by the <see cref="ReleaseManagerFace"/>.</summary>
internal abstract class ReleaseBase(ReleaseManagerFace owner, bool isOn)
{
    public bool IsOn => isOn;

    protected ReleaseManagerFace face => owner;

    public virtual void Update(float elapsed) { }

    public virtual void ResetChecker() { }

    public virtual void OnDestroy() { }
}
