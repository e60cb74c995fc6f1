using CorvidCommon;

namespace Common;

/// <summary>Duration and date texts for the HUD and the scripts. All take seconds.</summary>
public sealed class TimeHelper : Singleton<TimeHelper>
{
    private static readonly string[] UnitKeys = ["time_week", "time_day", "time_hour", "time_minute", "time_second"];

    public static string GetHMS(int t)
    {
        t = Math.Max(t, 0);
        return $"{t / 3600:00}:{t % 3600 / 60:00}:{t % 60:00}";
    }

    /// <summary>Weeks down to seconds in the language table's words, without the units that are 0.</summary>
    public static string GetStyle1(int t) =>
        t > 0 ? TimeFormatTool.Spell(t, unit => Language.Get(UnitKeys[unit])) : "wu";

    public static string GetYTD(int t) => TimeFormatTool.GetYTD(t);
}
