using CorvidCommon;

namespace ActorSystem;

/// <summary>The body that an actor has adopted, and whom it tells of changes to it.</summary>
public class ActorBase : Behaviour
{
    public const string s_POOLNAME = "entity";

    public delegate void OnMountSwitch();

    public delegate void OnUnMountFinish();

    public GameObject? bodyAsset { get; protected set; }
    public Transform? bodyTransform => bodyAsset.OrNull()?.Transform;
    public ActorOwner? mOwner { get; private set; }
    public OnAttachmentSlotLoadFinish? bodyChangeCallback { get; set; }
    public OnAttachmentSlotLoadFinish? partChangeCallback { get; set; }

    /// <summary>Hears, with the mount's body slot, that the actor has been seated.</summary>
    public OnAttachmentSlotLoadFinish? mountCallBack { get; set; }

    public OnMountSwitch? mountSwitchCallBack { get; set; }

    /// <summary>When set, the mount stays shown after a dismount, and whoever is called hides it.</summary>
    public OnUnMountFinish? unMountCallBack { get; set; }

    /// <summary>The component's own transform, kept when it is created.</summary>
    public Transform? this_transform { get; private set; }

    protected bool IsOwnerMoving => mOwner.IsAlive() && mOwner.StateIsMoving();

    public Transform? GetBodyTransform() => bodyTransform;

    public void SetBodyLoadCallback(OnAttachmentSlotLoadFinish? cb0, OnAttachmentSlotLoadFinish? cb1) =>
        (bodyChangeCallback, partChangeCallback) = (cb0, cb1);

    public void SetMountLoadCallBack(OnAttachmentSlotLoadFinish? cb) => mountCallBack = cb;

    public void SetMountSwitchCallBack(OnMountSwitch? cb) => mountSwitchCallBack = cb;

    public void SetUnMountallBack(OnUnMountFinish? cb) => unMountCallBack = cb;

    public void SetOwner(ActorOwner? owner) => mOwner = owner;

    /// <summary>For kinds of actor that are pooled by themselves; a plain one goes with its creature.</summary>
    public virtual void DespawnSelf(float delay) { }

    public virtual void OnMoveSpeedChangedWhenMoving() { }

    protected override void OnCreated() => this_transform = Transform;
}
