namespace CorvidEngine.Cameras;

/// <summary>The steps of a virtual camera's update, in order. Extensions hear of the end of each.</summary>
public enum CameraStage
{
    Body = 0,
    Aim = 1,
    Shake = 2,
    Final = 3,
}
