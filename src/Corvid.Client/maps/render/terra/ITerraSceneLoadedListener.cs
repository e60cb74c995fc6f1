namespace TerraSupport;

/// <summary>A component that sets itself up once its map's scene has loaded.</summary>
public interface ITerraSceneLoadedListener : ITerraSceneComponent
{
    GameObject GameObject { get; }

    bool isAfterSceneLoaded { get; set; }

    void OnAfterSceneLoaded(bool isRuntimeScene);
}
