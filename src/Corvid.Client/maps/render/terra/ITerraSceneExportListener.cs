namespace TerraSupport;

/// <summary>A component that has work to do when the tools export its scene.</summary>
public interface ITerraSceneExportListener : ITerraSceneComponent
{
    void OnBeforeSceneExport() { }

    void OnAfterSceneExport() { }
}
