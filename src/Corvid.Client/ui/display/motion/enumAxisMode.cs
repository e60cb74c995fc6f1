namespace Motion;

/// <summary>Whether an orbiting object also turns about itself. The numbers are those that templates store.</summary>
public enum enumAxisMode
{
    eRotateAround = 0,
    eRotateSelfAndAround = 1,
}
