using ConfigData;
using GameEffects;
using GameLogic;
using static GameState.eSkillConfigRangeType;

namespace GameState;

// The warning regions that show where a skill will land.
public sealed partial class SkillControl
{
    /// <summary>The team that the server's actions threaten.</summary>
    private const int PlayerTeam = 1;
    private const int PlainColor = 1;
    private const int ThreatColor = 2;

    /// <summary>Builds a region from a list of centre type, life in milliseconds, shape, and one or two sizes.</summary>
    public static EffectAlarmRegion? CreateAlarmRegion(
        List<int>? alarm,
        Vector3 basePos,
        float direction,
        int targetTeam
    )
    {
        if (alarm is not [_, var life, var code, var size, ..])
            return null;
        var shape = (eSkillConfigRangeType)code;
        if (shape != RANGE_TYPE_CIRCLE && alarm is not [_, _, _, _, _, ..])
            return null;
        int secondSize = alarm.ElementAtOrDefault(4);
        if (
            CreateRegion(
                shape,
                size,
                secondSize,
                life,
                basePos,
                direction,
                targetTeam == PlayerTeam ? ThreatColor : PlainColor
            )
            is not { } region
        )
            return null;

        int camps = EntityDefines.GetEntityEnemyCamp(EntityDefines.CampHostileValue);
        if (shape == RANGE_TYPE_RECT)
            region.SetCollideRect(camps, size * TOMETER, secondSize * TOMETER);
        else if (shape == RANGE_TYPE_FAN)
            region.SetCollideFan(camps, size * TOMETER, secondSize);
        else
            region.SetCollideCircle(camps, size * TOMETER);
        if (life > 0)
            region.SetSpeedValue(1f / (life * skillconfig.TOSEC));
        return region;
    }

    /// <summary>Builds a region in the shape of an action's area, which lives for <paramref name="life"/> milliseconds.</summary>
    public static EffectAlarmRegion? CreateAlarmRegion(
        skillaction action,
        int life,
        Vector3 basePos,
        float direction,
        int targetTeam
    ) => CreateRegion(action.Shape, action.RangeValue(0), action.RangeValue(1), life, basePos, direction, PlainColor);

    /// <summary>The sizes are a rectangle's width and height, a fan's radius and angle, or a circle's radius.</summary>
    private static EffectAlarmRegion? CreateRegion(
        eSkillConfigRangeType shape,
        int size,
        int secondSize,
        int life,
        Vector3 basePos,
        float direction,
        int color
    )
    {
        EffectAlarmRegion? region = shape switch
        {
            RANGE_TYPE_RECT => GameEffectMgr.CreateAlarmRect(basePos, size * TOMETER, secondSize * TOMETER, color),
            RANGE_TYPE_FAN => GameEffectMgr.CreateAlarmFan(basePos, size * TOMETER, secondSize, color),
            RANGE_TYPE_CIRCLE => GameEffectMgr.CreateAlarmCircle(basePos, size * TOMETER, color),
            _ => null,
        };
        if (!region.IsAlive())
            return null;
        if (shape != RANGE_TYPE_CIRCLE)
            region.Transform.Rotation = Quaternion.Euler(0f, direction, 0f);
        region.RequestSleepDelay(life * skillconfig.TOSEC, true);
        return region;
    }

    /// <summary>Shows the region of an action that the server reports; false when it has a centre that no message can place.</summary>
    private static bool ShowActionAlarm(skillaction action, Creature? source, int x, int z, int direction)
    {
        switch ((eSkillRangeCenter)action.AlarmRegionType)
        {
            case eSkillRangeCenter.ePos or eSkillRangeCenter.eTargetPos:
                CreateAlarmRegion(
                    action.alarmRegion,
                    new Vector3(x * TOMETER, 0f, z * TOMETER).OnGround(),
                    direction,
                    PlayerTeam
                );
                return true;
            case eSkillRangeCenter.eSelf when source.IsAlive():
                CreateAlarmRegion(action.alarmRegion, source.Transform.Position, direction, PlayerTeam);
                return true;
            case var center:
                return center is eSkillRangeCenter.eSelf or eSkillRangeCenter.eNone;
        }
    }
}
