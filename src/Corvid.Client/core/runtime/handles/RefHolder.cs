namespace Common;

/// <summary>A component that others reach through a weak handle.</summary>
public class RefHolder : Behaviour
{
    public RefHolderPtr ThisWeakPtr { get; private set; } = RefHolderPtr.emptyptr;

    public void KillSelf() => Destroy(GameObject);

    protected override void OnCreated() => ThisWeakPtr = new RefHolderPtr(this);

    protected override void OnDestroyed()
    {
        ThisWeakPtr.Clean();
        ThisWeakPtr = RefHolderPtr.emptyptr;
    }
}
