namespace CorvidEngine.Cameras;

/// <summary>A component on a virtual camera's object that steers its <see cref="OrbitAim"/>.</summary>
public interface IAxisProvider
{
    /// <summary>Asked once an update for axis 0, the horizontal one, and then for axis 1.</summary>
    float GetAxisValue(int axis);
}
