using GameEffects;
using GameLogic;
using Loaders;
using NetWorkUnit;

namespace ActorSystem;

/// <summary>
/// A dressed character in the interface, with a buff and effects at its hang points. What is asked for while its body loads
/// is shown when that arrives, and a body that is being replaced stays until then.
/// </summary>
public abstract class UIFigure : AssetRefGameObjectLoaderMono
{
    private const int NoBuff = -1;

    private readonly Dictionary<string, int> mEffecthandles = [];
    private readonly Dictionary<string, Action> _pendingEffects = [];
    private Actor? mOldActor;
    private int mBuffID = NoBuff;

    // The record handed to the creature, reused with the next handle each time the buff is shown.
    private otherPlayerbufferStruct? mBuffer;
    private int mBuffHandle;

    public Actor? Body
    {
        get => field.OrNull();
        private set;
    }
    public bool IsBodyLoaded { get; protected set; }
    public int ModelID { get; protected set; } = -1;

    protected Creature? Creature
    {
        get => field.OrNull();
        private set;
    }

    public void AddBuff(int buffID)
    {
        mBuffID = buffID;
        if (!IsBodyLoaded || Creature is not { } creature)
            return;

        TakeBuffOff();
        mBuffer ??= new otherPlayerbufferStruct { effects = [] };
        (mBuffer.id, mBuffer.buff_handle) = (mBuffID, mBuffHandle++);
        creature.AddBuffer(mBuffer);
    }

    public void RemoveBuff()
    {
        mBuffID = NoBuff;
        TakeBuffOff();
    }

    public EffectObjectBase? GetEffect(string hangPoint) =>
        mEffecthandles.TryGetValue(hangPoint, out int handle)
        && GameEffectMgr.Instance.FindEffect(handle, out EffectObjectBase? effect)
            ? effect
            : null;

    public void StopEffect(string hangPoint)
    {
        _pendingEffects.Remove(hangPoint);
        if (mEffecthandles.Remove(hangPoint, out int handle))
            GameEffectMgr.Instance.StopEffect(handle);
    }

    public void RemoveAllEffect()
    {
        foreach (int handle in mEffecthandles.Values)
            GameEffectMgr.Instance.StopEffect(handle);
        mEffecthandles.Clear();
        _pendingEffects.Clear();
    }

    /// <summary>Whether both models exist and lie in different packages, so that one body cannot turn into the other.</summary>
    protected bool NeedsNewBody(int modelID) =>
        ModelID > 0
        && modelID > 0
        && ActorModelBuilder.GetBodyConfig(ModelID) is { } current
        && ActorModelBuilder.GetBodyConfig(modelID) is { } next
        && current.AssetbundleName != next.AssetbundleName;

    /// <summary>Gives <paramref name="node"/> a creature and an actor, which becomes the body.</summary>
    protected Actor AddBody<TCreature>(GameObject node)
        where TCreature : Creature, new()
    {
        TCreature creature = node.AddComponent<TCreature>();
        (creature.SupportDIR, creature.SupportDIRAnimation) = (false, false);
        var actor = node.AddComponent<Actor>();
        actor.EnableShadow(cast: true, recv: true);
        creature.InitActor(actor);
        actor.SetBodyLoadCallback(OnBodyModelChanged, OnAttachmentChanged);
        (Body, Creature, IsBodyLoaded) = (actor, creature, false);
        return actor;
    }

    /// <summary>Sets the body aside until the next one has loaded. False when another is waiting for that already.</summary>
    protected bool RetireBody()
    {
        if (mOldActor.IsAlive())
            return false;

        mOldActor = Body;
        mOldActor.OrNull()?.SetBodyLoadCallback(null, null);
        return true;
    }

    protected void LoadBody(int modelID)
    {
        (ModelID, IsBodyLoaded) = (modelID, false);
        ShowBody(true);
        Body.OrNull()?.LoadMainAsset(modelID, queueLoad: false);
    }

    protected void ShowBody(bool show) => Body.OrNull()?.GameObject.SetActive(show);

    protected void DestroyBodies()
    {
        DestroyImmediate(mOldActor.OrNull()?.GameObject);
        DestroyImmediate(Body.OrNull()?.GameObject);
    }

    protected void ShowBuffAgain()
    {
        if (mBuffID >= 0)
            AddBuff(mBuffID);
    }

    /// <param name="play">Plays the effect, and gives the handle to keep for the hang point, or -1.</param>
    protected void PlayEffect(string hangPoint, Func<Actor, int> play)
    {
        if (!IsBodyLoaded)
            _pendingEffects[hangPoint] = () => PlayEffect(hangPoint, play);
        else if (Body is { } body && play(body) is var handle and not -1)
        {
            StopEffect(hangPoint);
            mEffecthandles[hangPoint] = handle;
        }
    }

    /// <summary>They replace all that are playing.</summary>
    protected void PlayPendingEffects()
    {
        if (_pendingEffects.Count == 0)
            return;

        Action[] requests = [.. _pendingEffects.Values];
        RemoveAllEffect();
        Array.ForEach(requests, request => request());
    }

    protected abstract void OnBodyLoaded();

    protected abstract void OnAttachmentChanged(AttachmentSlot slot, LoaderResult result);

    private void OnBodyModelChanged(AttachmentSlot slot, LoaderResult result)
    {
        DestroyImmediate(mOldActor.OrNull()?.GameObject);
        IsBodyLoaded = true;
        CustomShaders.ShaderHelper.EnableHighEffectModel(true);
        OnBodyLoaded();
    }

    private void TakeBuffOff()
    {
        if (mBuffer is not null)
            Creature.OrNull()?.RemoveBuffer(mBuffer.buff_handle);
    }
}
