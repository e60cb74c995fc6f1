using System.Text;

namespace Pools;

/// <summary>Knows every object pool, to report on them or empty them all.</summary>
public static class ObjectPoolStatistics
{
    private static readonly List<ObjectPoolInfo> s_ObjectPoolList = [];

    public static void Register(IObjectPool pool) => Register(pool, pool.GetType());

    public static void Register(IObjectPool pool, Type type) => Register(pool, type.ToString());

    public static void Register(IObjectPool pool, string typeName) =>
        s_ObjectPoolList.Add(new ObjectPoolInfo(typeName, pool));

    /// <summary>Replaces the builder's text with each pool's number of free elements.</summary>
    public static void GetStatistics(StringBuilder report)
    {
        report.Clear().AppendLine("ObjectPools:");
        foreach (ObjectPoolInfo info in s_ObjectPoolList)
            report.AppendLine($"\t{info.typeName}={info.objectPool.countInactive}");
    }

    public static void ClearObjectPools() => s_ObjectPoolList.ForEach(info => info.objectPool.ClearObjectPool());

    /// <summary>A registered pool under the name it was registered with.</summary>
    public readonly record struct ObjectPoolInfo(string typeName, IObjectPool objectPool);
}
