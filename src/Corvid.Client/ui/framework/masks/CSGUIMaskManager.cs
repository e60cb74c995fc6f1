using CorvidCommon;

namespace CSGUI;

/// <summary>Hides and restores whole groups of the UI through their masks. Masks do not nest: one unmask undoes any number of maskings.</summary>
public sealed class CSGUIMaskManager : Behaviour, IGameStateListener
{
    private readonly List<GUIMaskBase> _masks = [];

    public static CSGUIMaskManager? Instance { get; private set; }

    /// <summary>What the last masking asked for and has not been unmasked since. A mask that starts late follows it.</summary>
    public int currentMaskValue { get; private set; }

    /// <returns>The window types that became masked.</returns>
    public int MaskWindow(int maskTypeValue)
    {
        currentMaskValue = maskTypeValue;
        int masked = 0;
        foreach (GUIMaskBase mask in _masks.ToArray())
            masked |= mask.OrNull()?.MaskWindow(maskTypeValue) ?? 0;
        return masked;
    }

    public int MaskWindow(GUIWindowType[] types) => MaskWindow(Combine(types));

    public void UnMaskWindow(int maskTypeValue)
    {
        currentMaskValue &= ~maskTypeValue;
        foreach (GUIMaskBase mask in _masks.ToArray())
            mask.OrNull()?.UnMaskWindow(maskTypeValue);
    }

    public void UnMaskWindow(GUIWindowType[] types) => UnMaskWindow(Combine(types));

    public void Reset()
    {
        currentMaskValue = 0;
        foreach (GUIMaskBase mask in _masks.ToArray())
            mask.OrNull()?.ResetWindow();
    }

    public void AddMaskBase(GUIMaskBase mask)
    {
        if (!_masks.Contains(mask))
            _masks.Add(mask);
    }

    public void RemoveMaskBase(GUIMaskBase mask) => _masks.Remove(mask);

    public void LeaveGameState() => Reset();

    protected override void OnCreated() => Instance = this;

    protected override void OnDestroyed()
    {
        _masks.Clear();
        if (Instance == this)
            Instance = null;
    }

    private static int Combine(GUIWindowType[] types) => types.Aggregate(0, static (all, type) => all | (int)type);
}
