using ActorSystem;
using ConfigData;
using CorvidEngine.Collisions;
using Framework;
using GameState.Effect;

namespace GameLogic;

/// <summary>An entity with a visual body: what it wears, how it is animated, its capsule and its shadow.</summary>
public abstract partial class CreatureBase : MovableSceneObject
{
    /// <summary>The id asked for in each part, which may still be loading.</summary>
    public Dictionary<int, int> BodyMountInfo { get; } = [];
    public Transform? mBillBoardNode { get; set; }
    public Transform? mFloatingTextNode { get; set; }

    /// <summary>The blob that stands in for a cast shadow.</summary>
    public ShadowNode? mShadowNode { get; protected set; }

    /// <summary>The hair, face and hat that <see cref="UpdateHair"/> last applied.</summary>
    public ushort mHairID;
    public byte mFaceID;
    public byte mHatID;

    /// <summary>The mount that it rides, shown or not; 0 for none.</summary>
    public int mMountID { get; protected set; }

    public virtual bool IsVisible
    {
        get => true;
        set { }
    }
    public override Collider? ThisCollider => mCharacterController;

    public override void ChangeBody(int bodyID)
    {
        if (BodyMountInfo.GetValueOrDefault((int)eBodyParts.BODY) == bodyID)
            return;

        BodyMountInfo[(int)eBodyParts.BODY] = bodyID;
        if (FindBody(bodyID) is { } body)
            actor.OrNull()?.LoadMainAsset(body, !IsVisible);
    }

    /// <summary>An id of 0 takes the part off, and so does any change while it rides.</summary>
    public override void ChangeBodyPart(eBodyParts part, int partID)
    {
        if (partID == 0 || mMountID != 0)
        {
            RemoveBodyPart(part);
        }
        else if (BodyMountInfo.GetValueOrDefault((int)part) != partID)
        {
            BodyMountInfo[(int)part] = partID;
            actor.OrNull()?.LoadAttachment(part, partID, !IsVisible);
        }
    }

    public virtual void RemoveBodyPart(eBodyParts part)
    {
        if (BodyMountInfo.Remove((int)part) && hasActor)
            actor.RemoveAttachment(ActorModelBuilder.GetPartName(part));
    }

    public virtual void ChangeWeapon(int new_value)
    {
        if (!hasActor)
            return;

        if (new_value == 0)
        {
            ChangeBodyPart(eBodyParts.HP_LH, 0);
            ChangeBodyPart(eBodyParts.HP_RH, 0);
        }
        else if (ActorModelBuilder.GetAttachmentConfig(nameof(eBodyParts.HP_LH), new_value) is { } weapon)
        {
            ChangeBodyPart(ActorModelBuilder.GetPartEnum(weapon.HPName), new_value);
        }
        else
        {
            EngineLog.Warning($"unable to find weapon {new_value}");
        }
    }

    public void ChangeWing(int wingID) => ChangeBodyPart(eBodyParts.HP_WING, wingID);

    /// <param name="hairID">The hair in the low 16 bits, the face in the next 8 and a hat, which is not shown, in the top 8.</param>
    public void UpdateHair(uint hairID)
    {
        // The part is asked for even when the id is the same: one that a ride or a hidden outfit took off comes back.
        mHairID = (ushort)hairID;
        ChangeBodyPart(eBodyParts.HP_HAIR, mHairID);

        byte face = (byte)(hairID >> 16);
        if (face != mFaceID)
        {
            mFaceID = face;
            actor.OrNull()?.ChangeFace(face);
        }
        mHatID = (byte)(hairID >> 24);
    }

    public virtual void HideBodyPart(bool hide, string key) => actor.OrNull()?.HideAttachmentPoint(hide, key);

    public void HideWeapon(bool hide)
    {
        HideBodyPart(hide, nameof(eBodyParts.HP_LH));
        HideBodyPart(hide, nameof(eBodyParts.HP_RH));
    }

