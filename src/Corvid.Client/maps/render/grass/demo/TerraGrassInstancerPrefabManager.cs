namespace Terra.VegetationSystem;

/// <summary>Marks the object under which the map tools keep the grass templates; it holds nothing of its own.</summary>
public sealed class TerraGrassInstancerPrefabManager : Behaviour;
