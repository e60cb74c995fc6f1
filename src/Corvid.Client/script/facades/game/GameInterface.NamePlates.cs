using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using CSGUI;

namespace Framework;

// The switches of the name-plate rules. Scripts give them as a flat list of pairs: a rule type, and whether it is on.
public sealed partial class GameInterface
{
    public static void EnableHUDNameCondition(int entityType, object?[]? switches)
    {
        if (!AreSwitchPairs(switches, nameof(EnableHUDNameCondition)))
            return;

        HUDCondtionSwitch[] list =
        [
            .. switches
                .Chunk(2)
                .Select(pair => new HUDCondtionSwitch(
                    (HUDConditionType)Convert.ToInt32(pair[0], CultureInfo.InvariantCulture),
                    Convert.ToBoolean(pair[1], CultureInfo.InvariantCulture)
                )),
        ];
        HUDCanvasConditionConfig.Instance.OrNull()?.EnableHUDNameCondition(entityType, list);
    }

    /// <summary>Unlike the name switches, these must be whole numbers and booleans as they stand; anything else is a cast error.</summary>
    public static void EnableHUDHpbarCondition(int entityType, object?[]? switches)
    {
        if (!AreSwitchPairs(switches, nameof(EnableHUDHpbarCondition)))
            return;

        HUDCondtionSwitch[] list =
        [
            .. switches
                .Chunk(2)
                .Select(pair => new HUDCondtionSwitch(
                    pair[0] is Enum type
                        ? (HUDConditionType)Convert.ToInt32(type, CultureInfo.InvariantCulture)
                        : (HUDConditionType)(int)pair[0]!,
                    (bool)pair[1]!
                )),
        ];
        HUDCanvasConditionConfig.Instance.OrNull()?.EnableHUDHpbarCondition(entityType, list);
    }

    public static void ResetHUDCondition() => HUDCanvasConditionConfig.Instance.OrNull()?.ResetHUDCondition();

    private static bool AreSwitchPairs([NotNullWhen(true)] object?[]? pairs, string caller)
    {
        if (pairs is { Length: > 0 } && pairs.Length % 2 == 0)
            return true;

        EngineLog.Warning(
            pairs switch
            {
                null => $"{caller} switchs == null",
                [] => $"{caller} switchs.Length == 0",
                _ => $"{caller} switchs.Length is wrong",
            }
        );
        return false;
    }
}
