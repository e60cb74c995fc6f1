/// <summary>Switches its object and all below it off as it starts, and on again after a delay.</summary>
public class Delay : Behaviour
{
    /// <summary>In seconds.</summary>
    public float delayTime = 1f;

    public void DelayFunc() => SetAllActive(true);

    protected override void OnFirstFrame()
    {
        SetAllActive(false);
        CallAfter(delayTime, DelayFunc);
    }

    private void SetAllActive(bool active)
    {
        foreach (Transform node in GetComponentsInChildren<Transform>(includeInactive: true))
            node.GameObject.SetActive(active);
    }
}
