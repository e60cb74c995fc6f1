namespace CorvidEngine.Cameras;

/// <summary>The pace of a <see cref="CameraBlend"/>.</summary>
public enum BlendStyle
{
    Cut = 0,
    Linear = 1,
    EaseIn = 2,
    EaseOut = 3,
    EaseInOut = 4,
    Custom = 5,
}
