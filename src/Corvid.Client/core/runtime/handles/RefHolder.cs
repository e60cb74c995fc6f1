namespace Common;

/// <summary>A component that others reach through a weak handle.</summary>
public class RefHolder : Behaviour
{
    // Made when the component is created, cleaned and dropped when it is destroyed.
    private RefHolderPtr? _mWeakPtr;

    /// <summary>Its own handle; after it is destroyed, the shared empty one.</summary>
    public RefHolderPtr ThisWeakPtr => _mWeakPtr ?? RefHolderPtr.emptyptr;

    public void KillSelf() => Destroy(GameObject);

    protected override void OnCreated() => _mWeakPtr = new RefHolderPtr(this);

    protected override void OnDestroyed()
    {
        _mWeakPtr?.Clean();
        _mWeakPtr = null;
    }
}
