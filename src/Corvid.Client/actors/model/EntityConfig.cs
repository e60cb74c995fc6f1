namespace ActorSystem;

/// <summary>Names that the entities' objects share.</summary>
public static class EntityConfig
{
    public const string ENTITYROOT = "EntityRoot";
}
