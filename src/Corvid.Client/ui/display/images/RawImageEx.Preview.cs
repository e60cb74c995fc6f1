/*
 * Gives the image a model of its own to show: an actor made on first use and reused for later
 * models. The SetTarget overloads here all end in the first one, which stores the view and then
 * either shows a model it has already asked for or starts a load that finishes in OnBodyLoaded.
 * Both ways lead through ShowPreview to Film, which points the follow camera and the texture at
 * the actor. A creature that holds the picture keeps _target non-null, and the preview is then not
 * shown when its body arrives.
 */
using ActionSystem;
using ActorSystem;
using ConfigData;
using GameLogic;
using GameState;

public sealed partial class RawImageEx
{
    /// <summary>Where the preview object is made. It does not move afterwards.</summary>
    public Vector3 halfBodyRootOffset = new(-200f, -200f, -200f);

    private const int NoModel = -1;

    /// <summary>
    /// The model last asked for, set before its body arrives, so asking for it again during the
    /// load does not start a second one.
    /// </summary>
    private int _modelID = NoModel;
    private int _animationID = -1;

    /// <summary>The view of the preview model: size, camera position and angles.</summary>
    private float _size;
    private Vector3 _offset;
    private Vector3 _rotation;
    private bool _bodyLoadFinish;
    private int _weaponID;

    /// <summary>The weapon asked for while the body was loading; -1 once it was handed on.</summary>
    private int _weaponLoadID;
    private ActionManager? _actionManager;

    /// <summary>The skill action of the last skill shown on the preview.</summary>
    private skillaction? _mAction;
    private float _rotationY;

    /// <summary>The creature and actor of the private preview object.</summary>
    private Creature? _creature;
    private Actor? _actor;

    /// <summary>A further layer that the preview's camera sees; -1 stands for the usual one.</summary>
    public int CameraLayer
    {
        get;
        set => field = value < 0 ? SceneDefault.LAYER_3DGUI : value;
    } = SceneDefault.LAYER_3DGUI;

    public Actor? Preview => _actor.OrNull();

    /// <summary>The model -1 empties the picture.</summary>
    public void SetTarget(int modelID, float size, Vector3 position, Vector3 rotation, int animationID)
    {
        ReleaseTarget();
        (_animationID, _size, _rotation, _offset) = (animationID, size, rotation, position);
        Preview.OrNull()?.modelRoot.GameObject.SetActive(modelID != NoModel);
        if (modelID == NoModel)
            return;

        Actor actor = Preview.OrNull() ?? CreatePreview();
        actor.GameObject.SetActive(true);
        // The same model needs no load: the new view and animation apply at once, and a turn made
        // by dragging stays, because only the path below resets the model root. Hiding with -1
        // leaves _modelID alone, so bringing that model back also comes through here.
        if (modelID == _modelID)
        {
            ShowPreview(actor);
            return;
        }

        (_modelID, _bodyLoadFinish) = (modelID, false);
        actor.Perform(animationID);
        actor.ResetModelRootRotation();
        actor.LoadMainAsset(modelID, queueLoad: false);
    }

    /// <summary>
    /// The distance goes in as 0, which FollowCamera raises to its _distanceMin, 1 by default. A
    /// rotation of 30 gives the camera a Y angle of 180 - 30 = 150.
    /// </summary>
    public void SetTarget(int modelID, float size, float offsetX, float offsetY, float rotation, int animationID) =>
        SetTarget(modelID, size, new Vector3(offsetX, offsetY, 0f), Vector3.Up * rotation, animationID);

    public void SetTarget(
        int modelID,
        float size,
        float offsetX,
        float offsetY,
        float rotation,
        int animationID,
        Vector3 rootOffset
    )
    {
        halfBodyRootOffset = rootOffset;
        SetTarget(modelID, size, offsetX, offsetY, rotation, animationID);
    }

    /// <summary>Unlike the other forms, a wing id of 0 leaves the wing on.</summary>
    public void SetTarget(
        int modelID,
        int weaponId,
        int wingId,
        float size,
        Vector3 position,
        Vector3 rotation,
        int animationID,
        int layer,
        Vector3 rootOffset
    )
    {
        (CameraLayer, halfBodyRootOffset) = (layer, rootOffset);
        SetTarget(modelID, size, position, rotation, animationID);
        if (weaponId > 0)
            LoadWeapon(weaponId);
        if (wingId > 0)
            LoadWing(wingId);
    }

