using ConfigData;

namespace PoolSystem;

/// <summary>How many entities of one kind the entity pool builds ahead and keeps.</summary>
public sealed class EntityPoolProp
{
    public eEntityType entityType;
    public int preloadCount = 4;
    public int cullAbove = 8;
    public int cullMaxPerPass = 2;
}
