/// <summary>Asks for a release when the player has pressed nothing for a while.</summary>
internal sealed class ReleaseByNotInput(ReleaseManagerFace owner, bool isOn, float resetIntervalTime)
    : ReleaseByTime(owner, isOn, resetIntervalTime)
{
    public override void Update(float elapsed)
    {
        // TODO(core): when any key or button went down in this frame, ResetChecker instead.
        base.Update(elapsed);
    }

    protected override void DoReleaseAction()
    {
        base.DoReleaseAction();
        face.ResetAllChecker();
    }
}
