/// <summary>Shows its objects only in debug builds, or with <see cref="isReleaseHide"/> off only in release builds.</summary>
public sealed class ReleaseDebugUICtrl : Behaviour
{
    public bool isReleaseHide = true;
    public List<GameObject?> UIList = [];

    /// <summary>Whether this program was built for debugging.</summary>
    public static bool IsDebugBuild =>
#if DEBUG
        true;
#else
        false;
#endif

    protected override void OnFirstFrame()
    {
        foreach (GameObject? target in UIList)
            target.OrNull()?.SetActive(isReleaseHide == IsDebugBuild);
    }
}
