namespace TerraSupport;

/// <summary>Marks a map's sun.</summary>
public sealed class TerraLight : Behaviour;
