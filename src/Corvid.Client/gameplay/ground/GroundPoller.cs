using System.Diagnostics.CodeAnalysis;
using GameLogic;

namespace Framework;

/// <summary>A component of a player that looks at the ground under it a few times a second.</summary>
public abstract class GroundPoller : Behaviour
{
    public bool isOn = true;

    /// <summary>Seconds between two polls.</summary>
    public float CheckTime = 0.3f;

    /// <summary>The game time of the last poll.</summary>
    public float TimeCounter;

    /// <summary>The player on the same object, taken when the component is made.</summary>
    protected Avatar? mOwner;

    [MemberNotNullWhen(true, nameof(mOwner))]
    public virtual bool IsPlayerVaild() => mOwner.IsAlive() && mOwner.GameObject.ActiveInHierarchy;

    protected virtual void Poll() { }

    /// <summary>The owner's foot hard point, or else the owner.</summary>
    protected static Transform FootOf(Creature owner) =>
        (
            CommonConfigModel.Config is { } config ? owner.actor.OrNull()?.GetAttachmentPoint(config.HP_TAG_FOOT) : null
        ).OrNull() ?? owner.Transform;

    protected override void OnCreated() => mOwner = GetComponent<Avatar>();

    protected override void OnLateFrame()
    {
        if (!isOn || Time.Now < TimeCounter + CheckTime)
            return;

        TimeCounter = Time.Now;
        Poll();
    }
}
