using Common;

namespace ActorSystem;

/// <summary>Shows and hides a pair of wings by turns, as their row in the wing-show table says.</summary>
public sealed class ActorWingCtrl : Behaviour
{
    private float showTime;
    private float hideTime;
    private Scheduler? scheduler;
    private AttachmentSlot? wingObj;
    private bool valid = true;

    public bool isRuning { get; private set; }

    public void SetWing(int wingId, ActorModelBuilder builder)
    {
        if (isRuning || ActorModelBuilder.GetWingShowConfig(wingId)?.ShowTime is not [int shownMs, int hiddenMs, ..])
            return;

        wingObj = builder.GetAttachment(eBodyParts.HP_WING);
        scheduler = GameObject.AddComponent<Scheduler>();
        (showTime, hideTime, isRuning) = (shownMs / 1000f, hiddenMs / 1000f, true);
        ShowWing();
    }

    public void ShowWing()
    {
        SetVisible(true);
        scheduler.OrNull()?.AddDelayCallback(showTime, HideWing);
    }

    public void HideWing()
    {
        SetVisible(false);
        scheduler.OrNull()?.AddDelayCallback(hideTime, ShowWing);
    }

    public void SetVisible(bool show)
    {
        if (valid)
            wingObj?.gameObject.OrNull()?.SetActive(show);
    }

    /// <summary>While it is off, the wings stay shown.</summary>
    public void SetEnable(bool active)
    {
        SetVisible(true);
        valid = active;
    }
}
