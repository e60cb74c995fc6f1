/// <summary>The blocker that is up while a window loads. It takes itself down, so that a failed load cannot lock the UI.</summary>
public sealed class WndTouchMask : Behaviour
{
    public float autoCloseTime = 1f;

    private float _openedAt;

    protected override void OnEnable() => _openedAt = Time.Now;

    protected override void OnFrame()
    {
        if (Time.Now - _openedAt > autoCloseTime)
            GameObject.SetActive(false);
    }
}
