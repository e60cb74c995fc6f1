/*
 * Turns table data into a movement component on an effect object and sets it up without running
 * it. One entry point reads a numeric parameter list, another picks among an action's named
 * ballistics configurations, and a third attaches an effect to a creature by a configuration's
 * name. The configuration routes look names up through FindConfig and share Attach for paths that
 * stay on a creature.
 */
using ConfigData;
using GameLogic;

namespace GameEffects;

/// <summary>Puts a movement on an effect. The caller may replace its callbacks, and then runs it. Null means no movement.</summary>
public static class EffectMoveCreator
{
    /// <summary>Makes the movement of a table's parameter list. A speed above 0 replaces the list's.</summary>
    public static EffectMoveBase? Create(
        EffectObjectBase obj,
        IReadOnlyList<int> param,
        Vector3 srcPos,
        Vector3 endPos,
        Creature? Target,
        int groupIndex,
        int groupCount,
        float speed
    )
    {
        // Without a live target, a tracing code falls back to its plain course: a list that starts
        // with 3 is made as 2, and 5 as 4. An empty list counts as code 0.
        EffectMoveType type = (param.Count > 0 ? (EffectMoveType)param[0] : EffectMoveType.eEffectMoveNone) switch
        {
            EffectMoveType.eEffectMove2PointsPathTrace when !Target.IsAlive() => EffectMoveType.eEffectMove2PointsPath,
            EffectMoveType.eEffectMove3PointsPathTrace when !Target.IsAlive() => EffectMoveType.eEffectMove3PointsPath,
            // These two need a ballistics configuration.
            EffectMoveType.eEffectMovePath or EffectMoveType.eEffectMovePathAttach => EffectMoveType.eEffectMoveNone,
            var other => other,
        };
        if (obj.AddAttachMovement(type) is not { } move)
            return null;

        move.SetParams(param);
        move.SetPositions(srcPos, endPos);
        // This follows SetParams so that the caller's speed wins over one read from the list; 0 or
        // less keeps what the movement has.
        if (speed > 0f)
            move.Speed = speed;
        if (groupCount > 1)
            move.AcceptGroup(groupIndex, groupCount);
        // A beam made from a list gets its target here too, but only SetParing turns on the
        // following of its ends, so it stays between srcPos and endPos.
        if (move.IsTracing && Target.IsAlive())
            move.SetTracing(Target.ThisWeakPtr);
        return move;
    }

    /// <summary>Makes the movement of one of an action's ballistics configurations, picked at random.</summary>
    public static EffectMoveBase? Create(
        EffectObjectBase obj,
        skillaction action,
        Vector3 srcPos,
        Vector3 endPos,
        CreaturePtr? SrcPtr,
        CreaturePtr? TargetPtr,
        int groupIndex,
        int groupCount,
        float speed
    )
    {
        if (
            action.ballistics is not { Count: > 0 } names
            || FindConfig(names[GameRandom.Range(0, names.Count)]) is not { } config
        )
            return null;

        // An attached effect stays with its creature, so both points and the speed are ignored on
        // this route.
        if (config.PathType == ePathType.Attach)
            return Attach(obj, TargetPtr, config, groupIndex);

        EffectMoveBase? move = obj.AddAttachMovement(
            config.PathType == ePathType.Line ? EffectMoveType.eEffectMoveLineRenderer : EffectMoveType.eEffectMovePath
        );
        if (move is EffectMoveLineRenderer beam)
        {
            beam.SetPositions(srcPos, endPos);
            beam.SetParing(TargetPtr, SrcPtr);
        }
        else if (move is not null)
        {
            move.SetTracing(TargetPtr);
            move.SetPositions(srcPos, endPos);
            move.Speed = speed == 0f ? action.ballistics_speed : speed;
            move.Accept(config, groupIndex);
        }
        return move;
    }

    /// <summary>Attaches an effect to a creature by a path of a ballistics configuration.</summary>
    public static EffectMoveBase? CreateAttach(EffectObjectBase obj, Creature creature, string name, int index) =>
        FindConfig(name) is { } config ? Attach(obj, creature.ThisWeakPtr, config, index) : null;

    private static EffectMoveBase? Attach(
        EffectObjectBase effect,
        CreaturePtr? creature,
        EffectBallisticsConfig config,
        int index
    )
    {
        if (effect.AddAttachMovement(EffectMoveType.eEffectMovePathAttach) is not { } move)
            return null;

        move.SetTracing(creature);
        move.Accept(config, index);
        return move;
    }

    private static EffectBallisticsConfig? FindConfig(string name)
    {
        // A missing name leaves config null, which the callers turn into no movement before
        // anything is added to the effect object.
        if (!EffectBallisticsManager.Instance().BallisticsDict.TryGetValue(name, out EffectBallisticsConfig? config))
            EngineLog.Error($"unable to find EffectBallisticsConfig {name}");
        return config;
    }
}
