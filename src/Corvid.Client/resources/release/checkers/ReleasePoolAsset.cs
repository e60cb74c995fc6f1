/// <summary>Clears the template pools that have gone unused the longest, at a fixed interval, without the release throttle.</summary>
internal sealed class ReleasePoolAsset(bool isOn, float releaseIntervalTime, int releaseCount)
    : ReleaseByTime(isOn, releaseIntervalTime)
{
    private readonly int releaseCount = releaseCount;

    public override void Update(float elapsed)
    {
        if ((mTime += elapsed) <= releaseIntervalTime)
            return;

        ResetChecker();
        Face.OrNull()?.releaseAssetController.OrNull()?.SearchOldAssetInPool(releaseCount);
    }
}
