namespace Helpers;

/// <summary>Local clock readings in seconds, and duration texts in the language table's words.</summary>
public class TimeHelper
{
    public const int basetime = (int)UnixHelper.BaseSecond;

    private const int Minute = 60;
    private const int Hour = 3600;
    private const int Day = 86400;

    /// <summary>Seconds since 1970, with the local clock read as if it were UTC.</summary>
    public static int GetNowLongTime() => (int)(Time.LocalNow - DateTime.UnixEpoch).TotalSeconds;

    public static int GetTodayLongTime() => (int)(Time.LocalNow.Date - DateTime.UnixEpoch).TotalSeconds;

    /// <summary>A short time stamp as seconds since 1970 on a clock at UTC+8.</summary>
    public static int GetStoreLongTime(int time) => (int)(time + basetime + UnixHelper.BaseTimeZone);

    /// <summary>Seconds since local midnight.</summary>
    public static int GetNowBeijingTime() => (int)Time.LocalNow.TimeOfDay.TotalSeconds;

    public static int GetBeijingTimeOnSecond(int hour, int minite, int second) =>
        hour * Hour + minite * Minute + second;

    public static void GetBeijingTimeFromSecond(int times, out int hour, out int minute, out int second) =>
        (hour, minute, second) = (times / Hour, times % Hour / Minute, times % Minute);

    /// <summary>Every unit that is not 0.</summary>
    public static string GetTimeOnChinese(int time) =>
        string.Concat(LargeUnits(time)) + (time % Minute != 0 || time == 0 ? Seconds(time) : "");

    /// <summary>The two largest units; the seconds are written even when they are 0.</summary>
    public static string GetTimeOnTwoBit(int time) =>
        time < 0 ? "" : string.Concat(LargeUnits(time).Append(Seconds(time)).Take(2));

    /// <summary>hh:mm:ss, with the days, when there are any, written straight before the hours: 90061 gives "101:01:01".</summary>
    public static string GetTimeOnStandred(int time)
    {
        GetBeijingTimeFromSecond(time % Day, out int hour, out int minute, out int second);
        return (time / Day != 0 ? $"{time / Day}" : "") + $"{hour:00}:{minute:00}:{second:00}";
    }

    private static IEnumerable<string> LargeUnits(int time) =>
        new[]
        {
            (Count: time / Day, Word: "time_day"),
            (Count: time % Day / Hour, Word: "xiaoshi"),
            (Count: time % Hour / Minute, Word: "fenzhong"),
        }
            .Where(unit => unit.Count != 0)
            .Select(unit => unit.Count + Language.Get(unit.Word));

    private static string Seconds(int time) => time % Minute + Language.Get("miao");
}
