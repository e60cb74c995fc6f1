namespace TriggerSystem;

/// <summary>Keeps count of who is inside a local trigger, and turns tests into enters and leaves.</summary>
public class LocalTriggerBase : Behaviour, ILocalTrigger
{
    private static uint s_TriggerID;

    public float mTriggerRadius = 1f;

    public uint TriggerID { get; private set; }
    public Transform TriggerTransform => Transform;
    public float TriggerRadius => mTriggerRadius;
    public int EnterCount { get; private set; }
    public virtual IReadOnlyList<ILocalTrigger> ChildrenTriggers => [];

    public virtual void OnAwakeTrigger() => TriggerID = ++s_TriggerID;

    public virtual void OnDestroyTrigger() { }

    public bool WasEntered(ITriggerContact contact) => contact.TouchingIDs.Contains(TriggerID);

    public virtual void OnEnter(ITriggerContact contact)
    {
        EnterCount++;
        contact.TouchingIDs.Add(TriggerID);
    }

    public virtual void OnLeave(ITriggerContact contact)
    {
        EnterCount--;
        contact.TouchingIDs.Remove(TriggerID);
    }

    public virtual void OnExit(ITriggerContact? contact)
    {
        if (contact is null)
            EnterCount = 0;
        else if (contact.TouchingIDs.Remove(TriggerID))
            EnterCount--;
    }

    public virtual bool CheckEnter(ITriggerContact contact) => false;

    public virtual void OnTouchingSelf(ITriggerContact contact) { }

    public void OnTouching(ITriggerContact contact)
    {
        if (CheckEnter(contact))
        {
            if (!WasEntered(contact))
                OnEnter(contact);
            OnTouchingSelf(contact);
        }
        else if (WasEntered(contact))
        {
            OnLeave(contact);
        }
    }

    protected override void OnCreated() => OnAwakeTrigger();

    protected override void OnDestroyed() => OnDestroyTrigger();
}
