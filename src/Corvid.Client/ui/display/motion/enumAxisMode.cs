namespace Motion;

/// <summary>Whether an orbiting object also turns about itself.</summary>
public enum enumAxisMode
{
    eRotateAround,
    eRotateSelfAndAround,
}
