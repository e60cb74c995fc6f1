namespace NetWorkUnit;

/// <summary>The classes of attribute bag.</summary>
public enum EntityAttributeTypeID
{
    none = 0,
    entity_attr = 1,
    creature_attr = 2,
    monster_attr = 3,
    actor_attr = 4,
}
