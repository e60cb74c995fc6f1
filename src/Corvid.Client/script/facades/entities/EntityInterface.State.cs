/*
 * Gives scripts a creature's position, bounds, facing and movement state, and lets them change
 * some of it. Each function finds the creature by id through Find, so an unknown id throws instead
 * of returning a default that could pass for real state. No value is cached here: every read asks
 * the creature again. Properties that scripts may write have a second function ending in "_set"
 * beside the reader.
 */
namespace Lua;

// Position, bounds and state. A function that ends in "_set" gives back the value that it was given.
public static partial class EntityInterface
{
    public static Vector2 Creature_GetPosition2D(int id) => Find(id).GetPosition2D();

    public static Vector3 Creature_GetPosition3D(int id) => Find(id).GetPosition3D();

    public static void Creature_GetPositionXZ(int id, out float x, out float z) => Find(id).GetPositionXZ(out x, out z);

    public static bool Creature_DetectGround(int id) => Find(id).DetectGround();

    /// <summary>
    /// This overload tests the point that the script names and gives a y back through the out
    /// parameter. The one above takes no point and returns only the flag.
    /// </summary>
    public static bool Creature_DetectGround(int id, float x, float z, out float y) =>
        Find(id).DetectGround(x, z, out y);

    public static Vector3 Creature_GetHitMassCenter(int id) => Find(id).GetHitMassCenter();

    public static float Creature_GetBoundWidth(int id) => Find(id).GetBoundWidth();

    public static float Creature_GetBoundHeight(int id) => Find(id).GetBoundHeight();

    public static Vector3 Creature_GetBoundTop(int id) => Find(id).GetBoundTop();

    public static Vector3 Creature_GetBoundBottom(int id) => Find(id).GetBoundBottom();

    public static Vector3 Creature_GetCameraFocusPosition(int id) => Find(id).GetCameraFocusPosition();

    public static float Creature_RadiusForSkillCollision(int id) => Find(id).mRadiusForSkillCollision;

    public static float Creature_CollisionRadius(int id) => Find(id).CollisionRadius;

    public static float Creature_Dir(int id) => Find(id).Dir;

    /// <summary>
    /// In C# an assignment yields the value assigned and does not run the getter. A call with 370
    /// therefore returns 370, whatever the property keeps; call Creature_Dir afterwards to learn
    /// the stored angle. The other "_set" functions work the same way.
    /// </summary>
    public static float Creature_Dir_set(int id, float yaw) => Find(id).Dir = yaw;

    public static float Creature_TargetDir(int id) => Find(id).TargetDir;

    public static float Creature_TargetDir_set(int id, float yaw) => Find(id).TargetDir = yaw;

    public static bool Creature_CanWalk(int id) => Find(id).CanWalk;

    public static bool Creature_IsWalking(int id) => Find(id).IsWalking;

    public static bool Creature_IsRunningMoveCommand(int id) => Find(id).IsRunningMoveCommand;

    public static bool Creature_IsRunningMainCommand(int id) => Find(id).IsRunningMainCommand;

    public static int Creature_RunningMainCommandType(int id) => Find(id).RunningMainCommandType;

    public static float Creature_MoveSpeed(int id) => Find(id).MoveSpeed;

    public static float Creature_MoveSpeed_set(int id, float speed) => Find(id).MoveSpeed = speed;

    /// <summary>
    /// IsMoving, IsWalking and IsRunningMoveCommand are three separate properties of the creature.
    /// Of these, scripts can write only IsMoving, through the function below.
    /// </summary>
    public static bool Creature_IsMoving(int id) => Find(id).IsMoving;

    public static bool Creature_IsMoving_set(int id, bool flag) => Find(id).IsMoving = flag;

    public static float Creature_TurnSpeed(int id) => Find(id).TurnSpeed;

    public static float Creature_TurnSpeed_set(int id, float speed) => Find(id).TurnSpeed = speed;

    public static bool Creature_IsDead(int id) => Find(id).IsDead;

    public static bool Creature_IsInteractable(int id) => Find(id).IsInteractable;

    public static bool Creature_IsInteractable_set(int id, bool flag) => Find(id).IsInteractable = flag;

    public static bool Creature_IsSelectable(int id) => Find(id).IsSelectable;

    /// <summary>
    /// Writes the property that Creature_IsSelectable reads back. Creature_SetSelectable is a
    /// separate call to a method of the creature, so choose between them with care.
    /// </summary>
    public static bool Creature_IsSelectable_set(int id, bool flag) => Find(id).IsSelectable = flag;

    /// <summary>Switches the capsule that a touch can hit.</summary>
    public static void Creature_SetSelectable(int id, bool value) => Find(id).SetSelectable(value);

    public static void Creature_TemporaryDisableSelection(int id, float delay) =>
        Find(id).TemporaryDisableSelection(delay);

    public static bool Creature_IsNetworkStateBattle(int id) => Find(id).IsNetworkStateBattle;

    public static void Creature_SetObjActive(int id, bool active) => Find(id).SetObjActive(active);

    public static bool Creature_IsObjActive(int id) => Find(id).IsObjActive();
}
