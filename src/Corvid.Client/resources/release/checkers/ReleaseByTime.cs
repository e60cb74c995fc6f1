/// <summary>Asks for a release at a fixed interval.</summary>
internal class ReleaseByTime(ReleaseManagerFace owner, bool isOn, float releaseIntervalTime) : ReleaseBase(owner, isOn)
{
    private float mTime;

    public override void Update(float elapsed)
    {
        if ((mTime += elapsed) <= releaseIntervalTime)
            return;

        ResetChecker();
        DoReleaseAction();
    }

    public override void ResetChecker() => mTime = 0f;

    protected virtual void DoReleaseAction() => face.DoReleaseAction();
}
