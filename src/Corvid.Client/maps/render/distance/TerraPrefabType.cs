namespace TerraSupport;

/// <summary>What kind of thing a template of a terrain map is.</summary>
public enum TerraPrefabType
{
    Model = 0,
    Grass = 1,
    Turf = 2,
}
