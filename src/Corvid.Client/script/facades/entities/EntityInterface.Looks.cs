/*
 * Changes how a creature looks on behalf of scripts: its parts and weapon, materials, effects,
 * animators and visibility. Each call finds the creature by id and forwards to it, and an unknown
 * id throws a LuaException that names the function called. The two functions that replace or
 * remove an animation id go through WithActor, which demands a body as well as a creature.
 */
using System.Runtime.CompilerServices;
using ActorSystem;
using CorvidEngine.Animation;
using GameLogic;

namespace Lua;

// Body parts, materials, animation and visibility.
public static partial class EntityInterface
{
    public static void Creature_ChangeBody(int id, int bodyID) => Find(id).ChangeBody(bodyID);

    /// <summary>
    /// The cast accepts any integer, even one that eBodyParts does not define, so the script must
    /// pass a valid part number. Creature_RemoveBodyPart casts in the same way, while
    /// Creature_ChangeBodyComponent hands its part on as a plain integer.
    /// </summary>
    public static void Creature_ChangeBodyPart(int id, int part, int partID) =>
        Find(id).ChangeBodyPart((eBodyParts)part, partID);

    public static void Creature_ChangeBodyComponent(int id, int part, int partID) =>
        Find(id).ChangeBodyComponent(part, partID);

    public static void Creature_RemoveBodyPart(int id, int part) => Find(id).RemoveBodyPart((eBodyParts)part);

    public static void Creature_HideBodyPart(int id, bool hide, string key) => Find(id).HideBodyPart(hide, key);

    public static void Creature_HideWeapon(int id, bool hide) => Find(id).HideWeapon(hide);

    public static void Creature_ChangeWeapon(int id, int weaponID) => Find(id).ChangeWeapon(weaponID);

    /// <summary>The hair is in the low 16 bits, the face in the next 8 and the hat in the top 8; the creature keeps all three.</summary>
    public static void Creature_UpdateHair(int id, uint hair) => Find(id).UpdateHair(hair);

    public static void Creature_ChangeWing(int id, int wingID) => Find(id).ChangeWing(wingID);

    public static void Creature_SwitchMaterial(int id, int materialID) => Find(id).SwitchMaterial(materialID);

    public static void Creature_RestoreMaterial(int id) => Find(id).RestoreMaterial();

    public static int Creature_PlayEffect(int id, string? hangPoint, int effectID, bool attach) =>
        Find(id).PlayEffect(hangPoint, effectID, attach);

    public static void Creature_SetAnimatorSpeed(int id, float speed) => Find(id).SetAnimatorSpeed(speed);

    public static void Creature_SwitchToBornAnimator(int id) => Find(id).SwitchToBornAnimator();

    public static void Creature_SwitchToNormalAnimator(int id) => Find(id).SwitchToNormalAnimator();

    /// <summary>
    /// The number must match a member of AnimatorCulling, because the cast does not check it.
    /// </summary>
    public static void Creature_SwitchToAnimator(int id, int animatorID, int cullingMode) =>
        Find(id).SwitchToAnimator(animatorID, (AnimatorCulling)cullingMode);

    public static void Creature_RunAnimator(int id, int animationID, bool bLeaveState, float PlaySpeed) =>
        Find(id).RunAnimator(animationID, bLeaveState, PlaySpeed);

    public static void Creature_RunAnimatorIdle(int id) => Find(id).RunAnimatorIdle();

    public static void Creature_StopAnimator(int id) => Find(id).StopAnimator();

    public static void Creature_SetRuntimeAnimatorController(int id, int controllerID) =>
        Find(id).SetRuntimeAnimatorController(controllerID);

    public static void Creature_SetAnimatorOverrideController(int id, int overrideID) =>
        Find(id).SetAnimatorOverrideController(overrideID);

    public static void Creature_ResetAnimation(int id) => Find(id).ResetAnimation();

    public static void Creature_SetAnimationPose(int id, int iPose, bool trigger) =>
        Find(id).SetAnimationPose(iPose, trigger);

    // Unlike the other animation calls, a replacement has nowhere to wait for a body, so a creature without one is an error.
    public static void Creature_ReplaceAnimationID(int id, int keyID, int valueID) =>
        WithActor(id).ReplaceAnimationID(keyID, valueID);

    /// <summary>
    /// Removal needs a body just as the replacement does, so it too throws when the creature has
    /// none.
    /// </summary>
    public static void Creature_RemoveAnimationID(int id, int keyID) => WithActor(id).RemoveAnimationID(keyID);

    public static int Creature_CurrentAnimationID(int id) => Find(id).CurrentAnimationID;

    public static bool Creature_IsAnimationIdle(int id) => Find(id).IsAnimationIdle;

    public static void Creature_SetVisible(int id, bool value, bool withShadow, bool withHUD, bool deselect) =>
        Find(id).SetVisible(value, withShadow, withHUD, deselect);

    public static void Creature_SetRendererEnable(int id, bool value, bool withShadow, bool withHUD, bool deselect) =>
        Find(id).SetRendererEnable(value, withShadow, withHUD, deselect);

    public static bool Creature_GetRendererEnable(int id) => Find(id).GetRendererEnable();

    public static void Creature_SetStealth(int id, bool flag, bool isSelf) => Find(id).SetStealth(flag, isSelf);

    public static void Creature_Fadein(int id) => Find(id).Fadein();

    public static void Creature_Fadeout(int id) => Find(id).Fadeout();

    public static void Creature_HighLight(int id, bool flag) => Find(id).HighLight(flag);

    public static void Creature_SetDebug(int id, string? text) => Find(id).SetDebug(text);

    /// <summary>
    /// Finds a creature and insists that it has a body. The compiler fills in function with the
    /// name of the calling method, for example Creature_RemoveAnimationID, so callers pass only the
    /// id.
    /// </summary>
    private static Creature WithActor(int id, [CallerMemberName] string function = "")
    {
        // The name is passed on explicitly. Left out, it would be filled in as WithActor, and the
        // error for an unknown id would name this helper instead of the function that the script
        // called.
        Creature creature = Find(id, function);
        // Two errors can leave this method: Find reports an id that names nothing, and this line a
        // creature that exists without a body. In both cases the exception stops the caller before
        // it touches any animation id.
        return creature.hasActor ? creature : throw new LuaException($"{function} creature has no body {id}");
    }
}
