/*
 * Shows a single creature on a stage of its own for an interface window. Create makes the object
 * and hands it to Init, which stores the pose, animation and placement before it starts the stage
 * and the body. A body loads later: until OnBodyPartChanged runs, requests for pose, animation and
 * buff only rest in fields and effects wait in a dictionary, and that callback then applies them.
 * The base class works on the same fields through the ref properties. DestroySelf ends the figure.
 */
using ActionSystem;
using ConfigData;
using CSGUI;
using CustomShaders;
using GameLogic;
using NetWorkUnit;

namespace ActorSystem;

/// <summary>A figure in the interface with a stage of its own. The scripts make it and destroy it.</summary>
public sealed partial class UIActor : UIFigure<Creature>
{
    private static readonly Vector3 s_awayFromTheScene = new(-80f, -80f, -80f);

    private readonly Dictionary<string, int> _effectHandle = [];

    /// <summary>Effects asked for before the body loaded, by hang point; they play attached when it arrives.</summary>
    private readonly Dictionary<string, int> effectInfos = [];
    private Actor? _actor;
    private Creature? _creature;
    private Actor? _oldActor;
    private Creature? _oldCreature;
    private int _modelID = -1;
    private bool _bodyLoadFinish;
    private int _buffID = NoBuff;
    private int _buffHandleID;
    private otherPlayerbufferStruct? _Buffer;

    /// <summary>
    /// The last id handed to the current body. CreateActor sets it back to -1, because a new body
    /// holds nothing and the same id must pass the test in LoadWeapon again.
    /// </summary>
    private int _weaponID = -1;
    private int _animationID = 8100;
    private int _poseID = -1;
    private float _rotationY;
    private string _shader = "";
    private bool _isWaitAnimationEnd;
    private float _modelScale = 1f;
    private int _actorLayer;
    public bool _isSkillPlay;

    // The rows of the last skill asked to play, and the runner of its action tree.
    private skillconfig? _mConfig;
    private skillaction? _mAction;
    private ActionManager? mActionManager;

    /// <summary>What a skill asked for before the body loaded named; it is not played later.</summary>
    public int SkillID,
        AnimationtorID;

    public static UIActor Create(string stageAsset, int modelID) => Create(stageAsset, modelID, 0, 0);

    /// <summary>
    /// Distance 1 with no offset leaves the figure where the stage template has it: SetOffset moves
    /// it by toCamera * (1 - 1), which is zero.
    /// </summary>
    public static UIActor Create(string stageAsset, int modelID, int poseID, int animationID) =>
        Create(stageAsset, modelID, poseID, animationID, 1f, 0f, 0f, 0f, false);

    /// <param name="hideMainCemara">Has no effect.</param>
    public static UIActor Create(
        string stageAsset,
        int modelID,
        int poseID,
        int animationID,
        float modelDistance,
        float offsetX,
        float offsetY,
        float offsetZ,
        bool hideMainCemara
    )
    {
        var figure = new GameObject(nameof(UIActor)).AddComponent<UIActor>();
        // The parent has to be set before Init, which keeps a figure without one across scene
        // changes.
        figure.Transform.SetParent(CSGUIManager.Instance.OrNull()?.UIActorRoot);
        figure.Init(
            stageAsset,
            modelID,
            poseID,
            animationID,
            modelDistance,
            new Vector3(offsetX, offsetY, offsetZ),
            0f
        );
        return figure;
    }

    /// <summary>Makes one outside the interface's tree, at the distance 0. The last two arguments have no effect.</summary>
    public static UIActor Create(
        string stageAsset,
        int modelID,
        int poseID,
        int animationID,
        float modelScale,
        bool hideMainCemara
    )
    {
        var figure = new GameObject(nameof(UIActor)).AddComponent<UIActor>();
        figure._modelScale = modelScale;
        figure.Init(stageAsset, modelID, poseID, animationID, 0f, Vector3.Zero, 0f);
        return figure;
    }

