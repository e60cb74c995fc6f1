/*
 * Turns script calls for moving, turning, mounting and AI into calls on the creature that the id
 * names. Apart from two functions, each is a lookup with Find followed by one forwarded call, so
 * an unknown id throws before anything changes. Creature_CommandAny instead logs an unknown id and
 * still reports completion, so that a script waiting on its callback can go on.
 * Creature_CommandWalkXZ also asks for a marker when the creature is the player.
 */
using GameLogic;
using GameState;
using GameState.Command;

namespace Lua;

// Commands, movement, turning, mounts and AI. Positions are in metres and angles in degrees of yaw.
public static partial class EntityInterface
{
    /// <returns>Whether the creature took the command; a refused one calls only its completion.</returns>
    public static bool Creature_CommandAny(
        int id,
        int behaviorID,
        int p,
        AnyCommand.UpdateCallback? onUpdate = null,
        AnyCommand.CompleteCallback? onEnd = null,
        AnyCommand.CompleteCallback? onComplete = null
    )
    {
        // FindOrLog fills the creature only when it returns true. The creature then takes over all
        // three callbacks, and its answer is returned as it stands.
        if (FindOrLog(id, out Creature? creature))
            return creature.CommandAny(behaviorID, p, onUpdate, onEnd, onComplete);

        // A creature that is gone refuses the command as a living one does: the script still hears its completion.
        Guard.Each(onComplete, 0, static (callback, _) => callback());
        // False covers both a missing creature and a refused command, so the result alone does not
        // tell them apart; the missing one also leaves the error that FindOrLog logged. For it,
        // neither onUpdate nor onEnd is called.
        return false;
    }

    /// <summary>
    /// The lookup comes first, so an unknown id throws before any marker is requested. The flag is
    /// set ahead of the command, so it is already true while CommandWalkXZ runs. For a creature
    /// that is not a PlayerAvatar the pattern does not match, and the walk starts without touching
    /// the flag.
    /// </summary>
    public static int Creature_CommandWalkXZ(int id, float x, float y, float z, int animatorID)
    {
        Creature creature = Find(id);
        // The scripts walk the player where the user taps or picks a place, so each such walk shows the marker.
        if (creature is PlayerAvatar player)
            player.ShowGotoMarker = true;
        return (int)creature.CommandWalkXZ(x, y, z, animatorID);
    }

    public static bool Creature_FindPath(int id, Vector3 target) => Find(id).FindPath(target);

    public static void Creature_StopMove(int id, bool restoreIdle, bool stopTween) =>
        Find(id).StopMove(restoreIdle, stopTween);

    public static void Creature_StopMainCommand(int id) => Find(id).StopMainCommand();

    public static void Creature_CommandCollection(int id, int actionID) => Find(id).CommandCollection(actionID);

    public static void Creature_CommandHitReact(int id, bool hitFlow) => Find(id).CommandHitReact(hitFlow);

    /// <summary>
    /// C# does not check that an integer names a member when it is cast to an enumeration. A type
    /// or msg outside eCommandType or eCommandMessage therefore passes through unchanged, and the
    /// script must send valid numbers.
    /// </summary>
    public static void Creature_SendCommandMessage(int id, int type, int msg, int messageID, int param) =>
        Find(id).SendCommandMessage((eCommandType)type, (eCommandMessage)msg, messageID, param);

    public static void Creature_SetLocationXZCMeter(int id, int nx, int nz) => Find(id).SetLocationXZCMeter(nx, nz);

    public static void Creature_SetOnGround(int id, bool flag) => Find(id).SetOnGround(flag);

    public static bool Creature_FaceToXZNow(int id, float x, float z) => Find(id).FaceToXZNow(x, z);

    public static bool Creature_FaceToXZ(int id, float x, float z, float turnSpeed) =>
        Find(id).FaceToXZ(x, z, turnSpeed);

    public static bool Creature_FaceToXZNowWithOffset(int id, float x, float z, float offset, bool reverse) =>
        Find(id).FaceToXZNowWithOffset(x, z, offset, reverse);

    public static bool Creature_FaceToXZWithOffset(
        int id,
        float x,
        float z,
        float turnSpeed,
        float offset,
        bool reverse
    ) => Find(id).FaceToXZWithOffset(x, z, turnSpeed, offset, reverse);

    public static bool Creature_FaceToEntity(int id, long handle, float turnSpeed) =>
        Find(id).FaceToEntity(handle, turnSpeed);

    public static bool Creature_FaceToEntityNow(int id, long handle) => Find(id).FaceToEntityNow(handle);

    public static void Creature_ChangeDir(int id, int dir, bool now) => Find(id).ChangeDir(dir, now);

    /// <summary>Gives the seconds that the turn will take.</summary>
    public static float Creature_TurnTo(int id, float targetAngle, float turnSpeed) =>
        Find(id).TurnTo(targetAngle, turnSpeed);

    public static void Creature_Mount(int id, int mountID) => Find(id).Mount(mountID);

    public static void Creature_UnMount(int id, bool isRestoreWeanpon) => Find(id).UnMount(isRestoreWeanpon);

    public static bool Creature_CanLogicallyMount(int id) => Find(id).CanLogicallyMount();

    public static bool Creature_IsMounting(int id) => Find(id).IsMounting();

    public static bool Creature_StartAI(int id, string? name, int index) => Find(id).StartAI(name, index);

    public static bool Creature_StartAI_WithParam(int id, string? name, int index, object?[]? args) =>
        Find(id).StartAI_WithParam(name, index, args);

    public static void Creature_SetAIOption(int id, int index, int key, int value) =>
        Find(id).SetAIOption(index, key, value);

    public static void Creature_PauseAI(int id) => Find(id).PauseAI();

    public static void Creature_StopAI(int id) => Find(id).StopAI();

    public static void Creature_ResumeAI(int id) => Find(id).ResumeAI();

    public static void Creature_StartBehaviorTree(int id, int groupID) => Find(id).StartBehaviorTree(groupID);

    public static void Creature_DisableBehaviorTree(int id, int groupID, bool paused) =>
        Find(id).DisableBehaviorTree(groupID, paused);

    public static void Creature_RestartBehaviorTree(int id, int groupID) => Find(id).RestartBehaviorTree(groupID);

    public static void Creature_RemoveSkillUsage(int id, int skillId) => Find(id).RemoveSkillUsage(skillId);
}
