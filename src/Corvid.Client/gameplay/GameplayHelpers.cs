using Common;
using Framework;
using GameCore;
using GameLogic;

namespace GameState;

/// <summary>Small things that the controls, the commands and the AI all need.</summary>
internal static class GameplayHelpers
{
    /// <summary>The coordinate of a point that was not given.</summary>
    public const float NoPoint = -1f;

    public static Creature? FindCreature(long handle) =>
        EntityManager.hasInstance ? EntityManager.Instance.Find(handle) : null;

    public static Creature? Find(this EntityLookup lookup, long handle) =>
        lookup.FindEntity(handle, out Creature? creature) ? creature : null;

    public static Vector3 Flat(this Vector3 vector) => new(vector.X, 0f, vector.Z);

    /// <summary>The point at the height of the tile grid; as it is where the grid has none.</summary>
    public static Vector3 OnGround(this Vector3 point) => PhysicsUtil.GetTerrainPosition(point);

    /// <summary>Shows the player the text of a language key, with <paramref name="subject"/> as its {0}.</summary>
    public static void Warn(string key, string? subject = null) =>
        MsgDispatcher.SendMessage(
            GlobalEventType.SYSTEM_WARNING_MSG,
            [subject is null ? Language.Get(key) : DataFormat.Localize(key, subject)]
        );
}
