using GameEffects;
using GameLogic;
using Loaders;
using NetWorkUnit;

namespace ActorSystem;

/// <summary>
/// A dressed character in the interface, with a buff and effects at its hang points. What is asked for while its body loads
/// is shown when that arrives, and a body that is being replaced stays until then.
/// </summary>
/// <remarks>Each kind of figure keeps this state in fields of its own, under the names its scripts and data know.</remarks>
public abstract class UIFigure<TCreature> : AssetRefGameObjectLoaderMono
    where TCreature : Creature, new()
{
    protected const int NoBuff = -1;

    public Actor? Body => CurrentBody.OrNull();
    public bool IsBodyLoaded => BodyLoaded;
    public int ModelID => Model;

    protected TCreature? Creature => CurrentCreature.OrNull();

    protected abstract ref Actor? CurrentBody { get; }
    protected abstract ref TCreature? CurrentCreature { get; }

    /// <summary>The body being replaced, shown until the current one has loaded.</summary>
    protected abstract ref Actor? OldBody { get; }
    protected abstract ref TCreature? OldCreature { get; }
    protected abstract ref bool BodyLoaded { get; }
    protected abstract ref int Model { get; }
    protected abstract ref int BuffID { get; }

    /// <summary>The next handle; the record is reused with it each time the buff is shown.</summary>
    protected abstract ref int BuffHandle { get; }
    protected abstract ref otherPlayerbufferStruct? BuffRecord { get; }

    /// <summary>The handles of the effects playing, by hang point.</summary>
    protected abstract Dictionary<string, int> EffectHandles { get; }

    public void AddBuff(int buffID)
    {
        BuffID = buffID;
        if (!BodyLoaded || Creature is not { } creature)
            return;

        TakeBuffOff();
        otherPlayerbufferStruct record = BuffRecord ??= new otherPlayerbufferStruct { effects = [] };
        (record.id, record.buff_handle) = (BuffID, BuffHandle++);
        creature.AddBuffer(record);
    }

    /// <summary>A buff taken off while the body loads is not shown when it arrives.</summary>
    public void RemoveBuff()
    {
        BuffID = NoBuff;
        TakeBuffOff();
    }

    public EffectObjectBase? GetEffect(string hangPoint) =>
        EffectHandles.TryGetValue(hangPoint, out int handle)
        && GameEffectMgr.Instance.FindEffect(handle, out EffectObjectBase? effect)
            ? effect
            : null;

    public void StopEffect(string hangPoint)
    {
        if (EffectHandles.Remove(hangPoint, out int handle))
            GameEffectMgr.Instance.StopEffect(handle);
    }

    public void RemoveAllEffect()
    {
        foreach (int handle in EffectHandles.Values)
            GameEffectMgr.Instance.StopEffect(handle);
        EffectHandles.Clear();
    }

    /// <summary>Whether both models exist and lie in different packages, so that one body cannot turn into the other.</summary>
    protected bool NeedsNewBody(int modelID) =>
        Model > 0
        && modelID > 0
        && ActorModelBuilder.GetBodyConfig(Model) is { } current
        && ActorModelBuilder.GetBodyConfig(modelID) is { } next
        && current.AssetbundleName != next.AssetbundleName;

    /// <summary>Gives <paramref name="node"/> a creature and an actor, which become the body.</summary>
    /// <param name="onBodyLoaded">Called when the main body has loaded; it begins with <see cref="TakeLoadedBody"/>.</param>
    protected Actor AddBody(GameObject node, OnAttachmentSlotLoadFinish onBodyLoaded)
    {
        TCreature creature = node.AddComponent<TCreature>();
        (creature.SupportDIR, creature.SupportDIRAnimation) = (false, false);
        var actor = node.AddComponent<Actor>();
        actor.EnableShadow(cast: true, recv: true);
        creature.InitActor(actor);
        actor.SetBodyLoadCallback(onBodyLoaded, OnAttachmentChanged);
        (CurrentBody, CurrentCreature, BodyLoaded) = (actor, creature, false);
        return actor;
    }

    /// <summary>Sets the body aside until the next one has loaded. False when another is waiting for that already.</summary>
    protected bool RetireBody()
    {
        if (OldBody.IsAlive())
            return false;

        (OldBody, OldCreature) = (CurrentBody, CurrentCreature);
        OldBody.OrNull()?.SetBodyLoadCallback(null, null);
        return true;
    }

    protected void LoadBody(int modelID)
    {
        (Model, BodyLoaded) = (modelID, false);
        ShowBody(true);
        Body.OrNull()?.LoadMainAsset(modelID, queueLoad: false);
    }

    protected void ShowBody(bool show) => Body.OrNull()?.GameObject.SetActive(show);

    protected void DestroyBodies()
    {
        DestroyOldBody();
        DestroyImmediate(Body.OrNull()?.GameObject);
    }

    protected void ShowBuffAgain()
    {
        if (BuffID >= 0)
            AddBuff(BuffID);
    }

    /// <summary>Keeps a playing effect for its hang point, in place of the one there; -1 is an effect that did not play.</summary>
    protected void KeepEffect(string hangPoint, int handle)
    {
        if (handle == -1)
            return;

        StopEffect(hangPoint);
        EffectHandles[hangPoint] = handle;
    }

    /// <summary>The body it replaces goes at once.</summary>
    protected void TakeLoadedBody()
    {
        DestroyOldBody();
        BodyLoaded = true;
        CustomShaders.ShaderHelper.EnableHighEffectModel(true);
    }

    protected abstract void OnAttachmentChanged(AttachmentSlot slot, LoaderResult result);

    private void DestroyOldBody()
    {
        DestroyImmediate(OldBody.OrNull()?.GameObject);
        (OldBody, OldCreature) = (null, null);
    }

    private void TakeBuffOff()
    {
        if (BuffRecord is { } record)
            Creature.OrNull()?.RemoveBuffer(record.buff_handle);
    }
}
