/*
 * Holds the lookups that the rest of EntityInterface relies on, along with functions for the
 * player, teleports and entities as a whole. An id becomes a creature in one of three ways: Find
 * throws when there is none, FindOrLog logs and returns false, and As returns null without a word.
 * PlayerOrLog does the same job for the main player, who needs no id. The switch priority is the
 * only state kept here, and it returns to its default when the engine stops.
 */
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using ConfigData;
using Framework;
using GameLogic;
using GameState;
using Helpers;
using NetWorkUnit;

namespace Lua;

/// <summary>
/// The scripts' door to the entities. They name a creature by its lookup id, which is never given to another one; for
/// most functions an id that names nothing is a script error.
/// </summary>
public static partial class EntityInterface
{
    private const int DefaultOtherPlayerSwitchPriority = 1000;
    /// <summary>
    /// Space left between the two bodies in Creaute_NearbyPosition, on top of both collision radii.
    /// </summary>
    private const float NearbyGap = 0.5f;
    private const float NearbyTolerance = 0.25f;

    private static int _OtherPlayerSwitchPriority = DefaultOtherPlayerSwitchPriority;

    /// <summary>
    /// A static constructor runs once, before the class is first used, so the handler is added a
    /// single time. Without the reset, a priority set by a script would outlast the stop and carry
    /// over into a later start in the same process.
    /// </summary>
    static EntityInterface() => Engine.Stopped += () => _OtherPlayerSwitchPriority = DefaultOtherPlayerSwitchPriority;

    /// <summary>Where other players rank when the main player cycles its targets.</summary>
    public static int OtherPlayerSwitchPriority
    {
        get => _OtherPlayerSwitchPriority;
        set => _OtherPlayerSwitchPriority = value;
    }

    /// <summary>
    /// This and the typed getters below return null both for an unknown id and for a creature of
    /// another type, and log nothing, so a script can use them to test what an id is.
    /// </summary>
    public static Monster? GetMonster(int id) => As<Monster>(id);

    public static HumanMonster? GetHumanMonster(int id) => As<HumanMonster>(id);

    public static CollectableCreature? GetCollectableCreature(int id) => As<CollectableCreature>(id);

    public static MapObject? GetCollectableMapObject(int id) => As<MapObject>(id);

    public static PlayerAvatar? GetPlayerAvatar(int id) => As<PlayerAvatar>(id);

    public static OtherPlayer? GetOtherPlayer(int id) => As<OtherPlayer>(id);

    public static OtherPet? GetOtherPet(int id) => As<OtherPet>(id);

    public static PlayerPet? GetPlayerPet(int id) => As<PlayerPet>(id);

    public static void SetPlayerAvatar(PlayerAvatar? player) => PlayerAvatarControl.SetPlayerAvatar(player);

    public static void SetPlayerAvatarAttr(actor_attr? attributes) =>
        PlayerAvatarModel.Instance().SetAttribute(attributes);

    /// <summary>
    /// Without a player, PlayerOrLog writes an error and the ?. skips the call, so the script goes
    /// on without an exception. The other three PlayerAvatar_ functions that start or stop
    /// something follow the same pattern.
    /// </summary>
    public static void PlayerAvatar_StartAIModule(
        int machineid,
        string statename,
        bool forceUpdate,
        string? errorstate = null
    ) => PlayerOrLog().OrNull()?.StartAIModule(machineid, statename, forceUpdate, errorstate);

    public static void PlayerAvatar_StopAIModule() => PlayerOrLog().OrNull()?.StopAIModule();

    public static void PlayerAvatar_StartNormalAttack() => PlayerOrLog().OrNull()?.StartNormalAttack();

    public static void PlayerAvatar_StopNormalAttack() => PlayerOrLog().OrNull()?.StopNormalAttack();

    public static void ClearCurrentSelectEffect() => PlayerAvatarControl.ClearCurrentSelectEffect();

    public static void PlayerAvatarControl_SetTeleportDisabled(int[]? ids, bool[]? flags, string?[]? disableReasons) =>
        PlayerAvatarControl.SetTeleportDisabled(ids, flags, disableReasons);

    public static void PlayerAvatarControl_SetAllTeleportDisabled(bool flag) =>
        PlayerAvatarControl.SetAllTeleportDisabled(flag);

