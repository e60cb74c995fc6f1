/// <summary>Starts its object on or off, and turns it the other way after a time. A time of 0 is never.</summary>
public sealed class DelayActiveObj : Behaviour
{
    public bool IsInitActive;
    public float ActiveTime;
    public float UnActiveTime;

    public void Init() => Change();

    public void Show() => GameObject.SetActive(true);

    public void Hide() => GameObject.SetActive(false);

    protected override void OnCreated() => Change();

    private void Change()
    {
        GameObject.SetActive(IsInitActive);
        if (!IsInitActive && ActiveTime > 0f)
            CallAfter(ActiveTime, Show);
        else if (IsInitActive && UnActiveTime > 0f)
            CallAfter(UnActiveTime, Hide);
    }
}
