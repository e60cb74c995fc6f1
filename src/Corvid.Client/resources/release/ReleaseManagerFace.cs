/// <summary>Frees memory when the player is idle, when a window has gone, and at intervals. The first scene holds it. Times are in seconds.</summary>
public sealed class ReleaseManagerFace : Behaviour
{
    /// <summary>The least time between two releases.</summary>
    public float releaseActionIntervalTime = 60f;

    public bool isOnReleaseByCloseWindow = true;
    public bool isOnReleaseByTime = true;
    public float releaseIntervalTime = 300f;
    public bool isOnReleaseByNotInput = true;
    public float releaseIntervalTimeByNotInput = 60f;
    public bool isOnReleasePoolAsset = true;
    public float releaseIntervalReleasePoolAsset = 60f;
    public int releasePoolAssetCount = 1;

    /// <summary>How many template pools the manual test clears.</summary>
    public int searchCount = 1;

    /// <summary>The executor, added when the face starts.</summary>
    public ReleaseAssetController? releaseAssetController;

    private ReleaseBase[] releaseCheckers = [];

    public void DoReleaseAction() => releaseAssetController.OrNull()?.DoReleaseAsset();

    public void ResetAllChecker() => Array.ForEach(releaseCheckers, static checker => checker.ResetChecker());

    public void TestSearchOldPrefabPoolAndClear() => releaseAssetController.OrNull()?.SearchOldAssetInPool(searchCount);

    protected override void OnCreated() => GameObject.KeepAcrossScenes();

    protected override void OnFirstFrame()
    {
        releaseAssetController = GameObject.AddComponent<ReleaseAssetController>();
        releaseAssetController.releaseIntervalTime = releaseActionIntervalTime;
        releaseCheckers =
        [
            new ReleaseByNotInput(isOnReleaseByNotInput, releaseIntervalTimeByNotInput),
            new ReleaseByCloseWindow(isOnReleaseByCloseWindow),
            new ReleaseByTime(isOnReleaseByTime, releaseIntervalTime),
            new ReleasePoolAsset(isOnReleasePoolAsset, releaseIntervalReleasePoolAsset, releasePoolAssetCount),
        ];
        foreach (ReleaseBase checker in releaseCheckers)
            checker.Init(this);
    }

    protected override void OnLateFrame()
    {
        foreach (ReleaseBase checker in releaseCheckers)
        {
            if (checker.IsOn)
                checker.Update(Time.Delta);
        }
    }

    protected override void OnDestroyed() => Array.ForEach(releaseCheckers, static checker => checker.OnDestroy());
}
