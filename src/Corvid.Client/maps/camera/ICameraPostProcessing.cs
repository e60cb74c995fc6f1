using CorvidEngine.Rendering;

namespace SceneSystem.CameraSystem;

/// <summary>A camera whose post-processing a map's settings may choose.</summary>
public interface ICameraPostProcessing
{
    void SetPostProcessingFromSetting(PostProcessProfile? profile);
}
