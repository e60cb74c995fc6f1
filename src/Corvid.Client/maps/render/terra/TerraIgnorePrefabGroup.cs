namespace TerraSupport;

/// <summary>Marks a component whose object is not to be grouped with the other copies of its template.</summary>
public interface TerraIgnorePrefabGroup;
