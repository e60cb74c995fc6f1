using System.Collections;

/// <summary>Looks at the device's free memory at intervals, and clears the pools when it is low. The first scene holds it.</summary>
public sealed class LowMemoryChecker : Behaviour
{
    public float normalCheckInterval = 60f;
    public float checkIntervalInClearAfter = 120f;

    /// <summary>In MiB.</summary>
    public float lowMemoryValue = 200f;

    public int cullCountInPool = -1;
    public bool cullSelf = true;

    /// <summary>Null for all spawn pools; empty for none.</summary>
    public string[]? cullSelfPoolNames;

    private Wait mNormalWait = null!;
    private Wait mClearAfterWait = null!;
    private Wait mWaitForSeconds = null!;

    public void StartLowMemoryChecker()
    {
        StopLowMemoryChecker();
        mWaitForSeconds = mNormalWait;
        StartRoutine(CheckForEver());
    }

    public void StopLowMemoryChecker() => StopAllRoutines();

    /// <summary>A reading of 0, from a platform that cannot tell, never clears.</summary>
    public void CheckSystemMemory()
    {
        float free = AssetClearController.Instance().GetSystemRemainMemory();
        // The check runs all through play; its text is made only when it is shown.
        if (ReleaseAssetController.supportToastLog)
            ReleaseAssetController.ShowTip(FormattableString.Invariant($"检查当前系统内存:{free}M"));
        if (free > 0f && free < lowMemoryValue)
        {
            mWaitForSeconds = mClearAfterWait;
            TestClearAssetImmediate();
        }
        else
        {
            mWaitForSeconds = mNormalWait;
        }
    }

    public void TestClearAssetImmediate() =>
        AssetClearController.Instance().ClearAssetImmediate(cullCountInPool, cullSelf, cullSelfPoolNames);

    protected override void OnCreated()
    {
        GameObject.KeepAcrossScenes();
        mNormalWait = Yielders.GetWaitForSeconds(normalCheckInterval);
        mClearAfterWait = Yielders.GetWaitForSeconds(checkIntervalInClearAfter);
    }

    protected override void OnFirstFrame() => StartLowMemoryChecker();

    private IEnumerator CheckForEver()
    {
        while (true)
        {
            yield return mWaitForSeconds;
            CheckSystemMemory();
        }
    }
}
