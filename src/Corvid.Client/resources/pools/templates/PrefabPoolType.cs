namespace PoolSystem;

/// <summary>The kind of template pool that a spawn pool makes.</summary>
public enum PrefabPoolType
{
    /// <summary>Parked instances are deactivated.</summary>
    SetActive = 0,

    /// <summary>Parked instances stay as they are.</summary>
    NoneOperation = 1,

    /// <summary>Its users make their own.</summary>
    CreateByCode = 2,
}