    /// <param name="hidemainCemara">Has no effect.</param>
    public void Init(
        string stageAsset,
        int modelID,
        int poseID,
        int animationID,
        float modelDistance,
        Vector3 offset,
        float rotationY,
        bool hidemainCemara = false
    )
    {
        _actorLayer = SceneDefault.LAYER_3DGUI;
        if (Transform.Parent is null)
            GameObject.KeepAcrossScenes();
        (_poseID, _animationID, _modelDistance, _modelOffset, _rotationY) = (
            poseID,
            animationID,
            modelDistance,
            offset,
            rotationY
        );
        ListenForMaps();
        Transform.Position = s_awayFromTheScene;
        ChangeStage(stageAsset);
        CreateActor(modelID, rotationY);
    }

    /// <summary>
    /// Reuses the body when it can and then resets distance, offset and turn to 1, zero and 0; a
    /// model from another package goes to ChangeSkeleton, which leaves these three as they are.
    /// </summary>
    public void ChangeModel(int modelID)
    {
        if (NeedsNewBody(modelID))
        {
            ChangeSkeleton(modelID);
            return;
        }

        (_modelDistance, _modelOffset, _rotationY) = (1f, Vector3.Zero, 0f);
        Body.OrNull()?.Transform.LocalRotation = Quaternion.Identity;
        if (modelID <= 0)
        {
            _modelID = modelID;
            ShowBody(false);
        }
        else if (modelID != _modelID)
            LoadBody(modelID);
        else
        {
            // No load starts for the same model, so no callback will follow and the pose,
            // animation and offset are applied here. If that model is still loading, Animate only
            // stores its values.
            ShowBody(true);
            Animate();
            _stage.OrNull()?.SetOffset(_modelDistance, _modelOffset);
        }
    }

    /// <summary>Loads the model into a new body.</summary>
    public void ChangeSkeleton(int modelID)
    {
        // ChangeModel sends a model here only if it is positive and its package differs, so the
        // two methods cannot call each other without end.
        if (modelID <= 0 || modelID == _modelID)
        {
            ChangeModel(modelID);
            return;
        }

        // At most one body is set aside. With A shown and B loading, a request for C finds A still
        // waiting, so C is loaded into B's body and A stays until C arrives.
        if (RetireBody())
            CreateActor(modelID, _rotationY);
        else
            LoadBody(modelID);
    }

    public void LoadWeapon(int id)
    {
        // Without a body the whole call is skipped, the assignment in its argument included, so
        // the same id can be asked for again later.
        if (id != _weaponID)
            Body.OrNull()?.Wield(_weaponID = id);
    }

    public void LoadAttachment(int part, int id) => Body.OrNull()?.Wear((eBodyParts)part, id);

    public void SetPoseID(int poseID)
    {
        _poseID = poseID;
        if (IsBodyLoaded)
            Body.OrNull()?.SetAnimationPose(poseID, trigger: true, customSet: true);
    }

    public void SetAnimation(int animationID)
    {
        _animationID = animationID;
        if (IsBodyLoaded)
            Body.OrNull()?.RunAnimator(animationID, leaveState: false, speed: 1f);
    }

    public void SetAnimator(int poseID, int animationID)
    {
        SetAnimation(animationID);
        SetPoseID(poseID);
    }

    public void PlayAnimation()
    {
        // With waiting on, the animation restarts only once the body reports it idle; without a
        // body nothing restarts then. With waiting off it restarts at each call.
        if (!_isWaitAnimationEnd || Body is { IsAnimationIdle: true })
            SetAnimation(_animationID);
    }

    public void WaitAnimationEnd(bool wait) => _isWaitAnimationEnd = wait;

    /// <summary>Dresses it in a row of the shader table; an empty name restores its own look.</summary>
    public void AddShaderName(string? shadename)
    {
        // Kept as well as applied, because OnBodyPartChanged dresses a newly loaded body from it.
        _shader = shadename ?? "";
        Creature.OrNull()?.ReplaceShader(_shader == "" ? null : _shader);
    }

    /// <summary>Only an attached effect is kept by its hang point; one that had to wait for the body plays attached.</summary>
    public void PlayEffect(string hangPoint, int effectID, bool attach)
    {
        if (_actor.OrNull() is not { } body)
            return;

        // Before the load, a second effect for the same hang point replaces the first. Afterwards
        // the effect plays either way and attach only decides whether its handle is kept, so
        // StopEffect and RemoveAllEffect do not reach a loose one.
        if (!_bodyLoadFinish)
            effectInfos[hangPoint] = effectID;
        else if (body.PlayEffect(hangPoint, effectID, attach) is var handle && attach)
            KeepEffect(hangPoint, handle);
    }

