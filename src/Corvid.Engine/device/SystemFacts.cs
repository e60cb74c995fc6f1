using System.Globalization;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

namespace CorvidEngine.Devices;

/// <summary>What the machine says of itself. Most answers are read from the system when asked, so they are not for per-frame code.</summary>
public static class SystemFacts
{
    private const long Megabyte = 1 << 20;

    public static string DeviceName => Environment.MachineName;
    public static string DeviceModel =>
        Read("sys/class/dmi/id/product_name") is { Length: > 0 } model
            ? model
            : $"{RuntimeInformation.OSArchitecture} PC";
    public static string OperatingSystem => RuntimeInformation.OSDescription;

    /// <summary>32 hexadecimal digits that stay the same on one machine. They are a digest, since the machine's own id must not leave it.</summary>
    public static string UniqueId =>
        Convert.ToHexStringLower(
            SHA256.HashData(Encoding.UTF8.GetBytes($"corvid {Read("etc/machine-id")} {DeviceName}")),
            0,
            16
        );

    public static int ProcessorCount => Environment.ProcessorCount;

    /// <summary>In megahertz; 0 when the system does not tell.</summary>
    public static int ProcessorFrequency => (int)(Figure("proc/cpuinfo", "cpu MHz") ?? 0);

    public static long TotalMemoryBytes =>
        (long?)Figure("proc/meminfo", "MemTotal") * 1024 ?? GC.GetGCMemoryInfo().TotalAvailableMemoryBytes;
    public static long FreeMemoryBytes =>
        (long?)Figure("proc/meminfo", "MemAvailable") * 1024 ?? TotalMemoryBytes - Environment.WorkingSet;
    public static int SystemMemoryMegabytes => (int)(TotalMemoryBytes / Megabyte);

    /// <summary>0 when the graphics driver does not tell.</summary>
    public static int GraphicsMemoryMegabytes =>
        (int)((Number(Read("sys/class/drm/card0/device/mem_info_vram_total")) ?? 0) / Megabyte);

    /// <summary>Of the drive that holds the writable folder.</summary>
    public static long TotalStorageBytes => Storage(static drive => drive.TotalSize);

    /// <inheritdoc cref="TotalStorageBytes"/>
    public static long FreeStorageBytes => Storage(static drive => drive.AvailableFreeSpace);

    /// <summary>From 0 to 1, or -1 without a battery.</summary>
    public static float BatteryLevel =>
        FindBattery() is { } battery && Number(Read($"{battery}/capacity")) is { } percent
            ? (float)percent / 100f
            : -1f;

    /// <summary>The folder that holds the system's own files.</summary>
    internal static string Root { get; set; } = "/";

    private static string? FindBattery()
    {
        string supplies = Path.Combine(Root, "sys/class/power_supply");
        return Directory.Exists(supplies)
            ? Directory
                .EnumerateDirectories(supplies)
                .Order()
                .FirstOrDefault(supply => Read($"{supply}/type") == "Battery" && Read($"{supply}/scope") != "Device")
            : null;
    }

    private static long Storage(Func<DriveInfo, long> figure)
    {
        try
        {
            return figure(
                new DriveInfo(
                    Directory.Exists(Application.WritablePath) ? Application.WritablePath : AppContext.BaseDirectory
                )
            );
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return 0;
        }
    }

    /// <summary>The number on the first line of the form "label: 123 unit".</summary>
    private static double? Figure(string file, string label)
    {
        foreach (string line in Read(file).Split('\n'))
        {
            if (line.Split(':', StringSplitOptions.TrimEntries) is [var name, var value] && name == label)
                return Number(value.Split(' ')[0]);
        }
        return null;
    }

    private static double? Number(string text) =>
        double.TryParse(text, CultureInfo.InvariantCulture, out double number) ? number : null;

    private static string Read(string file)
    {
        string path = Path.Combine(Root, file);
        try
        {
            return File.Exists(path) ? File.ReadAllText(path).Trim() : "";
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return "";
        }
    }
}
