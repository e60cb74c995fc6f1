using CorvidCommon;

namespace CSGUI;

/// <summary>Hides and restores whole groups of the UI through their masks. Masks do not nest: one unmask undoes any number of maskings.</summary>
public sealed class CSGUIMaskManager : Behaviour, IGameStateListener
{
    /// <summary>What the last masking asked for and has not been unmasked since. A mask that starts late follows it.</summary>
    public int currentMaskValue;

    /// <summary>The registered masks, in the order they registered.</summary>
    public List<GUIMaskBase> guiMaskWindows = [];

    private static CSGUIMaskManager? mInstance;

    public static CSGUIMaskManager? Instance => mInstance;

    /// <returns>The window types that became masked.</returns>
    public int MaskWindow(int maskTypeValue)
    {
        currentMaskValue = maskTypeValue;
        int masked = 0;
        foreach (GUIMaskBase mask in guiMaskWindows.ToArray())
            masked |= mask.OrNull()?.MaskWindow(maskTypeValue) ?? 0;
        return masked;
    }

    public int MaskWindow(GUIWindowType[] types) => MaskWindow(Combine(types));

    public void UnMaskWindow(int maskTypeValue)
    {
        // Only bits that are set are cleared: an unmask with nothing to undo must not hide a mask that starts later.
        currentMaskValue &= ~maskTypeValue;
        foreach (GUIMaskBase mask in guiMaskWindows.ToArray())
            mask.OrNull()?.UnMaskWindow(maskTypeValue);
    }

    public void UnMaskWindow(GUIWindowType[] types) => UnMaskWindow(Combine(types));

    public void Reset()
    {
        currentMaskValue = 0;
        foreach (GUIMaskBase mask in guiMaskWindows.ToArray())
            mask.OrNull()?.ResetWindow();
    }

    public void AddMaskBase(GUIMaskBase mask)
    {
        if (!guiMaskWindows.Contains(mask))
            guiMaskWindows.Add(mask);
    }

    public void RemoveMaskBase(GUIMaskBase mask) => guiMaskWindows.Remove(mask);

    public void LeaveGameState() => Reset();

    protected override void OnCreated() => mInstance = this;

    protected override void OnDestroyed()
    {
        guiMaskWindows.Clear();
        if (mInstance == this)
            mInstance = null;
    }

    private static int Combine(GUIWindowType[] types) => types.Aggregate(0, static (all, type) => all | (int)type);
}
