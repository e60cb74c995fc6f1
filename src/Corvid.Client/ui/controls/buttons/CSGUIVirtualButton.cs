using CorvidEngine.Inputs;

namespace CSGUI;

/// <summary>The on-screen key under the name that window templates use.</summary>
public class CSGUIVirtualButton : VirtualButton
{
    /// <summary>Templates call it; the key shows and hides with its object.</summary>
    public void SetVisible(bool forceUnvisible) { }
}
