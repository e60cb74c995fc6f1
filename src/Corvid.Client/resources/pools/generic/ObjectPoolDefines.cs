namespace Pools;

/// <summary>The limit of the shared pools.</summary>
public static class ObjectPoolDefines
{
    public const int MAX_POOL_SIZE = 128;
}
