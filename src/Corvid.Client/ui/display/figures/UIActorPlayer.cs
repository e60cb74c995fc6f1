using CorvidEngine.Inputs;
using CorvidEngine.Rendering;
using Framework;
using GameEffects;
using GameLogic;

namespace ActorSystem;

/// <summary>The figure in a slot of the <see cref="UIActorScene"/>, which stands on its ground at a place of the screen.</summary>
public sealed partial class UIActorPlayer : UIFigure
{
    public int rendererLOD = 20;

    private readonly EffectGroup _rootEffects = new();
    private UIActorGround? _ground;
    private Transform? _actorRoot;
    private Transform? _effectRoot;
    private Transform? _stageRoot;
    private EntityLookup? _entityWorld;
    private int _poseID = 1;
    private float _idleID = 1f;
    private int _animationID;
    private Vector3 _rootOffset = new(0.3f, 0.1f, 1f);
    private Vector3 _rotation;
    private int _layer = SceneDefault.LAYER_3DGUI;
    private float _rotateSpeed = 3f;

    private StageProp Stage => field ??= new StageProp(this);

    public void Init(UIActorGround? ground, Transform? stageRoot)
    {
        if (!_actorRoot.IsAlive())
        {
            _actorRoot = AddChild("ActorRoot", Transform);
            _effectRoot = AddChild("EffectRoot", Transform);
            _entityWorld = _actorRoot.GameObject.AddComponent<EntityLookup>();
            _entityWorld.recordingObjects = true;
        }

        (_ground, _stageRoot) = (ground, stageRoot);
        if (Body is null)
            CreateActor();
    }

    /// <summary>Starts from a fresh body when the model is another.</summary>
    public void CheckResource(int modelID)
    {
        if (modelID == ModelID)
            return;

        ModelID = 0;
        DestroyBodies();
        CreateActor();
    }

    /// <param name="offset">See <see cref="UIActorGround.CalculateActorPosition"/>.</param>
    public void ChangeModel(int modelID, int poseID, int animationID, Vector3 offset, float idleID)
    {
        if (modelID <= 0)
        {
            ModelID = modelID;
            ShowBody(false);
            return;
        }

        (_poseID, _animationID, _rootOffset, _idleID) = (poseID, animationID, offset, idleID);
        CaculateLocation();
        if (modelID == ModelID)
        {
            HideAllAttachment(false);
            ShowBody(true);
            Apply();
            CustomShaders.ShaderHelper.EnableHighEffectModel(true);
            return;
        }

        if (NeedsNewBody(modelID) && RetireBody())
            CreateActor();
        LoadBody(modelID);
    }

    /// <summary>Hiding also ends its skill, buff and effects, and hides its parts and its stage.</summary>
    public void ShowActor(bool show)
    {
        if (show)
            SetLayer(SceneDefault.LAYER_3DGUI);
        else
        {
            RemoveSkillAction();
            HideAllAttachment(true);
            RemoveAllEffect();
            RemoveBuff();
            RemoveRootEffect();
            ShowStage(false);
        }
        _actorRoot.OrNull()?.GameObject.SetActive(show);
    }

    /// <summary>No rotation faces the camera.</summary>
    public void SetRotate(Vector3 rotate) => Transform.LocalEulerAngles = _rotation = rotate + Vector3.Up * 180f;

    public void LoadAttachment(int part, int id) => Body.OrNull()?.Wear((eBodyParts)part, Math.Max(id, 0));

    public void HideAllAttachment(bool hide) => Body.OrNull()?.HideAllAttachment(hide);

    public void SetPose(int poseID)
    {
        if (poseID != _poseID)
            Body.OrNull()?.SetAnimationPose(_poseID = poseID, trigger: true, customSet: false);
    }

    public void SetAnimation(int animationID)
    {
        if (animationID != _animationID)
            Body.OrNull()?.SetAnimator(_animationID = animationID, leaving: true);
    }

    public void SetIdleID(float id) => Body.OrNull()?.SetActorIdleId(id);

    public void PlayEffect(string hangPoint, int effectID, Vector3 offset) =>
        PlayEffect(hangPoint, body => body.PlayEffect(hangPoint, effectID, offset));

    public void PlayRootEffect(int[]? effectIDs) => _rootEffects.Play(effectIDs, _effectRoot, keepWorldPose: false);

    public void RemoveRootEffect() => _rootEffects.Stop();

    public void SetChangeEffect(int sourceId, int displayId)
    {
        if (Creature is { } creature)
            creature.SetChangeEffect(sourceId, displayId);
        else
            EngineLog.Warning("SetChangeEffect mCreature == null");
    }

    public void SetStage(string? stage) =>
        Stage.Set(stage, _stageRoot, made =>
            made.GetComponent<UIActorUIStage>().OrNull()?.Init(_ground.OrNull()?.Camera)
        );

    public void ShowStage(bool show) => Stage.Show(show);

    public void ApplyStage() => Stage.Place(_stageRoot);

    public void DestoryStage() => Stage.Destroy();

    public void SetLayer(int layer)
    {
        _layer = layer;
        foreach (
            ParticleSystemController effect in GetComponentsInChildren<ParticleSystemController>(includeInactive: true)
        )
            effect.GameObject.GetOrAddComponent<UIEffectMark>().RememberLayers();
        foreach (Renderer renderer in GetComponentsInChildren<Renderer>(includeInactive: true))
            renderer.GameObject.Layer = layer;
    }

    public void SetRotateSpeed(float speed)
    {
        _rotateSpeed = speed;
        EnableRotate(speed != 0f);
    }

    public void EnableRotate(bool enable)
    {
        Gestures.Swipe -= OnSwipe;
        if (enable)
            Gestures.Swipe += OnSwipe;
    }

    /// <summary>Removes the effects and creatures that its skills have made.</summary>
    public void ClearResoure() => _entityWorld.OrNull()?.ClearResoure();

    public void DestorySelf()
    {
        DestoryStage();
        Destroy(GameObject);
    }

    protected override void OnBodyLoaded()
    {
        CaculateLocation();
        Apply();
    }

    protected override void OnAttachmentChanged(AttachmentSlot slot, LoaderResult result)
    {
        // The buff's look has to cover the new part.
        ShowBuffAgain();
        SetLayer(_layer);
    }

    protected override void OnDestroyed()
    {
        EnableRotate(false);
        base.OnDestroyed();
    }

    private static Transform AddChild(string name, Transform? parent)
    {
        Transform child = new GameObject(name).Transform;
        child.SetParent(parent, keepWorldPose: false);
        return child;
    }

    private void CreateActor()
    {
        AddBody<Avatar>(AddChild("ActorModel", _actorRoot).GameObject).rendererLOD = rendererLOD;
        Creature.OrNull()?.entityWorld = _entityWorld;
    }

    private void CaculateLocation()
    {
        Transform.LocalEulerAngles = _rotation;
        if (_ground.IsAlive())
            Transform.LocalPosition = _ground.CalculateActorPosition(_rootOffset);
    }

    private void Apply()
    {
        if (Body is not { } body)
            return;

        body.RunAnimator(_animationID, leaveState: false, speed: 1f);
        body.SetAnimationPose(_poseID, trigger: true, customSet: true);
        body.SetActorIdleId(_idleID);
        ShowBuffAgain();
        if (_pendingSkillID > 0)
            UseSkill(_pendingSkillID);
        PlayPendingEffects();
        SetLayer(_layer);
    }

    private void OnSwipe(Gesture gesture) => Transform.Rotate(Vector3.Up * (-_rotateSpeed * gesture.SwipeVector.X));
}
