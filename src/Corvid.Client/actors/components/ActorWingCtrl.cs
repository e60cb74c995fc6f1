using Common;

namespace ActorSystem;

/// <summary>
/// Shows and hides a pair of wings by turns, as their row in the wing-show table says. It sits beside the actor on the
/// creature's object, which starts it for a pair that does not fade.
/// </summary>
public sealed class ActorWingCtrl : Behaviour
{
    public float showTime;
    public float hideTime;
    public bool isRuning;

    private ActorModelBuilder? _modelBuilder;
    private Scheduler? scheduler;
    private AttachmentSlot? wingObj;
    private bool valid = true;

    public void SetWing(int wingId, ActorModelBuilder builder)
    {
        // The table holds milliseconds.
        if (isRuning || ActorModelBuilder.GetWingShowConfig(wingId)?.ShowTime is not [int shownMs, int hiddenMs, ..])
            return;

        _modelBuilder = builder;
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

    // The cycle ends with the control, which leaves the wings shown.
    protected override void OnDestroyed()
    {
        SetVisible(true);
        DestroyImmediate(scheduler);
    }
}
