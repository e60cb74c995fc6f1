using CSGUI;

/// <summary>Switches the HUD layers, or the whole UI, off and on for the screen-shield panel.</summary>
public sealed class UIShieldManager : Behaviour
{
    /// <summary>Switches the floating texts, the name plates and the notices.</summary>
    /// <returns>False, with nothing changed, when one of them is not under the UI root.</returns>
    public static bool SetVisibleState(bool visible)
    {
        if (CSGUIManager.Instance.OrNull() is not { } root)
            return false;

        Component?[] layers =
        [
            root.GetComponentInChildren<CSGUIHUDTextCanvas>(includeInactive: true),
            root.GetComponentInChildren<HUDCanvas>(includeInactive: true),
            root.GetComponentInChildren<SystemMsgTip>(includeInactive: true),
        ];
        if (!layers.All(layer => layer.IsAlive()))
            return false;

        foreach (Component? layer in layers)
            layer.OrNull()?.GameObject.SetActive(visible);
        return true;
    }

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
