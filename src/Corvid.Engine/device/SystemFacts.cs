using System.Globalization;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
using Microsoft.Win32.SafeHandles;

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

    // The free memory is asked for every few seconds while the game runs, so a figure is found in the file's bytes,
    // read into one buffer, without making a string of the file or its lines.
    /// <summary>The number on the first line of the form "label: 123 unit".</summary>
    private static double? Figure(string file, string label)
    {
        lock (FigureLock)
        {
            ReadOnlySpan<byte> text = ReadFigures(file);
            while (!text.IsEmpty)
            {
                int end = text.IndexOf((byte)'\n');
                ReadOnlySpan<byte> line = end < 0 ? text : text[..end];
                text = end < 0 ? default : text[(end + 1)..];

                int colon = line.IndexOf((byte)':');
                if (colon < 0 || line[(colon + 1)..].Contains((byte)':'))
                    continue;
                if (!Ascii.Equals(line[..colon].Trim(Blanks), label))
                    continue;
                ReadOnlySpan<byte> value = line[(colon + 1)..].Trim(Blanks);
                int space = value.IndexOf((byte)' ');
                return Number(space < 0 ? value : value[..space]);
            }
            return null;
        }
    }

    private static ReadOnlySpan<byte> Blanks => " \t\r\v\f"u8;

    private static readonly Lock FigureLock = new();
    private static byte[] _figures = new byte[4096];

    // The system writes its own files afresh for each read from their start, so those stay open between reads.
    private static readonly Dictionary<string, (string Path, SafeFileHandle? Open)> FigureFiles = [];
    private static string _figuresRoot = "/";

    private static ReadOnlySpan<byte> ReadFigures(string file)
    {
        if (_figuresRoot != Root)
        {
            foreach ((_, SafeFileHandle? open) in FigureFiles.Values)
                open?.Dispose();
            FigureFiles.Clear();
            _figuresRoot = Root;
        }
        if (!FigureFiles.TryGetValue(file, out var known))
            FigureFiles[file] = known = (Path.Combine(Root, file), null);

        SafeFileHandle? handle = known.Open;
        try
        {
            if (handle is null)
            {
                if (!File.Exists(known.Path))
                    return default;
                handle = File.OpenHandle(known.Path);
                if (known.Path.StartsWith("/proc/", StringComparison.Ordinal))
                    FigureFiles[file] = known with { Open = handle };
            }

            int length = 0;
            for (int read; (read = RandomAccess.Read(handle, _figures.AsSpan(length), length)) > 0; )
            {
                length += read;
                if (length == _figures.Length)
                    Array.Resize(ref _figures, _figures.Length * 2);
            }
            return _figures.AsSpan(0, length);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return default;
        }
        finally
        {
            if (handle is not null && handle != FigureFiles[file].Open)
                handle.Dispose();
        }
    }

    private static double? Number(string text) =>
        double.TryParse(text, CultureInfo.InvariantCulture, out double number) ? number : null;

    private static double? Number(ReadOnlySpan<byte> text) =>
        double.TryParse(
            text,
            NumberStyles.Float | NumberStyles.AllowThousands,
            CultureInfo.InvariantCulture,
            out double number
        )
            ? number
            : null;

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
