namespace PoolSystem;

/// <summary>The component that a spawn pool puts on its instances.</summary>
public enum PooledAssetType
{
    GameObject = 0,
    Effect = 1,

    /// <summary>Its users attach their own.</summary>
    CreateByCode = 2,
    Attachment = 3,
}
