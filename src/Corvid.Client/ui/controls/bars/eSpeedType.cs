namespace CSGUI;

/// <summary>Whether a bar is an ordinary one, or the slow layer that trails behind another.</summary>
public enum eSpeedType
{
    eFast = 0,
    ESlow = 1,
}
