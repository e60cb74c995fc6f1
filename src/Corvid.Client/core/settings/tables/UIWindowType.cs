/*
 * Names the numbers that uiwindowconfig.windowType holds in JSON, so values must stay.
 */
namespace Configs;

/// <summary>The kinds of window.</summary>
public enum UIWindowType
{
    Window = 0,
    ModalWindowFullScreen = 1,
    ModalWindowLeft = 2,
    ModalWindowRight = 3,
    Dialog = 4,
    Tips = 5,
    BottomPanel = 6,
    TopPanel = 7,
}
