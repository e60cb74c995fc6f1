using System.Globalization;
using System.Text;
using CorvidEngine.Rendering;
using Pools;
using PoolSystem;

namespace Corvid.Client.Tests;

public class SharedPoolTests : EngineTest
{
    [Fact]
    public void PlainObjectsComeBackOldestFirstFromTheQueueOfTheirOwnClass()
    {
        var manager = new GameObject("Pools").AddComponent<ContainerObjectPoolManager>();
        Assert.Same(manager, ContainerObjectPoolManager.Instance);
        Assert.NotSame(manager.Alloc<Bag>(), manager.Alloc<Bag>());

        Bag[] bags = [new(), new()];
        var runner = new Runner();
        manager.Free(bags[0]);
        manager.Free(runner);
        manager.Free(bags[1]);
        manager.Free(new LargeBag());
        Assert.True(bags[0].Recycled && runner.Recycled);
        Assert.Equal(
            $"{typeof(Bag).FullName}:2\n{typeof(Runner).FullName}:1\n{typeof(LargeBag).FullName}:1\n",
            manager.CacheInfo()
        );

        var prepared = new List<Bag>();
        Assert.Same(bags[0], manager.Alloc<Bag>(prepared.Add));
        Assert.Same(bags[1], manager.Alloc<Bag>());
        Assert.Equal([bags[0]], prepared);
        Assert.IsNotType<LargeBag>(manager.Alloc<Bag>());
        Assert.Equal(2, manager.ObjectCount);

        manager.ClearObject();
        Assert.Equal((0, ""), (manager.ObjectCount, manager.CacheInfo()));
    }

    [Fact]
    public void ListsAndRecyclablesArePooledOnlyOnceOneHasComeBack()
    {
        List<Bag> first = ListPool<Bag>.Get();
        Assert.NotSame(first, ListPool<Bag>.Get());
        Assert.DoesNotContain(typeof(List<Bag>).ToString(), Report());

        first.Add(new Bag());
        ListPool<Bag>.Recycle(first);
        Assert.Contains($"\t{typeof(List<Bag>)}=1", Report());
        Assert.Same(first, ListPool<Bag>.Get());
        Assert.Empty(first);

        var element = new Marble();
        ObjectRecyclablePool<Marble>.Recycle(element);
        Assert.True(element.Recycled);
        Assert.Same(element, ObjectRecyclablePool<Marble>.Get());
    }

    [Fact]
    public void APoolKeepsOneMoreThanItsLimitAndDropsTheRest()
    {
        int handedOut = 0;
        var pool = new ObjectPool<Marble>(_ => handedOut++, null, ObjectPoolDefines.MAX_POOL_SIZE);
        Marble[] made = [.. Enumerable.Range(0, 200).Select(_ => pool.Get())];
        Assert.Equal((200, 200), (pool.countAll, handedOut));

        foreach (Marble marble in made)
            pool.Recycle(marble);
        Assert.Equal((129, 129, 0), (pool.countInactive, pool.countAll, pool.countActive));
    }

    [Fact]
    public void ArraysComeBackClearedAndEachLengthKeepsSixtyFive()
    {
        Bag?[][] arrays = [.. Enumerable.Range(0, 66).Select(_ => ArrayPool<Bag?>.Get(3))];
        arrays[0][1] = new Bag();
        foreach (Bag?[] array in arrays)
            ArrayPool<Bag?>.Recycle(array);
        ArrayPool<Bag?>.Recycle(new Bag?[4]);

        Bag?[][] again = [.. Enumerable.Range(0, 66).Select(_ => ArrayPool<Bag?>.Get(3))];
        Assert.Equal(65, again.Count(array => arrays.Contains(array)));
        Assert.DoesNotContain(again, array => ReferenceEquals(array, arrays[^1]));
        Assert.Equal([null, null, null], arrays[0]);
        Assert.Equal(4, ArrayPool<Bag?>.Get(4).Length);
        Assert.Equal(5, ArrayPool<Bag?>.Get(5).Length);
    }

