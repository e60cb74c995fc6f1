namespace CSGUI;

/// <summary>The groups of the UI that can be masked together.</summary>
[Flags]
public enum GUIWindowType
{
    /// <summary>Despite its name, this has every bit set and masks every group.</summary>
    None = -1,
    HUDFlow = 2,
    HUDName = 4,
    SceneUI = 8,
    BottomUI = 16,
    WindowUI = 32,
    DialogUI = 64,
    TopUI = 128,
    SystemTipUI = 256,
    OverLayerUI = 512,
    ModelAnd3DUI = 1024,
    UIRoot = 2048,
    UISystemMsgTip = 4096,
}
