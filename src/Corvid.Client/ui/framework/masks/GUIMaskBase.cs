namespace CSGUI;

/// <summary>Puts its branch of the UI into groups that the mask manager hides. Each kind hides the branch in its own way.</summary>
public abstract class GUIMaskBase : Behaviour
{
    public GUIWindowType windowType;

    /// <summary>Whether it hides itself when it starts while its group is masked.</summary>
    public bool isMaskInStart;

    public bool currentMaskState { get; private set; }

    public bool IsContainCurrentType(int value) => (value & (int)windowType) > 0;

    /// <returns>Its own types if it has now become masked, and otherwise 0.</returns>
    public int MaskWindow(int typeVal)
    {
        if (currentMaskState || !IsContainCurrentType(typeVal))
            return 0;

        currentMaskState = true;
        Hide();
        return (int)windowType;
    }

    public void UnMaskWindow(int typeVal)
    {
        if (!currentMaskState || !IsContainCurrentType(typeVal))
            return;

        currentMaskState = false;
        Restore();
    }

    public void ResetWindow() => UnMaskWindow((int)windowType);

    protected abstract void Hide();

    protected abstract void Restore();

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
