using CorvidEngine.Rendering;

namespace TriggerSystem;

/// <summary>A trigger whose children are triggers too. They are tested only while a contact is inside the group.</summary>
public class LocalTriggerGroup : LocalTrigger
{
    private readonly List<ILocalTrigger> mLocalTriggers = [];

    public override IReadOnlyList<ILocalTrigger> ChildrenTriggers => mLocalTriggers;

    public override void OnAwakeTrigger()
    {
        base.OnAwakeTrigger();
        foreach (Transform child in Transform.Children)
        {
            if (child.GameObject.TryGetComponent(out LocalTrigger? trigger))
                mLocalTriggers.Add(trigger);
        }
    }

    public override void OnLeave(ITriggerContact contact)
    {
        base.OnLeave(contact);
        foreach (ILocalTrigger child in mLocalTriggers)
        {
            if (child.WasEntered(contact))
                child.OnLeave(contact);
        }
    }

    public override void OnExit(ITriggerContact? contact)
    {
        base.OnExit(contact);
        foreach (ILocalTrigger child in mLocalTriggers)
            child.OnExit(contact);
    }

    public override void OnTouchingSelf(ITriggerContact contact) => OnTouchingChild(contact);

    /// <summary>
    /// Draws its reach for inspection, red while a contact is inside and yellow otherwise, and that of each group among
    /// its children, which the grid reaches only through it.
    /// </summary>
    public void DrawGizmos()
    {
        DebugDraw.Circle(Transform.Position, EnterCount > 0 ? Color.Red : Color.Yellow, TriggerRadius);
        foreach (ILocalTrigger child in mLocalTriggers)
        {
            if (child is LocalTriggerGroup group && group.IsAlive())
                group.DrawGizmos();
        }
    }

    public virtual void OnTouchingChild(ITriggerContact contact)
    {
        foreach (ILocalTrigger child in mLocalTriggers)
            child.OnTouching(contact);
    }
}
