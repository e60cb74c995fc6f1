/// <summary>Clears the template pools that have gone unused the longest, at a fixed interval.</summary>
internal sealed class ReleasePoolAsset(ReleaseManagerFace owner, bool isOn, float interval, int releaseCount)
    : ReleaseByTime(owner, isOn, interval)
{
    protected override void DoReleaseAction() => face.releaseAssetController.SearchOldAssetInPool(releaseCount);
}
