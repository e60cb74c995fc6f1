using ActorSystem;
using CorvidEngine.Collisions;
using GameState;

/// <summary>The model on a <see cref="CSGUI.UIModelStage"/>: any body, or the local player, sized and placed by the body's row.</summary>
public sealed class UI3DModel : Behaviour
{
    public float _rotationSpeed = 1f;

    private const float MetresPerCentimetre = 0.01f;

    private int _modelID;
    private float _scale;
    private float _offSetX;
    private int _faceID = -1;
    private int _animatorIndex = -1;
    private int _weaponModelID = -1;

    /// <summary>The body's capsule, for touches; none until the body has loaded.</summary>
    public Collider? _collider;
    private Actor? _actor;

    private static int ModelLayer =>
        Layers.NameToLayer("3dModel") is >= 0 and var layer ? layer : SceneDefault.LAYER_3DGUI;

    private Actor Actor => _actor.OrNull() ?? (_actor = GameObject.GetOrAddComponent<Actor>());

    public static UI3DModel create(int modelID, float offSetX, float scale)
    {
        var model = new GameObject("UIModel") { Layer = ModelLayer }.AddComponent<UI3DModel>();
        model.Init(modelID, offSetX, scale);
        return model;
    }

    public static UI3DModel createPlayer(float offSetX, float scale)
    {
        var model = new GameObject("PetModel") { Layer = ModelLayer }.AddComponent<UI3DModel>();
        model.InitPlayer(offSetX, scale);
        return model;
    }

    public void Init(int modelID, float offSetX, float scale)
    {
        (_modelID, _offSetX, _scale) = (modelID, offSetX, scale);
        Actor.SetBodyLoadCallback(OnBodyLoaded, OnPartLoaded);
        Actor.LoadMainAsset(modelID, queueLoad: false);
    }

    public void InitPlayer(float offSetX, float scale)
    {
        if (PlayerAvatarModel.Instance().Attributes is not { } player)
            return;

        LoadHair(player.hair);
        Init(player.body, offSetX, scale);
    }

    /// <param name="hairID">The hair in bits 0 to 15, the face in 16 to 23 and the hat in 24 to 31.</param>
    public void LoadHair(uint hairID)
    {
        _faceID = (byte)(hairID >> 16);
        Actor.Wear(eBodyParts.HP_HAIR, (ushort)hairID);
        Actor.Wear(eBodyParts.HP_HAT, (byte)(hairID >> 24));
    }

    public void SwitchWeapon(int fabaoID, int weaponModelID)
    {
        if (weaponModelID == _weaponModelID)
            return;

        (_animatorIndex, _weaponModelID) = (fabaoID - 1, weaponModelID);
        bool isLeft = ActorPreview.HandOf(weaponModelID) == nameof(eBodyParts.HP_LH);
        Actor.LoadAttachment(isLeft ? eBodyParts.HP_LH : eBodyParts.HP_RH, weaponModelID, queueLoad: false);
    }

    public void SetModelAction(int id, bool loop) => Actor.RunAnimator(id, leaveState: !loop, speed: 1f);

    public void OnDrag(Vector2 delta) => Transform.Rotate(Vector3.Up * (-delta.X * _rotationSpeed));

    public void DestroyModel() => Destroy(GameObject);

    private void OnBodyLoaded(AttachmentSlot slot, LoaderResult result)
    {
        if (slot.HasError || slot.gameObject is not { } body)
            return;

        // The actor's mask also reaches the parts that were there before the body.
        Actor.SetLayerMask(ModelLayer);
        ActorPreview.MoveToLayer(body, ModelLayer);
        // The window sizes the body by its row's own measure, in place of the row's scale in the world, but the scale
        // that the model came with, such as its file's, is part of its size.
        body.Transform.LocalScale = slot.attachmentBehavior.OrNull()?.OwnScale ?? Vector3.One;
        _collider = body.GetComponent<CapsuleCollider>();
        if (ActorModelBuilder.GetBodyConfig(_modelID) is { } row)
        {
            float norm = row.ModelNomalize > 0f ? row.ModelNomalize : 1f;
            Transform.SetPositionAndRotation(
                new Vector3(_offSetX, row.UIBodyOffset, Transform.Position.Z),
                Quaternion.Identity
            );
            Transform.LocalScale = Vector3.One * (norm * _scale);
            if (_collider is null && row.GetBounds() is [var x, var y, var z, var radius, ..])
            {
                var collider = body.AddComponent<CapsuleCollider>();
                collider.Center = new Vector3(x, y, z) * (norm * MetresPerCentimetre);
                collider.Radius = radius * norm * MetresPerCentimetre;
                _collider = collider;
            }
        }
        if (_faceID != -1)
            Actor.ChangeFace(_faceID);
    }

    private void OnPartLoaded(AttachmentSlot slot, LoaderResult result)
    {
        if (slot.HasError)
            return;

        ActorPreview.MoveToLayer(slot.gameObject, ModelLayer);
        if (slot.BodyPartID is not (eBodyParts.HP_LH or eBodyParts.HP_RH))
            return;

        Actor.Wear(slot.BodyPartID == eBodyParts.HP_LH ? eBodyParts.HP_RH : eBodyParts.HP_LH, 0);
        // Override controllers are not supported; the preview keeps the animator it has.
        try
        {
            Actor.SetAnimatorOverrideController(_animatorIndex);
        }
        catch (NotImplementedException) { }
    }
}
