using System.Globalization;
using CSGUI;

namespace Framework;

// The switches of the name-plate rules. Scripts give them as a flat list of pairs: a rule type, and whether it is on.
public sealed partial class GameInterface
{
    public static void EnableHUDNameCondition(int entityType, object?[]? switches) =>
        HUDCanvasConditionConfig
            .Instance.OrNull()
            ?.EnableHUDNameCondition(entityType, ReadSwitches(switches, nameof(EnableHUDNameCondition)));

    public static void EnableHUDHpbarCondition(int entityType, object?[]? switches) =>
        HUDCanvasConditionConfig
            .Instance.OrNull()
            ?.EnableHUDHpbarCondition(entityType, ReadSwitches(switches, nameof(EnableHUDHpbarCondition)));

    public static void ResetHUDCondition() => HUDCanvasConditionConfig.Instance.OrNull()?.ResetHUDCondition();

    private static HUDCondtionSwitch[] ReadSwitches(object?[]? pairs, string caller)
    {
        if (pairs is { Length: > 0 } && pairs.Length % 2 == 0)
            return
            [
                .. pairs
                    .Chunk(2)
                    .Select(pair => new HUDCondtionSwitch(
                        (HUDConditionType)Convert.ToInt32(pair[0], CultureInfo.InvariantCulture),
                        Convert.ToBoolean(pair[1], CultureInfo.InvariantCulture)
                    )),
            ];

        EngineLog.Warning(
            pairs switch
            {
                null => $"{caller} switchs == null",
                [] => $"{caller} switchs.Length == 0",
                _ => $"{caller} switchs.Length is wrong",
            }
        );
        return [];
    }
}
