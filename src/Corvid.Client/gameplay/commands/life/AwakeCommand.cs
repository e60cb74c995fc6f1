/*
 * Changes the avatar's look on waking and holds the eChanging condition until the command
 * completes. Updates first wait for the new body to load. Leaving the state, or a creature that is
 * no PlayerAvatar, then succeeds at once; entering it starts the entry skill as a sub-command,
 * which OnUpdate drives by hand and whose final state becomes this command's own.
 */
using GameLogic;
using GameState;
using GameState.Command;

/// <summary>Re-dresses a player who enters or leaves the awakened state. The main player then casts its entry skill.</summary>
public class AwakeCommand() : Command(eCommandType.eAwakeCommand)
{
    protected int mModelId;
    protected int mWeaponId;
    protected int mWingId;
    protected int mHaloId;
    protected int mRuneId;

    /// <summary>True when the player enters the awakened state, false when it leaves it.</summary>
    protected bool mAwakeState;
    protected Avatar? mAvatar;
    protected PlayerAvatar? mPlayer;

    /// <summary>The entry skill, run from here on no layer of its own.</summary>
    protected CastSkillCommand? mSubCmd;

    public static AwakeCommand Create() => CommandPool.Spawn<AwakeCommand>(eCommandType.eAwakeCommand);

    public virtual void Init(Creature cc, bool isAwake, int modelId, int wingId, int weaponId, int haloId, int runeId)
    {
        Bind(cc, (int)eCommandPriority.eAwake);
        (mAwakeState, mModelId, mWingId, mWeaponId, mHaloId, mRuneId) = (
            isAwake,
            modelId,
            wingId,
            weaponId,
            haloId,
            runeId
        );
        (mAvatar, mPlayer) = (cc as Avatar, cc as PlayerAvatar);
    }

    public override void Reset()
    {
        base.Reset();
        (mModelId, mWeaponId, mWingId, mHaloId, mRuneId, mAwakeState) = (0, 0, 0, 0, 0, false);
        (mAvatar, mPlayer, mSubCmd) = (null, null, null);
    }

    public override void OnAwake()
    {
        mAvatar
            .OrNull()
            ?.ChangeAvatar(mModelId, mWingId, mWeaponId, mHaloId, mRuneId, false, !mAwakeState, mAwakeState);
        mCreature.SetAbnormalCondition(eAbnormalConditions.eChanging, true, true);
    }

    /// <summary>
    /// Stopping has to reach the entry skill from here, since no layer holds it. It is stopped
    /// first and then released, before the base stop runs.
    /// </summary>
    public override bool OnStop(Command? NextCommand)
    {
        if (mSubCmd is { } cast)
        {
            mSubCmd = null;
            cast.OnStop(NextCommand);
            Release(cast);
        }
        return base.OnStop(NextCommand);
    }

    public override void OnComplete()
    {
        mCreature.SetAbnormalCondition(eAbnormalConditions.eChanging, false, true);
        base.OnComplete();
    }

    protected override eCommandState OnUpdate()
    {
        if (mAvatar.IsAlive() && !mAvatar.IsBodyLoaded())
            return eCommandState.eRunning;
        if (!mAwakeState || mPlayer is not { } player)
            return eCommandState.eSuccess;
        // The first update after loading only starts the skill; its own updates begin with the
        // next one. With no usable entry skill the command fails, though the new look stays on.
        if (mSubCmd is not { } cast)
            return StartEntrySkill(player) ? eCommandState.eRunning : eCommandState.eFail;

        eCommandState state = cast.Update();
        if (state is eCommandState.eFail or eCommandState.eSuccess)
        {
            // The field is cleared before the cast ends, so a later OnStop finds nothing and
            // cannot release the same cast twice.
            mSubCmd = null;
            cast.OnEnd();
            Release(cast);
        }
        return state;
    }

    /// <summary>
    /// Completes the cast before handing it back to the pool. The caller must already have dropped
    /// its reference, as the pool may give the object out again.
    /// </summary>
    private static void Release(Command cast)
    {
        cast.OnComplete();
        cast.Despawn();
    }

    private bool StartEntrySkill(PlayerAvatar player)
    {
        int skillID = player.GetAwakeEnterSkillId();
        if (skillID <= 0 || player.FindUsableSkill(skillID) is not { } usage || !player.IsSkillUsable(usage, false))
            return false;
        // A moveCast of 0 means that the skill cannot share with movement, so the move layer is
        // emptied before the cast is created.
        if (usage.config.moveCast == 0)
            player.StopCommand(MoveLayer, null);
        mSubCmd = CastSkillCommand.CreatePlayerSkillCommad(skillID, true);
        mSubCmd.Init(player, skillID, 1, 0, GameplayHelpers.NoPoint, GameplayHelpers.NoPoint, 0);
        mSubCmd.OnAwake();
        return true;
    }
}