    public void SetTarget(
        int modelID,
        int weaponId,
        int wingId,
        float size,
        float offsetX,
        float offsetY,
        float rotation,
        int animationID,
        int layer
    )
    {
        CameraLayer = layer;
        SetTarget(modelID, weaponId, wingId, size, offsetX, offsetY, rotation, animationID, halfBodyRootOffset);
    }

    public void SetTarget(
        int modelID,
        int weaponId,
        int wingId,
        float size,
        float offsetX,
        float offsetY,
        float rotation,
        int animationID,
        Vector3 rootOffset
    )
    {
        SetTarget(modelID, size, offsetX, offsetY, rotation, animationID, rootOffset);
        LoadWeapon(weaponId);
        LoadWing(wingId);
    }

    /// <summary>The id 0 leaves the weapon as it is.</summary>
    public void LoadWeapon(int id)
    {
        // While the body loads, the last id asked for wins and waits for OnBodyLoaded. Afterwards
        // 0 and the weapon already held are skipped, and _weaponID changes only if there is a
        // preview to wield it, as ?. skips the argument too.
        if (!_bodyLoadFinish)
            _weaponLoadID = id;
        else if (id != 0 && id != _weaponID)
            Preview.OrNull()?.Wield(_weaponID = id);
    }

    public void LoadWing(int id) => LoadAttachment(eBodyParts.HP_WING, id);

    public void LoadAttachment(eBodyParts part, int id) => Preview.OrNull()?.Wear(part, id);

    public void UseSkill(int skillId)
    {
        skillconfig? skill = SkillModel.Instance().GetSkill(skillId);
        if (skill is { mActionId: > 0 })
            _mAction = SkillModel.Instance().GetSkillAction(skill.mActionId);
        // Stops for an unknown skill, a behaviorid of 0 or a missing preview; _mAction may have
        // changed by then, as it depends on mActionId alone.
        if (skill is not { behaviorid: not 0 } || Preview.OrNull() is not { } actor)
            return;
        _actionManager = _actionManager.OrNull() ?? actor.GameObject.GetOrAddComponent<ActionManager>();
        actor.PreviewSkill(skillId);
    }

    /// <summary>
    /// Leaves _animationID alone, so the next ShowPreview goes back to the animation stored there.
    /// </summary>
    public void PlayerAnimation(int animationId) => Preview.OrNull()?.Perform(animationId, leaving: true);

    private static void OnPartLoaded(AttachmentSlot slot, LoaderResult result) =>
        ActorPreview.MoveToLayer(slot.gameObject, SceneDefault.LAYER_3DGUI);

    private Actor CreatePreview()
    {
        Actor actor = _actor = ActorPreview.CreatePrivate();
        _creature = actor.GameObject.GetComponent<Creature>();
        actor.Transform.Position = halfBodyRootOffset;
        actor.GameObject.AddComponent<UIEffectChecker>();
        actor.GameObject.KeepAcrossScenes();
        actor.SetBodyLoadCallback(OnBodyLoaded, OnPartLoaded);
        return actor;
    }

    private void OnBodyLoaded(AttachmentSlot slot, LoaderResult result)
    {
        if (!this.IsAlive())
            return;
        // Must be true before LoadWeapon below, which would otherwise only store the id again, and
        // the -1 set after it would then drop the weapon.
        _bodyLoadFinish = true;

        // A creature may have taken the picture over meanwhile.
        if (_target is null && Preview is { } actor)
            ShowPreview(actor);
        if (_weaponLoadID != -1)
        {
            LoadWeapon(_weaponLoadID);
            _weaponLoadID = -1;
        }
        OnPartLoaded(slot, result);
    }

    private void ShowPreview(Actor actor)
    {
        Film(actor, _size, _offset, _rotation);
        // Comes after Film, which sets mfollowCamera. The bit is added to the mask, so layer 5
        // adds 1 << 5 = 32 and the layers already seen remain.
        mfollowCamera.OrNull()?.SetCameraMask(1 << CameraLayer);
        actor.Perform(_animationID);
    }

    private void DestroyPreview()
    {
        // Unhooks the callbacks first, so that a load still under way does not call back into this
        // image. The reset to NoModel makes the next SetTarget load afresh, and a _weaponLoadID of
        // 0 has no effect when it is handed on.
        Preview.OrNull()?.SetBodyLoadCallback(null, null);
        DestroyImmediate(Preview.OrNull()?.GameObject);
        (_actor, _creature, _rotationY) = (null, null, 0f);
        (_modelID, _animationID, _weaponID, _weaponLoadID, _bodyLoadFinish) = (NoModel, -1, 0, 0, false);
        (_size, _offset, _rotation) = (0f, Vector3.Zero, Vector3.Zero);
    }
}
