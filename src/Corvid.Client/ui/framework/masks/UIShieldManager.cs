using CSGUI;

/// <summary>Switches the HUD layers, or the whole UI, off and on for the screen-shield panel.</summary>
public sealed class UIShieldManager : Behaviour
{
    // TODO(hud): SetVisibleState(visible) switches the floating-text canvas, the HUD canvas and the system notice window found under the UI root, and answers false, changing nothing, when one is missing.

    /// <returns>False when there is no mask manager.</returns>
    public static bool SetAllVisibleState(bool visible)
    {
        if (CSGUIMaskManager.Instance.OrNull() is not { } masks)
            return false;

        if (visible)
            masks.UnMaskWindow((int)GUIWindowType.None);
        else
            masks.MaskWindow((int)GUIWindowType.None);
        return true;
    }
}
