using CorvidEngine.Inputs;

/// <summary>Asks for a release when the player has pressed nothing for a while.</summary>
internal sealed class ReleaseByNotInput(ReleaseManagerFace owner, bool isOn, float resetIntervalTime)
    : ReleaseByTime(owner, isOn, resetIntervalTime)
{
    public override void Update(float elapsed)
    {
        if (Input.AnythingWentDown)
            ResetChecker();
        else
            base.Update(elapsed);
    }

    protected override void DoReleaseAction()
    {
        base.DoReleaseAction();
        face.ResetAllChecker();
    }
}
