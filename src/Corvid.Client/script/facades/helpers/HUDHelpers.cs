using GameLogic;

namespace Helpers;

// TODO(facades): the rest of the class.
/// <summary>Spawns floating texts.</summary>
public static class HUDHelpers
{
    public static void SimpleFloatTextEntity(
        int which,
        Creature creature,
        string text,
        Vector3 direction,
        int parentIndex
    )
    {
        // TODO(hud): SpawnSpriteText at the creature's FloatingTextPosition, raised by the option FloatTextYOffset, when the canvas exists.
    }
}
