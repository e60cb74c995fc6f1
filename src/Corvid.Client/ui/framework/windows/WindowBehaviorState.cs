namespace CSGUI;

/// <summary>Which of its transitions a window has started last.</summary>
public enum WindowBehaviorState
{
    eNone = 0,
    eShow = 1,
    eHide = 2,
}
