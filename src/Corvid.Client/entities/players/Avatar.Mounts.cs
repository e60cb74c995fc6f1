/*
 * Keeps a player character's mount, weapon, pose and name plate in step as it rides, swims or
 * boats. SwitchMount changes the mount through Mount and UnMount, which also settle the weapon,
 * while the mount callbacks set the plate's height and run the mount's appear or disappear effect.
 * ShowSwimState decodes a flag value and enters or leaves the water, where a boat is a mount with
 * its own pose. The private bools hold the last swim state, so that a value without Swimming
 * disturbs neither pose nor mount of a character that had not entered the water.
 */
using ActorSystem;
using ConfigData;
using GameCore;
using GameState;

namespace GameLogic;

// Riding, swimming and boating, and the name plate that rises with the rider.
public partial class Avatar
{
    private const int SplashSound = 31;
    private const int SmallBoat = 24116;
    private const int LargeBoat = 24117;
    private const int StandingPose = 0;
    private const int SmallBoatPose = 200;
    private const int LargeBoatPose = 400;
    private const int SwimmingPose = 500;

    private MountAnimation? _mountAni;
    private bool isBoat;
    private bool isSwimState;
    private bool isSwimScene;

    [Flags]
    private enum SwimFlags
    {
        Swimming = 4,
        InSmallBoat = 8,
        InLargeBoat = 16,
        WaterScene = 32,
    }

    public override void Mount(int id)
    {
        base.Mount(id);
        if (LooksPlain || mMountID != 0)
            ChangeWeapon(0);
    }

    public override void UnMount(bool isRestoreWeanpon)
    {
        // The base is told not to restore the weapon because that is decided here: it comes back
        // from the attributes, and not while LooksPlain holds.
        base.UnMount(isRestoreWeanpon: false);
        if (isRestoreWeanpon && !LooksPlain && attribute is { } attr)
            ChangeWeapon((int)attr.weapon);
    }

    /// <summary>
    /// The rider has been seated on the mount of that slot. The actor tells it with no load result of its own, whether
    /// the mount's model was loaded for it or was there already, so the plate goes to the mount's height either way.
    /// </summary>
    public virtual void OnMountCallback(AttachmentSlot slot, LoaderResult loaderResult)
    {
        AdjustBilBoardMountOrNot(slot.GetID());
        MountEffect();
    }

    public virtual void OnUnMountCallback()
    {
        AdjustBilBoardMountOrNot(0);
        UnMountEffect();
    }

    public virtual void OnMountSwitchCallback() => _mountAni.OrNull()?.DissapearEnd(false);

    public virtual void MountEffect()
    {
        if (!hasActor || actor.mMountActor.OrNull() is not { } mount || mount.mainAsset.OrNull() is not { } model)
            return;
        _mountAni = model.GetOrAddComponent<MountAnimation>();
        _mountAni.MountAppear(MountAnimation.eAppearType.Fade, mount, actor.mMountID);
    }

    public virtual void UnMountEffect()
    {
        // The animation takes the hiding as a callback; without one the mount is hidden at once.
        if (_mountAni.IsAlive())
            _mountAni.MountDisappear(MountRootUnVisible);
        else
            MountRootUnVisible();
    }

    public void MountRootUnVisible() => actor.OrNull()?.mMountActor.OrNull()?.SetModelRootUnVisible();

    /// <summary>Moves the name plate and the floating texts to the height for a mount model; 0 is on foot.</summary>
    public void AdjustBilBoardMountOrNot(int modelId)
    {
        if (!hasActor || attribute is not { } attr)
            return;
        mBillBoardNode = mBillBoardNode.OrNull() ?? actor.GetAttachmentPoint(EntityDefines.HP_TAG_BILLBOARD);
        if (!mBillBoardNode.IsAlive())
            return;

        // The rise is the difference to the wanted height, so repeated calls do not add up: a node
        // at 2 with an offset of 3.5 rises by 1.5, then by 0. The floating text moves by the same
        // amount and keeps its distance from the plate.
        Vector3 rise =
            Vector3.Up
            * (PlayerAvatarModel.Instance().GetAdBoardOffset(modelId, attr.job) - mBillBoardNode.LocalPosition.Y);
        mBillBoardNode.LocalPosition += rise;
        mFloatingTextNode = mFloatingTextNode.OrNull() ?? actor.GetAttachmentPoint(EntityDefines.HP_FLOATING_TEXT);
        if (mFloatingTextNode.IsAlive())
            mFloatingTextNode.LocalPosition += rise;
    }

    public void ShowSwimState(int newvalue)
    {
        var flags = (SwimFlags)newvalue;
        // Must run before isSwimScene is overwritten, since it is the change out of a water scene
        // that resets the pose.
        if (isSwimScene && !flags.HasFlag(SwimFlags.WaterScene))
            TakePose(StandingPose);
        isSwimScene = flags.HasFlag(SwimFlags.WaterScene);

        // Boat bits count only together with Swimming: 12 boards the small boat, 8 alone leaves
        // the water.
        if (flags.HasFlag(SwimFlags.Swimming))
            EnterWater(flags);
        else
            LeaveWater();
    }

    private void EnterWater(SwimFlags flags)
    {
        ChangeWeapon(0);
        SoundManager.Instance.OrNull()?.PlayEffect(SplashSound);
        if (flags.HasFlag(SwimFlags.InLargeBoat))
            Board(LargeBoat, LargeBoatPose);
        else if (flags.HasFlag(SwimFlags.InSmallBoat))
            Board(SmallBoat, SmallBoatPose);
        else
            TakePose(SwimmingPose);
        isSwimState = true;
    }

    private void Board(int boat, int pose)
    {
        TakePose(pose);
        Mount(boat);
        isBoat = true;
    }

    private void LeaveWater()
    {
        if (isSwimState)
            TakePose(StandingPose);
        if (isBoat)
            UnMount(isRestoreWeanpon: true);
        isSwimState = isBoat = false;
    }

    private void TakePose(int pose) =>
        actor.OrNull()?.SetAnimationPose(pose, trigger: true, customSet: pose != StandingPose);

    private void SwitchMount(int id, bool wasMounted)
    {
        // From mount 5 to 7 it unmounts without restoring the weapon, then mounts; to 0 it
        // unmounts and restores it; from none to 7 it only mounts.
        if (id == 0 || wasMounted)
            UnMount(isRestoreWeanpon: id == 0);
        if (id != 0)
            Mount(id);
    }
}
