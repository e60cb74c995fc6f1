namespace PoolSystem;

/// <summary>The templates of a spawn pool by the name of their template pool; a name occurs once.</summary>
public sealed class PrefabsDict : Dictionary<string, Transform>;
