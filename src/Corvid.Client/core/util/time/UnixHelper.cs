namespace Helpers;

/// <summary>Unix time, and the server's short time stamp: seconds since 2010 began at UTC+8.</summary>
public static class UnixHelper
{
    public const long BaseSecond = 1262275200;
    public const long BaseTimeZone = 28800;

    public static readonly DateTime BaseTime = DateTime.UnixEpoch;

    public static double UnixTimestamp() => (Time.UtcNow - BaseTime).TotalSeconds;

    public static uint UnixShortTimestamp() => (uint)(UnixTimestamp() - BaseSecond);

    /// <summary>What a clock at UTC+8 reads at that stamp.</summary>
    public static DateTime ShortUnixTimeToDateTime(uint shortTimeStamp) =>
        DateTime.SpecifyKind(BaseTime.AddSeconds(BaseSecond + BaseTimeZone + shortTimeStamp), DateTimeKind.Unspecified);
}
