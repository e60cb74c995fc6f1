namespace TriggerSystem;

/// <summary>A round local trigger. It is enabled only from an enter until the next leave, so an idle one costs nothing.</summary>
public class LocalTrigger : LocalTriggerBase
{
    public override void OnAwakeTrigger()
    {
        base.OnAwakeTrigger();
        Enabled = false;
    }

    public override void OnEnter(ITriggerContact contact)
    {
        Enabled = true;
        base.OnEnter(contact);
    }

    public override void OnLeave(ITriggerContact contact)
    {
        Enabled = false;
        base.OnLeave(contact);
    }

    public override void OnExit(ITriggerContact? contact)
    {
        Enabled = false;
        base.OnExit(contact);
    }

    public override bool CheckEnter(ITriggerContact contact) =>
        this.IsAlive()
        && Vector3.Distance(contact.ContactTransform.Position, Transform.Position)
            < contact.ContactRadius + TriggerRadius;
}
