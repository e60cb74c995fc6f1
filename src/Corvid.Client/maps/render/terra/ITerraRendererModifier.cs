namespace TerraSupport;

/// <summary>Marks a component that changes the renderers of its object at run time, for the map tools to leave alone.</summary>
public interface ITerraRendererModifier;
