using CorvidEngine.Inputs;

namespace CSGUI;

/// <summary>The on-screen key under the name that window templates use.</summary>
public class CSGUIVirtualButton : VirtualButton;
