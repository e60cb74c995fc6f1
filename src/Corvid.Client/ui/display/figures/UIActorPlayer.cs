/*
 * Stands an avatar in a slot on shared ground and can let swipes turn it. Init comes first, as it
 * makes the child nodes that bodies and root effects hang from. ChangeModel stores pose, animation
 * and offset, then either applies them at once, when the model is the same, or loads a body whose
 * callback, OnBodyModelChanged, ends in Apply. Apply replays the stored state: animation, pose,
 * buff, pending skill, waiting effects and layer.
 */
using CorvidEngine.Inputs;
using CorvidEngine.Rendering;
using Framework;
using GameEffects;
using GameLogic;
using NetWorkUnit;

namespace ActorSystem;

/// <summary>The figure in a slot of the <see cref="UIActorScene"/>, which stands on its ground at a place of the screen.</summary>
public sealed partial class UIActorPlayer : UIFigure<Avatar>
{
    public int rendererLOD = 20;

    private readonly Dictionary<string, int> mEffecthandles = [];
    /// <summary>
    /// Apart from the effects at hang points: RemoveAllEffect does not stop these, so ShowActor
    /// calls RemoveRootEffect too.
    /// </summary>
    private readonly List<int> mRootEffectHandles = [];
    private Actor? mActor;
    private Avatar? mCreature;
    private Actor? mOldActor;
    private Avatar? mOldCreature;
    private bool mLoadBodyFinish;
    private int mModelID = -1;
    private int mBuffID = NoBuff;
    private int mBuffHandle;
    private otherPlayerbufferStruct? mBuffer;

    /// <summary>Effects asked for before the body loaded, by hang point; null when none wait.</summary>
    private Dictionary<string, EffectOffset>? mEffectInfos;
    private UIActorGround? mGround;
    private Transform? mActorRoot;
    private Transform? mEffectRoot;
    private Transform? mStageRoot;
    private EntityLookup? mEntityWorld;
    private int mPoseID = 1;
    private float mIdleID = 1f;
    private int mAnimationID;
    private Vector3 mRootOffset = new(0.3f, 0.1f, 1f);
    /// <summary>
    /// The facing without swipes. CaculateLocation puts it back, so a model change undoes what the
    /// player has turned.
    /// </summary>
    private Vector3 mRotation;
    private bool mEnableRotate;

    /// <summary>The turn asked for with the last model change; the figure faces the way <see cref="SetRotate"/> gives.</summary>
    private float mRotationY = 30f;
    private int m_layer = SceneDefault.LAYER_3DGUI;
    private float mRotateSpeed = 3f;

    /// <summary>The package of the stage object shown or being loaded.</summary>
    public string? mStageName => Stage.Package;

    public GameObject? mStage => Stage.Shown;

    /// <summary>
    /// Made at first use, because a field initializer could not pass this.
    /// </summary>
    private StageProp Stage => field ??= new StageProp(this);

    public void Init(UIActorGround? ground, Transform? stageRoot)
    {
        // A second call makes no new nodes and keeps a living body; it only takes over the ground
        // and the stage root.
        if (!mActorRoot.IsAlive())
        {
            mActorRoot = AddChild("ActorRoot", Transform);
            mEffectRoot = AddChild("EffectRoot", Transform);
            mEntityWorld = mActorRoot.GameObject.AddComponent<EntityLookup>();
            mEntityWorld.recordingObjects = true;
        }

        (mGround, mStageRoot) = (ground, stageRoot);
        if (Body is null)
            CreateActor();
    }

    /// <summary>Starts from a fresh body when the model is another.</summary>
    public void CheckResource(int modelID)
    {
        if (modelID == ModelID)
            return;

        // With 0 stored, a following ChangeModel sees a different model and loads it into the
        // fresh body: after CheckResource(7), ChangeModel(7) compares 7 with 0.
        mModelID = 0;
        DestroyBodies();
        CreateActor();
    }

    /// <param name="offset">See <see cref="UIActorGround.CalculateActorPosition"/>.</param>
    public void ChangeModel(int modelID, int poseID, int animationID, float rotaionY, Vector3 offset, float idleID) =>
        ChangeModel(modelID, poseID, animationID, rotaionY, offset, idleID, highEffectsWhenSame: true);

    /// <summary>Shows the model in its first pose, and plays the skill once the body is there.</summary>
    public void ChangeModel(int modelID, int skillID, float rotaionY, Vector3 offset)
    {
        // Set before the change, since for the same model Apply runs inside ChangeModel and takes
        // up the pending skill at once.
        SetSkill(0, skillID);
        ChangeModel(modelID, poseID: 1, animationID: 0, rotaionY, offset, mIdleID, highEffectsWhenSame: false);
    }

