/*
 * Gives callers the main player's target, nearest-creature searches, controls and skills. Code
 * that can do without a player goes through Player and falls back to null, false, 0 or no action,
 * while ExistingPlayer throws. The searches are layered: the Player_ methods pass the player's
 * handle to the EntityManager_ methods, and the variants that return a handle reduce the creature
 * found to its handle, or 0. Skill setup goes through SkillInterface, after which UpdateSkill
 * initializes the player's skill module.
 */
using ConfigData;
using CorvidEngine.Rendering;
using GameLogic;
using GameState;
using SceneSystem.CameraSystem;

namespace Framework;

// The main player: its target, its controls and its skills.
public sealed partial class GameInterface
{
    /// <summary>
    /// The sort type that PlayerTargetNextEnemy passes on; PlayerTargetNextEnemyEx lets the caller
    /// choose another.
    /// </summary>
    private const int SortByPriority = 2;

    /// <summary>The least seconds between two notices that the player cannot walk.</summary>
    public static float CantWalkNotifyCD = 3f;

    /// <summary>
    /// May be null, so callers go through OrNull or IsAlive before they use it.
    /// </summary>
    private static PlayerAvatar? Player => PlayerAvatarControl.PlayerAvatar;

    /// <summary>
    /// For work that has no meaning without a player: it throws where Player would let the call
    /// pass quietly.
    /// </summary>
    private static PlayerAvatar ExistingPlayer =>
        Player.OrNull() ?? throw new InvalidOperationException("There is no main player.");

    /// <summary>
    /// Without a player the result is 0, the same value the handle searches use for nobody.
    /// </summary>
    public static long GetPlayerLockedHandle() => Player.OrNull()?.CurrentTargetHandle ?? 0;

    public static void SetPlayerLockedHandle(long handle, bool postMessage) =>
        Player.OrNull()?.SetCurrentTarget(handle, postMessage);

    public static bool PlayerTargetNextEnemy(int maxCount) => PlayerTargetNextEnemyEx(maxCount, SortByPriority);

    /// <summary>
    /// The living check comes first and short-circuits, so without a living player no search runs
    /// and the result is false.
    /// </summary>
    public static bool PlayerTargetNextEnemyEx(int maxCount, int sortType) =>
        Player.IsAlive() && Player.TargetNextEnemy(maxCount, sortType);

    /// <summary>Both distances are squared.</summary>
    public static Creature? Player_FindClosestEntity(int mask, float sqrDistance, out float distance)
    {
        // The out value must be set even when no living player means no search. A distance of 0
        // therefore does not prove a hit; check the creature instead.
        distance = 0f;
        return Player.IsAlive()
            ? EntityManager_FindClosestEntity(Player.Handle, mask, sqrDistance, out distance)
            : null;
    }

    /// <summary>
    /// The distance comes from the same search, so it means something only when the handle is not
    /// 0.
    /// </summary>
    public static long Player_FindClosestEntityHandle(int mask, float sqrDistance, out float distance) =>
        Player_FindClosestEntity(mask, sqrDistance, out distance).OrNull()?.Handle ?? 0;

    /// <summary>
    /// Searches on behalf of the entity with this handle. The limit and the result are squares: a
    /// range of 5 is passed as 25, and a result of 9 means a distance of 3.
    /// </summary>
    public static Creature? EntityManager_FindClosestEntity(
        long handle,
        int mask,
        float sqrDistance,
        out float distance
    ) => Entities.FindClosestEntity(handle, mask, sqrDistance, out distance);

    public static long EntityManager_FindClosestEntityHandle(
        long handle,
        int mask,
        float sqrDistance,
        out float distance
    ) => EntityManager_FindClosestEntity(handle, mask, sqrDistance, out distance).OrNull()?.Handle ?? 0;

    /// <inheritdoc cref="Player_FindClosestEntity"/>
    public static Creature? Player_FindClosestEntityByType(eEntityType type, float sqrDistance, out float distance)
    {
        // Stays 0 when there is no living player to search from.
        distance = 0f;
        return Player.IsAlive()
            ? EntityManager_FindClosestEntityByType(Player.Handle, type, sqrDistance, out distance)
            : null;
    }

    public static long Player_FindClosestEntityHandleByType(eEntityType type, float sqrDistance, out float distance) =>
        Player_FindClosestEntityByType(type, sqrDistance, out distance).OrNull()?.Handle ?? 0;

    public static Creature? EntityManager_FindClosestEntityByType(
        long handle,
        eEntityType type,
        float sqrDistance,
        out float distance
    ) => Entities.FindClosestEntityByType(handle, type, sqrDistance, out distance);

    public static long EntityManager_FindClosestEntityHandleByType(
        long handle,
        eEntityType type,
        float sqrDistance,
        out float distance
    ) => EntityManager_FindClosestEntityByType(handle, type, sqrDistance, out distance).OrNull()?.Handle ?? 0;

    public static void EntityManager_KillAllEntities() => Entities.KillAllEntities();

