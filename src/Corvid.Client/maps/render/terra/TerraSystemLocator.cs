namespace TerraSupport;

/// <summary>Where the terrain components find their host.</summary>
public static class TerraSystemLocator
{
    static TerraSystemLocator() => Engine.Stopped += () => TerraSystemInstance = new TerraSystem();

    public static TerraSystem TerraSystemInstance { get; set; } = new();
}
