namespace CorvidEngine.Rendering;

/// <summary>What a camera starts from.</summary>
public enum CameraClear
{
    /// <summary>The sky of the render settings, or the background colour without one.</summary>
    Skybox = 1,
    Color = 2,

    /// <summary>What earlier cameras have drawn stays behind everything that this one draws.</summary>
    Depth = 3,
    Nothing = 4,
}
