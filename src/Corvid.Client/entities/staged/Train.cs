using ActorSystem;
using ConfigData;
using CorvidEngine.Animation;
using CorvidEngine.Rendering;
using Framework;
using GameCore;
using GameEffects;

namespace GameLogic;

/// <summary>
/// A vehicle authored into a map, which carries one creature along its animation; events of that animation call its
/// operations. One that has an animator is of the new style, and one with a plain clip of the old.
/// </summary>
public sealed partial class Train : Behaviour
{
    public const int AnyClass = -1;

    public Transform? EffectParent;

    /// <summary>The seat.</summary>
    public Transform? Carriage;

    /// <summary>Holds the train's own camera.</summary>
    public Transform? View;

    /// <summary>New style: where the passenger stands afterwards.</summary>
    public Transform? EndPort;

    /// <summary>New style: what the map camera follows during the ride.</summary>
    public Creature? FollowPort;

    /// <summary>New style: seconds from the landing to the end of the ride.</summary>
    public int Deltime = 2;

    /// <summary>Its class.</summary>
    public int TrainID = AnyClass;

    /// <summary>Scenes may set this, <see cref="mountID"/> and <see cref="mRecordPoseID"/>, but a ride reads none of them.</summary>
    public int mPoseID;

    /// <summary>The passenger's animation when it boarded; only recorded.</summary>
    public int mAnimationID;

    /// <summary>The passenger's animation speed when it boarded, which it keeps during the ride.</summary>
    public float AnimationSpeed = 1f;

    /// <summary>Played on both of the passenger's hands; 0 also switches off <see cref="bodyEffectID"/>.</summary>
    public int effectID;
    public int bodyEffectID;
    public bool hideWeapon;

    public bool IsRunning;

    /// <summary>Driven by an animator rather than by a plain clip.</summary>
    public bool isNewAnimation;

    public int mountID = -1;
    public int mRecordPoseID;

    private readonly List<int> effectHandles = [];
    private ClipPlayer? mAnimation;
    private Animator? mAnimator;
    private Camera? mCamera;
    private CreaturePtr? mPassagerPtr;
    private Creature? mPassager;
    private Actor? mActor;
    private bool mSupportTurn;
    private bool mSupportAnimationDir;

    private Creature? Passenger => mPassagerPtr is { IsVaildSafe: true } ? mPassager : null;

    public void GetOn(Creature passenger)
    {
        if (isNewAnimation)
        {
            mAnimator.OrNull()?.Enabled = true;
            FollowPortWithMapCamera(passenger);
        }
        else
        {
            mAnimation.OrNull()?.Enabled = true;
        }

        (mPassager, mPassagerPtr, mActor) = (passenger, passenger.ThisWeakPtr, passenger.actor.OrNull());
        if (hideWeapon)
            passenger.HideWeapon(true);
        mAnimationID = mActor.OrNull()?.CurrentAnimationID ?? 0;
        passenger.EnableTrain(true);
        PlayJumpEffects(passenger);
        AnimationSpeed = mActor.OrNull()?.GetSpeed() ?? 1f;

        (mSupportTurn, mSupportAnimationDir) = (passenger.SupportDIR, passenger.SupportDIRAnimation);
        passenger.SupportDIR = passenger.SupportDIRAnimation = false;
        passenger.SetOnGround(false);
        passenger.Dir = 0f;
        passenger.IsShadowNodeVisible = false;

        IsRunning = Enabled = true;
        TakeView(passenger);
        // Rides and 3D displays each lend themselves the fog, and give it back in whatever order they end.
        SceneRender.FogLoans.Force(this, true);
        MsgDispatcher.SendMessage(GlobalEventType.GAMELOGIC_TRAIN_START);
    }

    public void Arrive()
    {
        if (isNewAnimation)
        {
            PutPassengerAt(EndPort);
            ReturnMapCamera();
        }
        GetOff();
    }

    public void GetOff()
    {
        ReleaseView();
        if (mPassagerPtr is null)
            return;

        Creature? passenger = Passenger;
        if (passenger is not null)
            Land(passenger);
        foreach (int effect in effectHandles)
            GameEffectMgr.Instance.OrNull()?.StopEffect(effect);
        effectHandles.Clear();
        if (passenger is not null && hideWeapon)
            passenger.HideWeapon(false);
        mActor.OrNull()?.SetAnimator(0, AnimationSpeed, leave: false, forceChange: true);
        passenger.OrNull()?.EnableTrain(false);
        (mPassagerPtr, mPassager, mActor) = (null, null, null);

        if (isNewAnimation)
            CallAfter(Deltime, DestroyTrain);
        else
            DestroyTrain();
    }