    public static int GetGameObjectLayer(GameObject target) => target.Layer;

    /// <summary>
    /// An object without a Creature component gives 0.
    /// </summary>
    public static long GetSceneObjectHandleFromGameObject(GameObject target) =>
        target.GetComponent<Creature>().OrNull()?.Handle ?? 0;

    public static int GetHumanMonsterVocationID(long handle) => Entities.GetHumanMonsterVocationID(handle);

    public static int GetOtherPlayerVocationID(long handle) => Entities.GetOtherPlayerVocationID(handle);

    /// <summary>
    /// Renames whichever entity the handle finds, and an unknown handle changes nothing.
    /// </summary>
    public static void ChangeMainPlayerName(long handle, string name)
    {
        if (!Entities.FindEntity(handle, out Creature? entity))
            return;

        // The bag may be missing, in which case only EntityName changes. Unlike Recv_ChangeName,
        // this makes no SetHUDName call.
        entity.EntityAttr?.name = name;
        entity.EntityName = name;
    }

    public static void MainPlayerRelive(int reliveType, int x, int z)
    {
        // The player is moved before the camera is reset, so that the camera settles on the new
        // place and not the old one.
        PlayerAvatarControl.ResetLocation(x, z, stop: true);
        MapCameraLocator.ResetCameraPositionNow();
        ExistingPlayer.SetHUDVisible(true);
    }

    public static bool IsJoyMove() => PlayerAvatarControl.IsJoyMove;

    public static void ResetWalkToAngleSet() => PlayerAvatarControl.ResetWalkToAngleSet();

    /// <summary>
    /// Needs a main player and throws without one, unlike SetPlayerLockedHandle, which then does
    /// nothing.
    /// </summary>
    public static void PlayerSendNextPosToServer(Vector3 position) => ExistingPlayer.SendNextPosToServer(position);

    // The scripts hold the player's input as one owner among the others that switch it.
    private static readonly object ScriptInputOwner = new();

    /// <summary>
    /// Passes the same owner object each time, so a later enable is matched with the scripts' own
    /// earlier disable.
    /// </summary>
    public static void EnablePlayerInput(bool enable) => PlayerInput.Switch(ScriptInputOwner, enable);

    public static void AutomendCamera(bool isAutoWalking, int model) =>
        MapCameraLocator.mapCamera?.AutoWalkCamera(isAutoWalking, model);

    /// <summary>As <see cref="SkillInterface.UpdateEntitySkill"/>, but with the table's cool-down and without the awakening slot.</summary>
    public static SkillControl.SkillUsage? UpdateEntitySkill(Creature creature, object?[] entry) =>
        SkillInterface.SetUp(creature, entry, SkillSlotType.eTeleport, coolDown: 0);

    public static SkillControl.SkillUsage? UpdateSkill(object?[] entry, bool add)
    {
        SkillControl.SkillUsage? usage = UpdateEntitySkill(ExistingPlayer, entry);
        // A null usage means that no skill was set up, so the module is left as it is. Otherwise
        // it is initialized after the setup, so that it can take in the new skill.
        if (usage is not null)
            ExistingPlayer.mSkillModule?.Initialize();
        return usage;
    }

    public static void CleanupSkill() => SkillInterface.CleanupSkill();

    /// <summary>As <see cref="SkillInterface.PlayerUseSkillSlot"/>, but it waits behind any AI.</summary>
    public static int PlayerUseSkillSlot(int id, bool breakCurrentAI) =>
        SkillInterface.UseOrSchedule(id, schedule: !breakCurrentAI && ExistingPlayer.HasAIModuleRunning() >= 0);

    public static void PlayerSetSkillUserOrder(int[]? order, int orderIndex) =>
        ExistingPlayer.SetUseSkillInOrder(order, orderIndex);

    /// <summary>Level and layer count from 1. Beyond those that the buff has, the text is empty.</summary>
    public static string GetBuffDesc(int buffID, int level, int layer) =>
        BufferModel.Instance().GetBuffer(buffID) is { descParam: { } levels } buff
        && level <= levels.Count
        && layer <= levels[level - 1].Count
            ? DataFormat.Fill(buff.desc, "", $"buffconfig row {buffID} desc", [.. levels[level - 1][layer - 1]])
            : "";

    /// <summary>Does nothing before a map manager exists; asking it here would make one.</summary>
    public static void EnableAreaTriggerBehavior(int index, int groupID)
    {
        if (SceneMap.MapManager.hasInstance)
            SceneMap.MapManager.Instance.GetAreaTriggerManager().OrNull()?.EnableBehavior(index, groupID);
    }

    /// <summary>
    /// Starts at the object tagged MainCameraRoot and looks for a camera from there; null when
    /// there is no such object.
    /// </summary>
    internal static Camera? GetMainCamera() =>
        GameObject.FindWithTag("MainCameraRoot").OrNull()?.GetComponentInChildren<Camera>();
}
