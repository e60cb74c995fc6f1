using ActionSystem;
using ActorSystem;
using ConfigData;
using CorvidEngine.UI;
using GameLogic;
using GameState;

namespace CSGUI;

/// <summary>A control that previews a dressed character on a stand of a show case, and turns it when dragged.</summary>
public sealed class CSGUI3DDisplayStandUIComponent : Behaviour, IDragHandler
{
    /// <summary>Without one, it takes that of the nearest <see cref="CSGUI3DShowCaseCreator"/> above it.</summary>
    public CSGUI3DShowCase? m_showcase;
    public bool IsRotation;
    public float RotationSpeed = 1f;

    /// <summary>0 stands for the interface's 3D layer.</summary>
    public int m_RendererLayer;
    public int m_RendererLOD;

    private int _modelID = -1;
    private int _animationID = -1;
    private int _skillID = -1;
    private float _idleID = -1f;
    private float _size;
    private Vector3 _offset;
    private Vector3 _rotation;
    private bool _bodyLoadFinish;
    private int _weaponID;
    private CreaturePtr? _target;
    private Creature? _creature;
    private ActionManager? _actionManager;

    /// <summary>The main action of the skill last previewed, kept as the skill tables give it.</summary>
    private skillaction? _mAction;

    /// <summary>The show case camera's follow camera, taken whenever the stand is shown.</summary>
    public CSGUI3DDisplayStandFollowCamera? mfollowCamera;

    private Actor? _actor;

    /// <summary>The private actor on the stand, once a model has been asked for.</summary>
    public Actor? Preview => _actor.OrNull();

    private CSGUI3DShowCase ShowCase =>
        this.Require(
            m_showcase = m_showcase.OrNull()
                ?? GetComponentInParent<CSGUI3DShowCaseCreator>(includeInactive: true).OrNull()?.m_showcase,
            nameof(m_showcase)
        );

    /// <param name="modelID">The body, the weapon, the wing and the mount; what the list lacks is taken off.</param>
    public void SetTarget(
        int index,
        int[] modelID,
        float size,
        Vector3 position,
        Vector3 rotation,
        int animationID,
        float idleId,
        float rotationSpeed
    )
    {
        Preview.OrNull()?.HideAllAttachment(true);
        SetTarget(index, modelID.FirstOrDefault(), size, position, rotation, animationID, idleId, rotationSpeed);
        Dress(modelID);
    }

    public void SetTarget(int index, int[] modelID, float size, Vector3 position, Vector3 rotation, int animationID)
    {
        SetTarget(index, modelID.FirstOrDefault(), size, position, rotation, animationID, -1f, -1f);
        Dress(modelID);
    }

    /// <param name="rotationSpeed">0 switches dragging off, and less leaves it as it is.</param>
    public void SetTarget(
        int index,
        int modelID,
        float size,
        Vector3 position,
        Vector3 rotation,
        int animationID,
        float idleId,
        float rotationSpeed
    )
    {
        if (rotationSpeed >= 0f)
            (IsRotation, RotationSpeed) = (rotationSpeed > 0f, rotationSpeed);
        (_animationID, _idleID, _size, _offset, _rotation) = (animationID, idleId, size, position, rotation);
        if (modelID <= 0)
        {
            Preview.OrNull()?.SetModelRootUnVisible();
            return;
        }

        Actor actor = Preview.OrNull() ?? CreatePreview(ShowCase.m_displayStand[index]);
        actor.GameObject.SetActive(true);
        if (modelID == _modelID)
        {
            actor.modelRoot.GameObject.SetActive(true);
            TakeCamera();
            ShowCase.SnapAll();
            GameObject.SetActive(true);
            actor.Perform(_animationID);
            if (_idleID > 0f)
                actor.SetActorIdleId(_idleID);
            actor.HideAllAttachment(false);
            return;
        }

        (_modelID, _bodyLoadFinish) = (modelID, false);
        actor.ResetModelRootRotation();
        actor.LoadMainAsset(modelID, queueLoad: false);
    }

    /// <summary>Puts the preview away for a creature of the scene, which is neither moved nor given another layer.</summary>
    public void SetTarget(
        int index,
        CreaturePtr? target,
        float size,
        Vector3 position,
        Vector3 rotation,
        int animationID
    )
    {
        _animationID = animationID;
        if (target != _target && ActorPreview.ActorOf(_target) is not null)
            _target = null;
        Preview.OrNull()?.GameObject.SetActive(false);
        _target = target;
        if (ActorPreview.ActorOf(target) is null)
            return;

        TakeCamera();
        ShowCase.SnapAll();
        GameObject.SetActive(true);
    }

    public void SetTarget(
        int index,
        long handle,
        float size,
        Vector3 position,
        Vector3 rotation,
        int animationID,
        Vector3 rootOffset
    )
    {
        if (ActorPreview.FindCreature(handle) is { } target)
            SetTarget(index, target, size, position, rotation, animationID);
    }

