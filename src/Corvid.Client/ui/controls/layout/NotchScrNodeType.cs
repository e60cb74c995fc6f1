namespace CSGUI;

/// <summary>Which part of the screen a node that avoids the notch spans.</summary>
public enum NotchScrNodeType
{
    None = 0,
    LeftRoot = 1,
    RightRoot = 2,
    MiddleRoot = 3,
}
