/*
 * Works out where a floating text starts and hands it to the canvas; without a living canvas the
 * text is dropped silently.
 */
using CSGUI;
using Framework;
using GameLogic;

namespace Helpers;

/// <summary>Spawns floating texts, while there is a canvas for them.</summary>
public static class HUDHelpers
{
    /// <summary>
    /// Only a point is passed on, taken at the moment of the call, so later moves of the creature
    /// do not reach the text through it.
    /// </summary>
    public static void SimpleFloatTextEntity(
        int which,
        Creature creature,
        string text,
        Vector3 direction,
        int parentIndex
    ) =>
        SimpleFloatTextGridUint(
            which,
            creature.FloatingTextPosition + Vector3.Up * OptionInterface.FloatTextYOffset,
            text,
            direction,
            parentIndex
        );

    public static void SimpleFloatTextGridUint(
        int which,
        Vector3 point,
        string text,
        Vector3 direction,
        int parentIndex
    ) => CSGUIHUDTextCanvas.Instance.OrNull()?.SpawnSpriteText(which, point, text, direction, parentIndex);
}
