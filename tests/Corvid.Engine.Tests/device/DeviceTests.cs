/*
 * Checks system facts, the pretended platform and crash reports. SystemFacts reads below a root
 * folder, so a test points Root at its own folder and writes the system files it wants found
 * there. Root and the crash reporter are static, so Dispose puts them back for the tests that
 * follow.
 */
using CorvidEngine.Devices;

namespace CorvidEngine.Tests;

public sealed class DeviceTests : EngineTest
{
    public override void Dispose()
    {
        SystemFacts.Root = "/";
        CrashReporter.Stop();
        base.Dispose();
    }

    [Fact]
    public void FactsComeFromTheSystemsFiles()
    {
        SystemFacts.Root = Folder.Root;
        // The folder is still empty: a missing battery reads as -1, while total memory must come
        // from elsewhere.
        Assert.Equal(-1f, SystemFacts.BatteryLevel);
        Assert.True(SystemFacts.TotalMemoryBytes > 0);

        Folder.Write("proc/meminfo", "MemTotal:    4194304 kB\nMemFree: 1 kB\nMemAvailable:   2048 kB\n");
        Folder.Write("proc/cpuinfo", "processor\t: 0\ncpu MHz\t\t: 2899.998\n");
        Folder.Write("etc/machine-id", "0123456789abcdef0123456789abcdef\n");
        Folder.Write("sys/class/power_supply/AC/type", "Mains\n");
        Folder.Write("sys/class/power_supply/BAT0/type", "Battery\n");
        Folder.Write("sys/class/power_supply/BAT0/capacity", "42\n");

        // The files count in kB: 4194304 / 1024 is 4096 megabytes, and 2048 * 1024 is 2 << 20
        // bytes. Free memory comes from MemAvailable, not MemFree, and the processor's 2899.998 is
        // cut rather than rounded.
        Assert.Equal(4096, SystemFacts.SystemMemoryMegabytes);
        Assert.Equal(2 << 20, SystemFacts.FreeMemoryBytes);
        Assert.Equal(2899, SystemFacts.ProcessorFrequency);
        Assert.Equal(0.42f, SystemFacts.BatteryLevel);
        // The pattern refuses an id that begins like the machine's own, so that one must not be
        // passed on as it stands.
        Assert.Matches("^(?!0123456789abcdef)[0-9a-f]{32}$", SystemFacts.UniqueId);
        Assert.InRange(SystemFacts.FreeStorageBytes, 1, SystemFacts.TotalStorageBytes);
    }

    [Fact]
    public void FreeMemoryIsReadAfreshEachTimeAndWithoutGarbageFromTheSystem()
    {
        SystemFacts.Root = Folder.Root;
        Folder.Write("proc/meminfo", "MemAvailable:   2048 kB\n");
        Assert.Equal(2 << 20, SystemFacts.FreeMemoryBytes);
        // A key that merely begins with MemAvailable must not match, while spaces around the right
        // one are allowed.
        Folder.Write("proc/meminfo", "MemAvailableLater: 1 kB\nMemFree: 8 kB\n  MemAvailable :\t4096 kB\n");
        Assert.Equal(4 << 20, SystemFacts.FreeMemoryBytes);

        SystemFacts.Root = "/";
        if (!File.Exists("/proc/meminfo"))
            return;
        // This read also takes any first-time allocations, so that the two measured below can be
        // held to zero bytes.
        Assert.True(SystemFacts.FreeMemoryBytes > 0);
        long before = GC.GetAllocatedBytesForCurrentThread();
        long free = SystemFacts.FreeMemoryBytes + SystemFacts.FreeMemoryBytes;
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(free > 0);
    }

    [Fact]
    public void APretendedPlatformEndsWithTheEngine()
    {
        Device.Platform = PlatformKind.Android;
        Assert.True(Device.IsMobile);
        Engine.Stop();
        Assert.Equal(PlatformKind.Linux, Device.Platform);
        Assert.Throws<JavaException>(() => Java.CurrentActivity);
    }

    [Fact]
    public void ACrashReportNeedsAStartAndCarriesVersionAndStack()
    {
        Assert.Null(CrashReporter.WriteTestReport(CrashKind.Native));

        CrashReporter.Start("1.2.build36");
        CrashReporter.WriteTestReport(CrashKind.Native);

        string report = File.ReadAllText(Assert.Single(Directory.GetFiles(CrashReporter.Folder)));
        Assert.Contains("Version: 1.2.build36", report);
        // The stack must reach back to the caller, which is this test method.
        Assert.Contains(nameof(ACrashReportNeedsAStartAndCarriesVersionAndStack), report);
    }
}