    public void ApplyAnimation(int AnimationID)
    {
        if (!Enabled || !mActor.IsAlive())
            return;
        if (isNewAnimation)
            PutPassengerAt(Carriage);
        mActor.SetAnimator(AnimationID, AnimationSpeed, leave: false, forceChange: true);
    }

    /// <summary>Leaves an effect where the carriage is now.</summary>
    public void PlayEffect(int id) =>
        GameEffectMgr.Instance.PlayEffect(id, 0, (Carriage.OrNull() ?? Transform).Position);

    /// <summary>Plays an effect that travels with <see cref="EffectParent"/>.</summary>
    public void PlayEffect1(int id)
    {
        if (GameEffectMgr.Instance.PlayEffect(id) is not { } effect)
            return;
        effect.Transform.SetParent(EffectParent, keepWorldPose: false);
        (effect.Transform.LocalPosition, effect.Transform.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
    }

    public void PlaySoundID(int id) => SoundManager.Instance.OrNull()?.PlayEffect(id);

    protected override void OnCreated()
    {
        mAnimation = GetComponent<ClipPlayer>();
        mAnimator = GetComponent<Animator>();
        isNewAnimation = mAnimator.IsAlive();
        if (isNewAnimation)
            mAnimator.OrNull()?.Enabled = false;
        else
            mAnimation.OrNull()?.Enabled = false;
        mCamera = View.OrNull()?.GetComponent<Camera>();
    }

    protected override void OnFrame()
    {
        if (mPassagerPtr is null)
        {
            if (IsRunning)
                return;
            Enabled = false;
            EngineLog.Error($"train {TrainID} with no passager");
        }
        else if (Passenger is null)
            GetOff();
        else if (mActor.IsAlive() && mActor.GetSpeed() != AnimationSpeed)
            mActor.SetSpeed(AnimationSpeed);
    }

    protected override void OnLateFrame()
    {
        if (!isNewAnimation)
            PutPassengerAt(Carriage);
    }

    // An interrupted ride is destroyed before its delayed end can come.
    protected override void OnDestroyed()
    {
        GetOff();
        DestroyTrain();
    }

    private void PlayJumpEffects(Creature passenger)
    {
        if (effectID == 0 || CommonConfigModel.Config is not { } points)
            return;
        effectHandles.Add(passenger.PlayEffect(points.HP_TAG_LH, effectID, attach: true));
        effectHandles.Add(passenger.PlayEffect(points.HP_TAG_RH, effectID, attach: true));
        effectHandles.Add(passenger.PlayEffect(points.HP_WING, bodyEffectID, attach: true));
    }

    private void PutPassengerAt(Transform? place)
    {
        if (place.IsAlive())
            Passenger.OrNull()?.Transform.SetPositionAndRotation(place.Position, place.Rotation);
    }

    private void Land(Creature passenger)
    {
        (passenger.SupportDIR, passenger.SupportDIRAnimation) = (mSupportTurn, mSupportAnimationDir);
        passenger.SetOnGround(true);
        passenger.IsShadowNodeVisible = true;

        // Whole degrees from 0 to 359, whichever way the rotation reads.
        float angle = passenger.Transform.EulerAngles.Y % 360f;
        int yaw = (int)(angle < 0f ? angle + 360f : angle) % 360;
        passenger.TargetDir = yaw;
        if (passenger.EntityType == eEntityType.TYPE_MAIN_PLAYER)
            passenger.Req_Turn((ushort)yaw);
    }

    /// <summary>The end of the ride, at once for a train of the old style and a while after the landing for one of the new.</summary>
    private void DestroyTrain()
    {
        if (!IsRunning)
            return;
        IsRunning = Enabled = false;
        mCamera.OrNull()?.Enabled = false;
        ReturnMapCamera();
        SceneRender.FogLoans.Release(this);
        MsgDispatcher.SendMessage(GlobalEventType.GAMELOGIC_TRAIN_END);
    }
}
