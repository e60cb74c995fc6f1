namespace Common;

/// <summary>Duration and date texts in fixed Chinese words. All take seconds.</summary>
public static class TimeFormatTool
{
    private static readonly int[] UnitSeconds = [604800, 86400, 3600, 60, 1];
    private static readonly string[] UnitWords = ["周", "天", "小时", "分", "秒"];

    /// <summary>Weeks down to seconds, without the units that are 0.</summary>
    public static string GetStyle1(int t) => t > 0 ? Spell(t, unit => UnitWords[unit]) : "无";

    /// <summary>The date of a Unix time, with no zone shift.</summary>
    public static string GetYTD(int t) => $"{DateTime.UnixEpoch.AddSeconds(t):yyyy-MM-dd}";

    internal static string Spell(int seconds, Func<int, string> wordOfUnit)
    {
        string text = "";
        for (int unit = 0; unit < UnitSeconds.Length; unit++)
        {
            (int count, seconds) = Math.DivRem(seconds, UnitSeconds[unit]);
            if (count > 0)
                text += count + wordOfUnit(unit);
        }
        return text;
    }
}