    public void SwitchMaterial(int id)
    {
        foreach (MaterialSwitcher switcher in GetComponentsInChildren<MaterialSwitcher>())
            switcher.Change(id);
    }

    public void RestoreMaterial()
    {
        foreach (MaterialSwitcher switcher in GetComponentsInChildren<MaterialSwitcher>())
            switcher.Restore();
    }

    /// <summary>Fits the capsule, the hit mass and the shadow to a body.</summary>
    public void SetupCharacterController(int bodyID)
    {
        if (FindBody(bodyID) is not { } body)
            return;

        mShadowScale = body.ShadowScale > 0f ? body.ShadowScale : 1f;
        CapsuleCollider? capsule = mCharacterController.OrNull();
        if (capsule is not null)
        {
            if (body.Bounds is not { Count: >= 5 } bounds)
            {
                EngineLog.Error($"unable to find body Bounds config {bodyID}");
                return;
            }
            capsule.Center = new Vector3(bounds[0], bounds[1], bounds[2]);
            (capsule.Radius, capsule.Height) = (bounds[3], bounds[4]);
            if (bounds.Count == 6)
                capsule.Axis = (CapsuleAxis)(int)bounds[5];
        }

        HitMassRaduis = body.HitRadius != 0f ? body.HitRadius : capsule.OrNull()?.Radius ?? HitMassRaduis;
        mHitMassCenter = mHitMassCenter with
        {
            Y = body.HitHeight != 0f ? body.HitHeight : capsule.OrNull()?.Height / 2f ?? 0f,
        };
        SetupShadow();
    }

    public override void ReSetupVisible() => SetupShadow();

    /// <summary>A cast shadow where the graphics quality allows it, and a blob elsewhere.</summary>
    public virtual void SetupShadow()
    {
        if (mShadowType < 0)
            return;

        bool casts = OptionInterface.EnableEntityShadow;
        actor.OrNull()?.EnableShadow(casts, false);
        if (casts)
            DespawnShadowNode();
        else
            ShowShadowNode();
    }

    public void DODespawnSelf(float delay)
    {
        DespawnBody(delay);
        IsSelected = false;
    }

    /// <summary>Leaves <see cref="SceneObject.IsSelected"/> as it was.</summary>
    public void DODespawnSelfImmediate() => DespawnBody(0f);

    private void DespawnBody(float delay)
    {
        actor.OrNull()?.DespawnSelf(delay);
        DespawnShadowNode();
        DestroyAllFollower();
    }

    protected void DespawnShadowNode()
    {
        mShadowNode.OrNull()?.Despawn();
        mShadowNode = null;
    }

    protected void ShowShadowNode()
    {
        if (!mShadowNode.IsAlive())
        {
            mShadowNode = EntityStaticPrefabs.CreateShadowNode(mShadowType);
            if (!mShadowNode.IsAlive())
                return;
            mShadowNode.SetupRoot(Transform);
        }
        mShadowNode.GameObject.SetActive(true);
        mShadowNode.Transform.LocalScale = Vector3.One * mShadowScale;
    }

    /// <summary>Forgets what it wore and rode, for the next life.</summary>
    private protected void ResetLook()
    {
        BodyMountInfo.Clear();
        mBillBoardNode = mFloatingTextNode = null;
        mMountID = 0;

        // A new body shows no face until it is asked for one, even the one that the last life wore.
        mFaceID = 0;
    }

    // The creature is named, since an id that the table lacks usually comes from the server's record of one of them.
    private charModelInfo? FindBody(int bodyID)
    {
        charModelInfo? body = ActorModelBuilder.GetBodyConfig(bodyID);
        if (body is null)
            EngineLog.Error(
                FormattableString.Invariant(
                    $"unable to find body config {bodyID} for {EntityType} {EntityID} (handle {Handle})"
                )
            );
        return body;
    }
}
