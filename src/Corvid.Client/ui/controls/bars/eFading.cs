namespace CSGUI;

/// <summary>The way in which a bar is fading.</summary>
public enum eFading
{
    eNone = 0,
    eIn = 1,
    eOut = 2,
}
