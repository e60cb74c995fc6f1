/// <summary>The blocker that is up while a window loads. It takes itself down, so that a failed load cannot lock the UI.</summary>
public sealed class WndTouchMask : Behaviour
{
    public float autoCloseTime = 1f;

    /// <summary>Game time when it was last enabled.</summary>
    public float openStamp;

    protected override void OnEnable() => openStamp = Time.Now;

    protected override void OnFrame()
    {
        if (Time.Now - openStamp > autoCloseTime)
            GameObject.SetActive(false);
    }
}
