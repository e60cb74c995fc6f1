namespace TriggerSystem;

/// <summary>Keeps count of who is inside a local trigger, and turns tests into enters and leaves.</summary>
public class LocalTriggerBase : Behaviour, ILocalTrigger
{
    private static uint s_TriggerID;

    public float mTriggerRadius = 1f;
    public uint mTriggerID;

    /// <summary>How many contacts are inside it.</summary>
    public int mEnterCount;

    public virtual uint TriggerID => mTriggerID;
    public virtual Transform TriggerTransform => Transform;
    public virtual float TriggerRadius => mTriggerRadius;
    public virtual int EnterCount => mEnterCount;
    public virtual IReadOnlyList<ILocalTrigger> ChildrenTriggers => [];

    /// <summary>Ids count from 1 over every trigger made, so a contact can tell triggers of all cells apart.</summary>
    public virtual void OnAwakeTrigger() => mTriggerID = ++s_TriggerID;

    public virtual void OnDestroyTrigger() { }

    public virtual bool WasEntered(ITriggerContact contact) => contact.TouchingIDs.Contains(mTriggerID);

    public virtual void OnEnter(ITriggerContact contact)
    {
        mEnterCount++;
        contact.TouchingIDs.Add(mTriggerID);
    }

    public virtual void OnLeave(ITriggerContact contact)
    {
        mEnterCount--;
        contact.TouchingIDs.Remove(mTriggerID);
    }

    public virtual void OnExit(ITriggerContact? contact)
    {
        if (contact is null)
            mEnterCount = 0;
        else if (contact.TouchingIDs.Remove(mTriggerID))
            mEnterCount--;
    }

    public virtual bool CheckEnter(ITriggerContact contact) => false;

    public virtual void OnTouchingSelf(ITriggerContact contact) { }

    public virtual void OnTouching(ITriggerContact contact)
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
