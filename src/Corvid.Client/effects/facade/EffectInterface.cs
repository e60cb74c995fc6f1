using AStarPathFinder;
using GameEffects;
using GameLogic;

namespace Framework;

/// <summary>
/// Lets scripts and entities play table effects on creatures and in the world. Every play returns the effect's handle,
/// or 0 when nothing plays.
/// </summary>
public static partial class EffectInterface
{
    private static readonly Dictionary<int, int> s_downloadEffectOfLayer = [];

    static EffectInterface() => Engine.Stopped += s_downloadEffectOfLayer.Clear;

    /// <summary>Plays where the creature stands now.</summary>
    public static int PlayEffect_Creature_Position(Creature creature, int id, int lodLevel, bool pooled)
    {
        if (Play(id, lodLevel, pooled) is not { } effect)
            return 0;

        effect.Transform.Position = creature.Transform.Position;
        return effect.Handle;
    }

    /// <summary>Plays on a hard point, or on the creature when it has none of that name.</summary>
    /// <param name="positionOnly">Whether the effect only starts there, and stays behind.</param>
    public static int PlayEffect_Creature_Transform(
        Creature creature,
        int id,
        int lodLevel,
        bool pooled,
        string? hangPoint,
        bool positionOnly
    )
    {
        if (Play(id, lodLevel, pooled) is not { } effect)
            return 0;

        Transform? point = string.IsNullOrEmpty(hangPoint)
            ? null
            : creature.actor.OrNull()?.GetAttachmentPoint(hangPoint);
        Hang(effect, point.OrNull() ?? creature.Transform, positionOnly);
        return effect.Handle;
    }

    /// <summary>Plays an effect that follows the creature without being its child.</summary>
    public static int PlayEffect_Creature_Follow(Creature creature, int id, int lodLevel, bool pooled)
    {
        if (Play(id, lodLevel, pooled) is not { } effect)
            return 0;

        Hang(effect, creature.Transform, detach: true);
        effect.AddAttachMovement(EffectMoveType.eEffectMoveAttach).OrNull()?.SetTracing(creature.ThisWeakPtr);
        return effect.Handle;
    }

    public static int PlayEffect_Player_Position(Creature player, int id, int lodLevel, bool pooled) =>
        PlayEffect_Creature_Position(player, id, lodLevel, pooled);

    public static int PlayEffect_Player_Transform(
        Creature player,
        int id,
        int lodLevel,
        bool pooled,
        string? hangPoint,
        bool positionOnly
    ) => PlayEffect_Creature_Transform(player, id, lodLevel, pooled, hangPoint, positionOnly);

    public static int PlayEffect_Player_Follow(Creature player, int id, int lodLevel, bool pooled) =>
        PlayEffect_Creature_Follow(player, id, lodLevel, pooled);

    /// <summary>Returns what the entity manager does.</summary>
    public static int EntityPlayEffect(long handle, string? hangPoint, int effectID) =>
        EntityManager.Instance.PlayEffect(handle, hangPoint, effectID);

    public static int PlayEffect_World(int id, Vector3 position, Vector3 eulerAngles, int lodLevel = 0) =>
        GameEffectMgr.Instance.PlayEffect(id, (byte)lodLevel, position, Quaternion.Euler(eulerAngles)).OrNull()?.Handle
        ?? 0;

    /// <summary>Plays on the ground of the tile grid, or at height 0 outside it.</summary>
    public static int PlayEffect_WorldXZ(int id, float x, float z, Vector3 eulerAngles, int lodLevel = 0) =>
        PlayEffect_World(
            id,
            new Vector3(x, GridMap.Instance().DetectGround(x, z, out float y) ? y : 0f, z),
            eulerAngles,
            lodLevel
        );

    public static void StopEffect(int handle) => GameEffectMgr.Instance.StopEffect(handle);

    public static void StopAllEffect() => GameEffectMgr.Instance.StopAllEffect();

    public static void SleepEffect(int handle, bool detachOnRemove = false) =>
        GameEffectMgr.Instance.SleepEffect(handle, detachOnRemove);

    public static void DestroyDetachingEffect() => GameEffectMgr.Instance.DestroyDetachingEffect();

    public static void SetDowloadEffectOfLayer(int layer, int effectID) => s_downloadEffectOfLayer[layer] = effectID;

    /// <summary>0 for a layer without one.</summary>
    internal static int GetDowloadEffectOfLayer(int layer) => s_downloadEffectOfLayer.GetValueOrDefault(layer);

    private static EffectObject? Play(int id, int lodLevel, bool pooled) =>
        pooled
            ? GameEffectMgr.Instance.PlayEffect(id, (byte)lodLevel)
            : GameEffectMgr.Instance.ShowEffect(id, (byte)lodLevel);

    private static void Hang(EffectObject effect, Transform parent, bool detach)
    {
        effect.Transform.SetParent(parent, keepWorldPose: false);
        if (detach)
            GameEffectMgr.Instance.Detaching(effect.Transform);
    }
}
