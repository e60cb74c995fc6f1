/*
 * Runs the low-memory check against a fake Android phone and a pool with one parked instance. The
 * Phone class stands in for the Java side, returns a fixed amount of free memory and counts the
 * readings, which shows when a check took place. The second test asks the same questions without
 * such a phone and expects zeros.
 */
using CorvidEngine.Devices;
using Pools;
using PoolSystem;

namespace Corvid.Client.Tests;

public class LowMemoryTests : EngineTest
{
    [Theory]
    [InlineData(150L << 20, true, 120f)]
    [InlineData(250L << 20, false, 60f)]
    [InlineData(0L, false, 60f)]
    public void LowFreeMemoryThrowsAwayParkedInstancesAndPutsTheNextCheckOff(long free, bool clears, float nextCheck)
    {
        var phone = new Phone(free);
        (Device.Platform, Java.Bridge) = (PlatformKind.Android, phone);
        SpawnPool pool = new GameObject("RockPool").AddComponent<SpawnPool>();
        var rocks = new PrefabPool(GameObject.CreateTemplate("rock").Transform) { prefabPoolName = "rock" };
        pool.SetupPrefabPool(rocks);
        pool.CreatePrefabPool(rocks);
        // Spawning and despawning at once leaves one parked instance, which is what the clearing
        // has to remove.
        pool.Despawn(pool.Spawn(rocks.prefab!)!);

        new GameObject().AddComponent<LowMemoryChecker>();
        Step();
        Step(60f);
        Assert.Equal((1, clears), (phone.Readings, pool.PrefabPools.Count == 0));
        // The flag is false while an unload runs, so a clearing must also have started one.
        Assert.Equal(clears, !ReleaseAssetController.s_IsUnloadUnusedAssetsFinish);

        // One second short of the wait there must be no new reading; the next second brings it.
        Step(nextCheck - 1f);
        Assert.Equal(1, phone.Readings);
        Step(1f);
        Assert.Equal(2, phone.Readings);
    }

    [Fact]
    public void AMachineThatIsNoPhoneKnowsNoFiguresAndSoNeverClears()
    {
        Helpers.PhoneNativeHelperManager phone = Helpers.PhoneNativeHelperManager.Instance();
        Assert.Equal(
            (0L, 0L, 0L, 0L, ""),
            (
                phone.GetROMTotalSpace(),
                phone.GetROMFreeSpace(),
                phone.GetRAMTotalSpace(),
                phone.GetRAMFreeSpace(),
                phone.GetIMEI()
            )
        );
        Assert.Equal(0f, AssetClearController.Instance().GetSystemRemainMemory());
    }

    /// <summary>A phone's Java side that tells a given free memory, and counts how often it was asked.</summary>
    private sealed class Phone(long free) : IJavaBridge, IJavaObject
    {
        public int Readings { get; private set; }

        public IJavaObject CurrentActivity => this;

        public IJavaObject FindClass(string className) => this;

        public IJavaObject Create(string className, params object?[] arguments) => this;

        public object? Call(string method, params object?[] arguments)
        {
            Readings += method == "GetRAMFreeSpace" ? 1 : 0;
            return free;
        }

        public object? GetField(string field) => null;

        public void SetField(string field, object? value) { }

        public void Dispose() { }
    }
}