    public static void PlayerAvatarControl_SetTeleportCheckIntervals(int checkInterval, int reportErrorInterval) =>
        (PlayerAvatarControl.s_teleportCheckInterval, PlayerAvatarControl.s_disabledTeleportErrorInterval) = (
            checkInterval,
            reportErrorInterval
        );

    /// <summary>A spot next to the creature at which the main player can stand: on its side if possible, or else in front.</summary>
    public static void Creaute_NearbyPosition(int id, out float x, out float z)
    {
        PlayerAvatar player = PlayerAvatarControl.PlayerAvatar.OrNull()
            ?? throw new LuaException("Creaute_NearbyPosition player = null");
        if (!Creature.GetObject(id, out Creature? creature))
            throw new LuaException("Creaute_NearbyPosition o = null");

        (Vector3 from, Vector3 there) = (player.Transform.Position, creature.Transform.Position);
        // The wanted gap as a share of the distance between the two. With radii of 0.5 each and a
        // distance of 6, it is 1.5 / 6 = 0.25, so beside lies a quarter of the way from the
        // creature to the player. At distance 0 the float division gives infinity instead of
        // throwing, and the first case below handles it.
        float share = (creature.CollisionRadius + player.CollisionRadius + NearbyGap) / Vector3.Distance(from, there);
        (Vector3 beside, Vector3 inFront) = (there + (from - there) * share, there + creature.Transform.Forward);
        // A share above 1 means that the player is already nearer than the gap, so it keeps its
        // own spot and is not pushed away. Otherwise the first candidate that the map allows wins.
        // If neither is allowed, the creature's own position is returned without a check.
        Vector3 spot =
            share > 1f ? from
            : CanStandAt(beside) ? beside
            : CanStandAt(inFront) ? inFront
            : there;
        (x, z) = (spot.X, spot.Z);

        static bool CanStandAt(Vector3 point) => MapHelper.CanMove(point.X, point.Z, NearbyTolerance);
    }

    /// <summary>The configuration id of some entity of that type, or 0.</summary>
    public static int HasEntityOfType(int type) =>
        EntityManager
            .Instance.Entities.Values.FirstOrDefault(entity => entity.EntityType == (eEntityType)type)
            .OrNull()
            ?.EntityID
        ?? 0;

    public static void KillAllEntities() => EntityManager.Instance.KillAllEntities();

    /// <summary>Sets what all entities of a type report to their script tables. A missing list stays as it is.</summary>
    public static void SetEntityDataControl(int key, int[]? totable, int[]? change)
    {
        // The lookup comes before any write, so an unknown key changes nothing.
        entityscriptoptions options = CommonConfigModel.GetEntityscriptoptions(key)
            ?? throw new LuaException($"there are no entity script options {key}");
        if (totable is not null)
            options.totable_options = [.. totable];
        // This call is made even when change is null, so keeping the old list in that case is left
        // to SetAttrChangeLuaEvent. For totable the test above does it; an empty array is not null
        // and clears that list.
        options.SetAttrChangeLuaEvent(change);
    }

    /// <summary>
    /// The compiler fills in function with the name of the calling method, so the error names the
    /// function that the script used. A helper placed in between must pass the name on, as
    /// WithActor does.
    /// </summary>
    private static Creature Find(int id, [CallerMemberName] string function = "") =>
        Creature.GetObject(id, out Creature? creature)
            ? creature
            : throw new LuaException($"{function} object not found{id}");

    /// <summary>
    /// For functions that must survive a missing creature. NotNullWhen tells the compiler that the
    /// creature is set once this returns true, so callers need no null check of their own after
    /// testing the result.
    /// </summary>
    private static bool FindOrLog(
        int id,
        [NotNullWhen(true)] out Creature? creature,
        [CallerMemberName] string function = ""
    )
    {
        if (Creature.GetObject(id, out creature))
            return true;

        EngineLog.Error($"{function} unable to find creatue {id}");
        return false;
    }

    private static T? As<T>(int id)
        where T : Creature => Creature.GetObject(id, out Creature? creature) ? creature as T : null;

    /// <summary>
    /// Returns the main player, or logs the caller's name and returns null. Callers must therefore
    /// allow for null.
    /// </summary>
    private static PlayerAvatar? PlayerOrLog([CallerMemberName] string function = "")
    {
        if (PlayerAvatarControl.s_hasPlayer)
            return PlayerAvatarControl.playerAvatar;

        EngineLog.Error($"{function} o = null");
        return null;
    }
}
