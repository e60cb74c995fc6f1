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

    /// <summary>Played on both of the passenger's hands; 0 also switches off <see cref="bodyEffectID"/>.</summary>
    public int effectID;
    public int bodyEffectID;
    public bool hideWeapon;

    private readonly List<int> effectHandles = [];
    private Behaviour? _animation;
    private Camera? mCamera;
    private CreaturePtr? mPassagerPtr;
    private float AnimationSpeed = 1f;
    private (bool Turns, bool TurnsSmoothly) _passengerTurning;
    private bool mRestoreFog;

    public bool IsRunning { get; private set; }
    public bool isNewAnimation => _animation is Animator;

    private Creature? Passenger => mPassagerPtr is { IsVaildSafe: true } ? mPassagerPtr.Object : null;
    private Actor? PassengerBody => Passenger.OrNull()?.actor.OrNull();

    public void GetOn(Creature passenger)
    {
        mPassagerPtr = passenger.ThisWeakPtr;
        if (hideWeapon)
            passenger.HideWeapon(true);
        passenger.EnableTrain(true);
        PlayJumpEffects(passenger);
        AnimationSpeed = PassengerBody.OrNull()?.GetSpeed() ?? 1f;

        _passengerTurning = (passenger.SupportDIR, passenger.SupportDIRAnimation);
        passenger.SupportDIR = passenger.SupportDIRAnimation = false;
        passenger.SetOnGround(false);
        passenger.Dir = 0f;
        passenger.IsShadowNodeVisible = false;

        IsRunning = Enabled = true;
        _animation.OrNull()?.Enabled = true;
        TakeView(passenger);
        mRestoreFog = RenderSettings.Fog;
        RenderSettings.Fog = true;
        MsgDispatcher.SendMessage(GlobalEventType.GAMELOGIC_TRAIN_START);
    }

    public void Arrive()
    {
        if (isNewAnimation)
            PutPassengerAt(EndPort);
        ReturnMapCamera();
        GetOff();
    }

    public void GetOff()
    {
        if (mPassagerPtr is null)
            return;

        ReleaseView();
        foreach (int effect in effectHandles)
            GameEffectMgr.Instance.OrNull()?.StopEffect(effect);
        effectHandles.Clear();
        if (Passenger is { } passenger)
            Land(passenger);
        mPassagerPtr = null;

        if (isNewAnimation)
            CallAfter(Deltime, EndRide);
        else
            EndRide();
    }

    public void ApplyAnimation(int AnimationID)
    {
        if (!Enabled || PassengerBody is not { } body)
            return;
        if (isNewAnimation)
            PutPassengerAt(Carriage);
        body.SetAnimator(AnimationID, AnimationSpeed, leave: false, forceChange: true);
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
        _animation = GetComponent<Animator>().OrNull() ?? (Behaviour?)GetComponent<ClipPlayer>();
        _animation.OrNull()?.Enabled = false;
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
        else if (PassengerBody is { } body && body.GetSpeed() != AnimationSpeed)
            body.SetSpeed(AnimationSpeed);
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
        EndRide();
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
        (passenger.SupportDIR, passenger.SupportDIRAnimation) = _passengerTurning;
        passenger.SetOnGround(true);
        passenger.IsShadowNodeVisible = true;

        int yaw = (int)passenger.Transform.EulerAngles.Y % 360;
        passenger.TargetDir = yaw;
        if (passenger.EntityType == eEntityType.TYPE_MAIN_PLAYER)
            passenger.Req_Turn((ushort)yaw);

        if (hideWeapon)
            passenger.HideWeapon(false);
        PassengerBody.OrNull()?.SetAnimator(0, AnimationSpeed, leave: false, forceChange: true);
        passenger.EnableTrain(false);
    }

    private void EndRide()
    {
        if (!IsRunning)
            return;
        IsRunning = Enabled = false;
        mCamera.OrNull()?.Enabled = false;
        ReturnMapCamera();
        RenderSettings.Fog = mRestoreFog;
        MsgDispatcher.SendMessage(GlobalEventType.GAMELOGIC_TRAIN_END);
    }
}