    [Fact]
    public void KeyedPoolsAreMadeOnDemandAndReportUnderTheirKey()
    {
        var pools = new Dictionary<string, ObjectPoolBase<Bag>>();
        Bag? first = ObjectPoolDictionaryUtils.Get<string, Bag, Bag>(pools, "keyed", null, 4);
        Assert.NotNull(first);
        ObjectPoolDictionaryUtils.Recycle(pools, "keyed", first);
        ObjectPoolDictionaryUtils.Recycle(pools, "absent", new Bag());
        Assert.Same(first, ObjectPoolDictionaryUtils.Get<string, Bag, Bag>(pools, "keyed", null, 4));

        ObjectPoolDictionaryUtils.Recycle(pools, "keyed", first);
        Assert.Null(ObjectPoolDictionaryUtils.Get<string, Bag, LargeBag>(pools, "keyed", null, 4));
        Assert.Equal(1, pools["keyed"].countAll);

        (ObjectPool<Runner> three, ObjectPool<Runner> none) = (new(null, null), new(null, null));
        ObjectPoolStatistics.Register(three, "three runners");
        ObjectPoolStatistics.Register(none, "no runners");
        ObjectPoolStatistics.Register(none);
        ObjectPoolStatistics.Register(none, typeof(Marble));
        foreach (Runner runner in new[] { three.Get(), three.Get(), three.Get() })
            three.Recycle(runner);
        string report = Report();
        Assert.StartsWith("ObjectPools:\n", report);
        Assert.Contains($"\t{nameof(Bag)}@keyed=0\n", report);
        Assert.Contains(
            $"\tthree runners=3\n\tno runners=0\n\t{typeof(ObjectPool<Runner>)}=0\n\t{typeof(Marble)}=0\n",
            report
        );
    }

    [Fact]
    public void RenderTargetsAreReusedLastReturnedFirstAndOnlyForTheSameKind()
    {
        RenderTexture first = RenderTexturePool.Get(512, 256, 0, RenderTextureFormat.Argb32);
        RenderTexture second = RenderTexturePool.Get(512, 256, 0, RenderTextureFormat.Argb32);
        Assert.Matches(@"^\d+_512x256_depth-0_format-ARGB32$", first.Name);
        int number = int.Parse(first.Name.Split('_')[0], CultureInfo.InvariantCulture);

        RenderTexturePool.Recycle(first);
        RenderTexturePool.Recycle(second);
        string last = "";
        foreach (
            (int width, int height, int depth, RenderTextureFormat format) in new[]
            {
                (256, 256, 0, RenderTextureFormat.Argb32),
                (512, 512, 0, RenderTextureFormat.Argb32),
                (512, 256, 16, RenderTextureFormat.Argb32),
                (512, 256, 0, RenderTextureFormat.Rgb565),
            }
        )
        {
            RenderTexture made = RenderTexturePool.Get(width, height, depth, format);
            Assert.NotSame(first, made);
            Assert.NotSame(second, made);
            last = made.Name;
        }
        Assert.Equal($"{number + 5}_512x256_depth-0_format-RGB565", last);

        // The free ones stayed: the last returned comes first, a destroyed one never, and reuses are not counted.
        Assert.Same(second, RenderTexturePool.Get(512, 256, 0, RenderTextureFormat.Argb32));
        RenderTexturePool.Recycle(second);
        EngineObject.DestroyImmediate(second);
        Assert.Same(first, RenderTexturePool.Get(512, 256, 0, RenderTextureFormat.Argb32));
        RenderTexture fresh = RenderTexturePool.Get(512, 256, 0, RenderTextureFormat.Argb32);
        Assert.Equal($"{number + 6}_512x256_depth-0_format-ARGB32", fresh.Name);

        RenderTexture deep = RenderTexturePool.Get(64, 64, 16, RenderTextureFormat.Argb32);
        RenderTexturePool.Recycle(deep);
        Assert.NotSame(deep, RenderTexturePool.Get(64, 64, 24, RenderTextureFormat.Argb32));
        Assert.Same(deep, RenderTexturePool.Get(64, 64, 16, RenderTextureFormat.Argb32));
    }

    private static string Report()
    {
        var report = new StringBuilder("old text");
        ObjectPoolStatistics.GetStatistics(report);
        return report.ToString();
    }

    private class Bag : IPoolAbleObject
    {
        public bool Recycled;

        public void OnRecycle() => Recycled = true;
    }

    private sealed class LargeBag : Bag;

    private sealed class Runner : IPoolAbleObject
    {
        public bool Recycled;

        public void OnRecycle() => Recycled = true;
    }

    private sealed class Marble : IRecyclable
    {
        public bool Recycled;

        public void OnRecycle() => Recycled = true;
    }
}
