/// <summary>Asks for a release at a fixed interval.</summary>
internal class ReleaseByTime(bool isOn, float releaseIntervalTime) : ReleaseBase(isOn)
{
    protected readonly float releaseIntervalTime = releaseIntervalTime;
    /// <summary>
    /// Seconds counted since the last reset, which a closed window or an idle release also causes.
    /// </summary>
    protected float mTime;

    public override void Update(float elapsed)
    {
        // A total of exactly 300 against an interval of 300 still waits.
        if ((mTime += elapsed) <= releaseIntervalTime)
            return;

        DoReleaseAction("time");
        ResetChecker();
    }

    public override void ResetChecker() => mTime = 0f;
}
