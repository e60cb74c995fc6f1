using ActorSystem;
using ConfigData;
using Framework;
using GameCore;
using GameState;
using NetWorkUnit;
using SceneMap;
using SceneRender;

namespace GameLogic;

/// <summary>The character that this client controls. The scripts make it, and the player control binds it as the main player.</summary>
public sealed partial class PlayerAvatar : Avatar
{
    private static readonly (float Right, float Ahead, eFormationPos Row)[] FormationPoints =
    [
        (0f, 2f, eFormationPos.eFront),
        (-2f, 2f, eFormationPos.eFront),
        (2f, 2f, eFormationPos.eFront),
        (-2f, 0f, eFormationPos.eMid),
        (2f, 0f, eFormationPos.eMid),
        (0f, -2f, eFormationPos.eBack),
        (-2f, -2f, eFormationPos.eBack),
        (2f, -2f, eFormationPos.eBack),
    ];

    private ActorFormation actorFormation = null!;
    private Vector3 lastPos;

    static PlayerAvatar() => Engine.Stopped += () => mPetAttr = null;

    /// <summary>The bag of its pet, if it has one.</summary>
    public static monster_attr? mPetAttr { get; set; }

    public GameObject? DirectionArrow;

    public override bool IsNetworkStateKickable => HasStateBit(StateBit.Kickable);
    public override bool IsNetworkStateHitReact => HasStateBit(StateBit.HitReact);
    public override bool IsNetworkStateBattle => HasStateBit(StateBit.Battle);

    public override Vector3 GetCameraFocusPosition() =>
        Transform.Position + Vector3.Up * (hasActor ? actor.HeightOffset : 0f);

    public override void InitComponents(int behaviorCount, bool collider2D, bool collider3D)
    {
        base.InitComponents(behaviorCount, collider2D, collider3D);
        actor.OrNull()?.SetPreloadExtendAnimations(true);
    }

    public override void InitProperty()
    {
        base.InitProperty();
        AwakeState = false;
    }

    public override void InitAIProperty()
    {
        CampValue = ApplyPkMode();
        InitMonsterCamp();
        mTeamID = EntityDefines.TeamPlayer;
        SetupAIParams();
        InitNavMeshAgent();
        InitAIState();
    }

    public override void InitShadow(int shadowType)
    {
        base.InitShadow(shadowType);
        if (DirectionArrow.IsAlive() || EntityStaticPrefabs.CreateDirectionalEffect() is not { } arrow)
            return;
        arrow.Transform.SetParent(Transform, keepWorldPose: false);
        DirectionArrow = arrow.GameObject;
    }

    /// <summary>Always a blob, at its template's size: its true shadow is the projector's.</summary>
    public override void SetupShadow()
    {
        if (mShadowType < 0)
            return;
        actor.OrNull()?.EnableShadow(false, false);
        mShadowNode = mShadowNode.OrNull() ?? EntityStaticPrefabs.CreateShadowNode(mShadowType);
        if (!mShadowNode.IsAlive())
            return;
        mShadowNode.SetupRoot(Transform);
        mShadowScale = mShadowNode.Transform.LocalScale.X;
    }

    public override void InitVisible()
    {
        base.InitVisible();
        if (OptionInterface.Player_Enable_Dust)
            ShowFootDust();
        SupportCameraAction = true;
    }

    /// <summary>Lays out the places for followers around a point; those on unwalkable ground have the owner -1.</summary>
    public List<FormationUnit> CapturePosition(Vector3 target)
    {
        actorFormation.CapturePosition(target);
        return actorFormation.formationRuntime;
    }

    /// <summary>It stays hidden during a story or a jump.</summary>
    public void ShowDirectionArrow(bool flag) =>
        DirectionArrow
            .OrNull()
            ?.SetActive(flag && !StorySystem.Instance.IsPlayStory() && !StorySystem.Instance.IsPlayJump());

    public override void EnableTrain(bool train)
    {
        base.EnableTrain(train);
        ShowDirectionArrow(!train);
    }

    public void SetAutoPickupSetting(int key, bool value) =>
        GetComponent<DropObjectCollector>().OrNull()?.SetAutoPickupSetting(key, value);

    public override void OnStateChange(uint new_value, uint old_value)
    {
        base.OnStateChange(new_value, old_value);
        // The server ends a gathering by clearing the collecting bit; the client has no other word of it.
        HandleCollectionState(new_value, old_value);
        MsgDispatcher.SendMessage(GlobalEventType.EVT_PLAYER_STATE_CHANGE, [new_value, old_value]);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        actorFormation = GameObject.AddComponent<ActorFormation>();
        foreach ((float right, float ahead, eFormationPos row) in FormationPoints)
            actorFormation.AddPoint(right, ahead, row);
        actorFormation.DoneAddPoint();
        ShadowMgr.Instance.OrNull()?.SetFollowTarget(ThisWeakPtr);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        Vector3 position = Transform.Position;
        if ((position - lastPos).SqrMagnitude > EntityDefines.EPSILON_SQR)
            MapManager.Instance.UpdateAudioObj(position, 0f);
        lastPos = position;
        ApplyTailCommand();
    }

    // The projector lets go by itself, as the weak handle ends here.
    protected override void OnDestroyed()
    {
        EntityModulesRecycle();
        base.OnDestroyed();
    }
}