    /// <summary>A skill that is asked for before the body has loaded is not played.</summary>
    public void UseSkill(int animatorID, int skillID)
    {
        _isSkillPlay = true;
        if (IsBodyLoaded)
            PlaySkillAction(skillID);
        else
            (SkillID, AnimationtorID) = (skillID, animatorID);
    }

    /// <summary>Unlike a figure of the actor scene, the skill may move it and follow the ground.</summary>
    public bool PlaySkillAction(int skillID)
    {
        _isSkillPlay = false;
        _mConfig = GameState.SkillModel.Instance().GetSkill(skillID);
        _mAction = _mConfig is { mActionId: > 0 }
            ? GameState.SkillModel.Instance().GetSkillAction(_mConfig.mActionId)
            : null;
        if (Body is not { } body || !body.PreviewSkill(skillID))
            return false;

        mActionManager = body.GetComponent<ActionManager>();
        return true;
    }

    public void SetActive(bool active) => GameObject.SetActive(active);

    public void DestroySelf()
    {
        // Turns off what TakeLoadedBody turned on. Effects are then stopped by handle while the
        // bodies they hang on still exist, and the object itself goes last.
        ShaderHelper.EnableHighEffectModel(false);
        RemoveAllEffect();
        DestroyBodies();
        HidePicture();
        DestroyImmediate(GameObject);
    }

    private void OnBodyPartChanged(AttachmentSlot slot, LoaderResult result)
    {
        // Has to be first: it sets BodyLoaded, without which Animate would only store its values,
        // AddBuff would return early and the pending effects would go back to waiting.
        TakeLoadedBody();
        Body.OrNull()?.ShowEffect(EffectQuality.eHigh);
        Animate();
        StandOnStage();
        ShowBuffAgain();
        if (_shader != "")
            AddShaderName(_shader);
        PlayPendingEffects();
    }

    /// <summary>
    /// These return references, not copies, so when the base class writes Model or BodyLoaded it
    /// changes _modelID or _bodyLoadFinish here.
    /// </summary>
    protected override ref Actor? CurrentBody => ref _actor;
    protected override ref Creature? CurrentCreature => ref _creature;
    protected override ref Actor? OldBody => ref _oldActor;
    protected override ref Creature? OldCreature => ref _oldCreature;
    protected override ref bool BodyLoaded => ref _bodyLoadFinish;
    protected override ref int Model => ref _modelID;
    protected override ref int BuffID => ref _buffID;
    protected override ref int BuffHandle => ref _buffHandleID;
    protected override ref otherPlayerbufferStruct? BuffRecord => ref _Buffer;
    protected override Dictionary<string, int> EffectHandles => _effectHandle;

    protected override void OnAttachmentChanged(AttachmentSlot slot, LoaderResult result) =>
        Creature.OrNull()?.OnAttachmentChanged(slot, result);

    /// <summary>A new body, turned by <paramref name="rotationY"/>, that loads a positive model.</summary>
    private void CreateActor(int modelID, float rotationY)
    {
        var node = new GameObject("_actorNode") { Layer = _actorLayer };
        node.Transform.SetParent(Transform, keepWorldPose: false);
        node.Transform.LocalEulerAngles = Vector3.Up * rotationY;
        AddBody(node, OnBodyPartChanged).SetLayerMask(_actorLayer);
        _weaponID = -1;
        if (modelID > 0)
            LoadBody(modelID);
    }

    /// <summary>They replace all that are playing.</summary>
    private void PlayPendingEffects()
    {
        if (effectInfos.Count == 0)
            return;

        // Copied, since the dictionary is emptied before the loop and PlayEffect may add to it
        // again.
        KeyValuePair<string, int>[] pending = [.. effectInfos];
        effectInfos.Clear();
        RemoveAllEffect();
        foreach ((string hangPoint, int effectID) in pending)
            PlayEffect(hangPoint, effectID, attach: true);
    }

    private void Animate() => SetAnimator(_poseID, _animationID);
}
