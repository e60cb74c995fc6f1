using ActorSystem;
using GameLogic;

namespace GameState.Effect;

/// <summary>
/// One aspect of a creature's look, held by a <see cref="StateEffectSlot"/>. It starts, runs, exits and stops; one that
/// is replaced stops without its exit.
/// </summary>
public abstract class StateEffectBase
{
    /// <summary>Nothing reads it.</summary>
    public int mID;

    public abstract string slotID { get; }

    /// <summary>Whether the kind changes something in every frame of its running phase; nothing asks.</summary>
    public virtual bool needUpdate => false;

    /// <summary>Whether fades may run while it is applied; nothing asks, as the creature's visibility answers that.</summary>
    public virtual bool supportAlphaModifier => true;

    /// <summary>The buff that started it, or 0.</summary>
    public long m_handle { get; internal set; }

    /// <summary>Whether its look is on the creature now.</summary>
    public bool mIsApplied { get; protected set; }

    /// <summary>The buff row's list, for the kinds that a list drives.</summary>
    public IReadOnlyList<int> args0 = [];

    /// <summary>Set by the start and cleared by the stop.</summary>
    public bool mIsRunning { get; private set; }

    /// <summary>Seconds since the start of the current phase, for the kinds that count them.</summary>
    protected float mTimePass;

    /// <summary>Whether a masking buff hides it; only the play-effect kind acts on it.</summary>
    public bool mIsMask;

    /// <summary>Set by the start, which comes before every other hook.</summary>
    protected Creature mCreature { get; private set; } = null!;

    public virtual void OnStart(Creature c) => (mCreature, mIsApplied, mIsRunning) = (c, true, true);

    public virtual StateUpdateFlag OnUpdate() => StateUpdateFlag.eRunning;

    public virtual void OnEnterExitUpdate() { }

    /// <summary>One frame of the exit; true when it is over.</summary>
    public virtual bool OnExitUpdate() => true;

    public virtual void OnStop() => (mIsApplied, mIsRunning) = (false, false);

    /// <summary>Comes in place of the stop when the creature is recycled.</summary>
    public virtual void OnRemove() => OnStop();

    public virtual void OnMask(bool value) { }

    /// <summary>Visits the body, and the parts that are drawn as one with it.</summary>
    protected void ForEachBodyPart(Action<AttachmentBehavior> visit) =>
        ForEachBodyPart(visit, static (part, visit) => visit(part));

    /// <summary>The same with an argument: a hit's flash runs in the thick of a fight, where closures add up.</summary>
    protected void ForEachBodyPart<T>(T argument, Action<AttachmentBehavior, T> visit) =>
        ForEachBodySlot((argument, visit), static (slot, body) =>
        {
            if (slot.attachmentBehavior.OrNull() is { } part)
                body.visit(part, body.argument);
        });

    /// <summary>Visits the slots of the body and of the parts drawn as one with it, loaded or not.</summary>
    protected void ForEachBodySlot<T>(T argument, Action<AttachmentSlot, T> visit) =>
        mCreature.actor.OrNull()?.FilterAttachment(eRenderBody.eBody, argument, visit);
}
