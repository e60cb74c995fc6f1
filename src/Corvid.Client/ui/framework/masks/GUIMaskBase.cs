namespace CSGUI;

/// <summary>Puts its branch of the UI into groups that the mask manager hides. Each kind hides the branch in its own way; this base hides nothing.</summary>
public class GUIMaskBase : Behaviour
{
    public GUIWindowType windowType;

    /// <summary>True while masked.</summary>
    public bool currentMaskState;

    /// <summary>Whether it hides itself when it starts while its group is masked.</summary>
    public bool isMaskInStart;

    /// <returns>Its own types if it has now become masked, and otherwise 0.</returns>
    public virtual int MaskWindow(int typeVal) => 0;

    public virtual void UnMaskWindow(int typeVal) { }

    public virtual void ResetWindow() => UnMaskWindow((int)windowType);

    public bool IsContainCurrentType(int value) => (value & (int)windowType) > 0;

    /// <returns>Whether <paramref name="state"/> is new; it is then stored.</returns>
    public bool CheckState(bool state)
    {
        if (currentMaskState == state)
            return false;

        currentMaskState = state;
        return true;
    }

    protected override void OnFirstFrame()
    {
        CSGUIMaskManager manager = CSGUIMaskManager.Instance.OrNull()
            ?? throw new InvalidOperationException($"The mask '{Name}' has started without a mask manager.");
        manager.AddMaskBase(this);
        if (isMaskInStart)
            MaskWindow(manager.currentMaskValue);
    }

    protected override void OnDestroyed() => CSGUIMaskManager.Instance.OrNull()?.RemoveMaskBase(this);
}