    private void ChangeModel(
        int modelID,
        int poseID,
        int animationID,
        float rotaionY,
        Vector3 offset,
        float idleID,
        bool highEffectsWhenSame
    )
    {
        if (modelID <= 0)
        {
            mModelID = modelID;
            ShowBody(false);
            return;
        }

        (mPoseID, mAnimationID, mRootOffset, mRotationY, mIdleID) = (poseID, animationID, offset, rotaionY, idleID);
        CaculateLocation();
        // No load means no callback, so the parts that ShowActor hid are shown and the new values
        // applied here.
        if (modelID == mModelID)
        {
            HideAllAttachment(false);
            ShowBody(true);
            Apply();
            if (highEffectsWhenSame)
                CustomShaders.ShaderHelper.EnableHighEffectModel(true);
            return;
        }

        // A new body is made only for another package, and only if no older body is waiting
        // already; otherwise the present one takes the model. LoadBody works on the current body,
        // so CreateActor has to come before it.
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
            // RemoveBuff forgets the buff's id and the handles of the playing effects are dropped,
            // so showing the figure again does not bring them back.
            RemoveSkillAction();
            HideAllAttachment(true);
            RemoveAllEffect();
            RemoveBuff();
            RemoveRootEffect();
            ShowStage(false);
        }
        mActorRoot.OrNull()?.GameObject.SetActive(show);
    }

    /// <summary>No rotation faces the camera.</summary>
    public void SetRotate(Vector3 rotate) => Transform.LocalEulerAngles = mRotation = rotate + Vector3.Up * 180f;

    public void LoadAttachment(int part, int id) => Body.OrNull()?.Wear((eBodyParts)part, Math.Max(id, 0));

    public void HideAllAttachment(bool hide) => Body.OrNull()?.HideAllAttachment(hide);

    public void SetPose(int poseID)
    {
        // The field changes only when there is a body, because the null check skips the argument
        // too; a request made without one can be repeated.
        if (poseID != mPoseID)
            Body.OrNull()?.SetAnimationPose(mPoseID = poseID, trigger: true, customSet: false);
    }

    public void SetAnimation(int animationID)
    {
        if (animationID != mAnimationID)
            Body.OrNull()?.SetAnimator(mAnimationID = animationID, leaving: true);
    }

    /// <summary>
    /// mIdleID stays as it is, so the next Apply puts that one back.
    /// </summary>
    public void SetIdleID(float id) => Body.OrNull()?.SetActorIdleId(id);

    public void PlayEffect(string hangPoint, int effectID, Vector3 offset)
    {
        // Until the load ends, the newest request for a hang point replaces the earlier one.
        if (!mLoadBodyFinish)
            (mEffectInfos ??= [])[hangPoint] = new EffectOffset { mEffectID = effectID, mOffset = offset };
        else if (mActor.OrNull() is { } body)
            KeepEffect(hangPoint, body.PlayEffect(hangPoint, effectID, offset));
    }

    /// <summary>They replace the root effects playing; an id that gives no effect is skipped.</summary>
    public void PlayRootEffect(int[]? effectIDs)
    {
        RemoveRootEffect();
        foreach (int id in effectIDs ?? [])
        {
            if (GameEffectMgr.Instance.PlayEffect(id) is not { } effect)
                continue;

            // EffectRoot lies beside ActorRoot, so switching ActorRoot off does not hide these;
            // they have to be stopped by handle.
            effect.Transform.SetParent(mEffectRoot, keepWorldPose: false);
            mRootEffectHandles.Add(effect.Handle);
        }
    }

    public void RemoveRootEffect()
    {
        foreach (int handle in mRootEffectHandles)
            GameEffectMgr.Instance.StopEffect(handle);
        mRootEffectHandles.Clear();
    }

    public void SetChangeEffect(int sourceId, int displayId)
    {
        if (Creature is { } creature)
            creature.SetChangeEffect(sourceId, displayId);
        else
            EngineLog.Warning("SetChangeEffect mCreature == null");
    }

    public void SetStage(string? stage) =>
        Stage.Set(stage, mStageRoot, made =>
            made.GetComponent<UIActorUIStage>().OrNull()?.Init(mGround.OrNull()?.Camera, Transform.Position)
        );

    public void ShowStage(bool show) => Stage.Show(show);

    public void ApplyStage() => Stage.Place(mStageRoot);

    public void DestoryStage() => Stage.Destroy();

    public void SetLayer(int layer)
    {
        // Remembered for parts and effects that arrive later. The particle layers are recorded
        // before the last loop overwrites them; inactive objects are included, so they have the
        // layer when they are shown.
        m_layer = layer;
        foreach (
            ParticleSystemController effect in GetComponentsInChildren<ParticleSystemController>(includeInactive: true)
        )
            effect.GameObject.GetOrAddComponent<UIEffectMark>().RememberLayers();
        foreach (Renderer renderer in GetComponentsInChildren<Renderer>(includeInactive: true))
            renderer.GameObject.Layer = layer;
    }

    public void SetRotateSpeed(float speed)
    {
        mRotateSpeed = speed;
        EnableRotate(speed != 0f);
    }

    public void EnableRotate(bool enable)
    {
        if (enable)
            RegisterRotate();
        else
            UnRegisterRotate();
    }

    public void RegisterRotate()
    {
        // A second subscription would turn the figure twice for each swipe.
        if (mEnableRotate)
            return;

        Gestures.Swipe += OnSwipe;
        mEnableRotate = true;
    }

    public void UnRegisterRotate()
    {
        Gestures.Swipe -= OnSwipe;
        mEnableRotate = false;
    }

    public void StopEffet(string hangPoint) => StopEffect(hangPoint);

    /// <summary>Removes the effects and creatures that its skills have made.</summary>
    public void ClearResoure() => mEntityWorld.OrNull()?.ClearResoure();

    public void DestorySelf()
    {
        DestoryStage();
        Destroy(GameObject);
    }

    protected override ref Actor? CurrentBody => ref mActor;
    protected override ref Avatar? CurrentCreature => ref mCreature;
    protected override ref Actor? OldBody => ref mOldActor;
    protected override ref Avatar? OldCreature => ref mOldCreature;
    protected override ref bool BodyLoaded => ref mLoadBodyFinish;
    protected override ref int Model => ref mModelID;
    protected override ref int BuffID => ref mBuffID;
    protected override ref int BuffHandle => ref mBuffHandle;
    protected override ref otherPlayerbufferStruct? BuffRecord => ref mBuffer;
    protected override Dictionary<string, int> EffectHandles => mEffecthandles;

    private void OnBodyModelChanged(AttachmentSlot slot, LoaderResult result)
    {
        TakeLoadedBody();
        CaculateLocation();
        Apply();
    }

    protected override void OnAttachmentChanged(AttachmentSlot slot, LoaderResult result)
    {
        // The buff's look has to cover the new part.
        ShowBuffAgain();
        SetLayer(m_layer);
    }

    protected override void OnDestroyed()
    {
        // Gestures.Swipe would otherwise go on holding the destroyed figure and calling it.
        // Removing a handler that was not added does nothing.
        UnRegisterRotate();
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
        // Each body has a node of its own, so an old one can stay on show while the new one loads.
        AddBody(AddChild("ActorModel", mActorRoot).GameObject, OnBodyModelChanged).rendererLOD = rendererLOD;
        mCreature.OrNull()?.entityWorld = mEntityWorld;
    }

    private void CaculateLocation()
    {
        Transform.LocalEulerAngles = mRotation;
        if (mGround.IsAlive())
            Transform.LocalPosition = mGround.CalculateActorPosition(mRootOffset);
    }

    private void Apply()
    {
        if (Body is not { } body)
            return;

        body.RunAnimator(mAnimationID, leaveState: false, speed: 1f);
        body.SetAnimationPose(mPoseID, trigger: true, customSet: true);
        body.SetActorIdleId(mIdleID);
        ShowBuffAgain();
        // UseSkill clears mSkillID once the body has loaded, so the skill plays once; if the body
        // is still loading it stays pending for the next Apply.
        if (mSkillID > 0)
        {
            AnimationtorID = mAnimationID;
            UseSkill(AnimationtorID, mSkillID);
        }
        PlayPendingEffects();
        // Last, so that it covers the renderers of effects started just above.
        SetLayer(m_layer);
    }

    /// <summary>They replace all that are playing.</summary>
    private void PlayPendingEffects()
    {
        if (mEffectInfos is not { } pending)
            return;

        RemoveAllEffect();
        // Emptied before the loop, because PlayEffect fills a new dictionary if the body is still
        // loading, as when ChangeModel is given the same model twice.
        mEffectInfos = null;
        foreach ((string hangPoint, EffectOffset effect) in pending)
            PlayEffect(hangPoint, effect.mEffectID, effect.mOffset);
    }

    /// <summary>
    /// A speed of 3 and a swipe with X 10 give a turn of -30 about the up axis.
    /// </summary>
    private void OnSwipe(Gesture gesture) => Transform.Rotate(Vector3.Up * (-mRotateSpeed * gesture.SwipeVector.X));
}
