namespace Terra.VegetationSystem;

/// <summary>Marks an object of grass cells for the editor; it has nothing to do in a frame.</summary>
public sealed class GrassGrid : Behaviour;