    public void LoadWeapon(int id)
    {
        if (Preview is not { } actor)
            return;

        if (id > 0)
            _weaponID = id;
        actor.WieldOrDisarm(id);
    }

    public void LoadWing(int id) => LoadAttachment(eBodyParts.HP_WING, id);

    public void LoadAttachment(eBodyParts part, int id) => Preview.OrNull()?.Wear(part, Math.Max(id, 0));

    public void LoadMount(int mountID) => Preview.OrNull()?.Mount(Math.Max(mountID, 0), queueLoad: false);

    public void ClearCommonComponents() => LoadAttachment(eBodyParts.COMMON, 0);

    public void PlayerAnimation(int animationId) => Preview.OrNull()?.Perform(animationId, leaving: true);

    public void HideModelAttachmentPoint(bool hide, string key) => Preview.OrNull()?.HideAttachmentPoint(hide, key);

    /// <summary>The last skill that is asked for while the body loads plays when that arrives.</summary>
    public void UseSkill(int skillId)
    {
        _skillID = skillId;
        if (!_bodyLoadFinish)
            return;

        _skillID = -1;
        if (SkillModel.Instance().GetSkill(skillId) is not { } skill)
            return;
        if (skill.mActionId > 0)
            _mAction = SkillModel.Instance().GetSkillAction(skill.mActionId);
        if (Preview is { } actor && actor.PreviewSkill(skillId, ActionSharedVariables.B_ISDETECTGROUND))
            _actionManager = actor.GameObject.GetComponent<ActionManager>();
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (IsRotation)
            Preview.OrNull()?.Transform.Parent.OrNull()?.Rotate(Vector3.Up * (-RotationSpeed * pointer.Delta.X));
    }

    protected override void OnFirstFrame() => ShowCase.SnapAll();

    protected override void OnEnable() => Preview.OrNull()?.GameObject.SetActive(true);

    protected override void OnDisable() => Preview.OrNull()?.GameObject.SetActive(false);

    protected override void OnDestroyed()
    {
        if (ActorPreview.ActorOf(_target) is not null)
            _target = null;
        Preview.OrNull()?.SetBodyLoadCallback(null, null);
        Preview.OrNull()?.SetMountLoadCallBack(null);
    }

    private Actor CreatePreview(CSGUI3DDisplayStand stand)
    {
        Actor actor = _actor = ActorPreview.CreatePrivate();
        _creature = actor.GetComponent<Creature>();
        actor.rendererLOD = m_RendererLOD;
        actor.SetLayerMask(m_RendererLayer == 0 ? SceneDefault.LAYER_3DGUI : m_RendererLayer);
        actor.SetBodyLoadCallback(OnBodyLoaded, OnPartLoaded);
        actor.SetMountLoadCallBack(OnMounted);
        actor.Transform.SetParent(stand.Require(stand.m_modelRoot), keepWorldPose: false);
        return actor;
    }

    private void Dress(int[] ids)
    {
        LoadWeapon(ids.ElementAtOrDefault(1));
        LoadWing(ids.ElementAtOrDefault(2));
        LoadMount(ids.ElementAtOrDefault(3));
    }

    private void TakeCamera() => mfollowCamera = ShowCase.gui3DCamera.GetComponent<CSGUI3DDisplayStandFollowCamera>();

    private void OnBodyLoaded(AttachmentSlot slot, LoaderResult result)
    {
        _bodyLoadFinish = true;
        Preview.OrNull()?.modelRoot.GameObject.SetActive(true);
        if (Preview is not { } actor || slot?.gameObject is not { } body)
            return;

        actor.Perform(_animationID);
        // A skill asked for while the body loaded plays now, after the animation.
        if (_skillID > 0)
            UseSkill(_skillID);
        if (_idleID > 0f)
            actor.SetActorIdleId(_idleID);
        if (actor.Transform.Parent is { } root)
            (root.LocalPosition, root.LocalEulerAngles) = (_offset, _rotation);
        ShowCase.gui3DCamera.OrthographicSize = _size;
        ShowCase.SnapAll();
        GameObject.SetActive(true);
        ShowCase.Apply(body);
    }

    // A steed is an actor of its own rather than a part, so it is put on the stand's layer when the rider sits on it.
    private void OnMounted(AttachmentSlot slot, LoaderResult result)
    {
        if (slot.gameObject is { } steed)
            ShowCase.Apply(steed);
    }

    private void OnPartLoaded(AttachmentSlot slot, LoaderResult result)
    {
        if (Preview is not { } actor || slot.gameObject is not { } part)
            return;

        actor.modelRoot.GameObject.SetActive(true);
        actor.Perform(_animationID);
        ShowCase.Apply(part);
    }
}
