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

    private float _untilNextCheck;

    public void StartLowMemoryChecker()
    {
        StopLowMemoryChecker();
        _untilNextCheck = normalCheckInterval;
        StartRoutine(CheckForEver());
    }

    public void StopLowMemoryChecker() => StopAllRoutines();

    public void CheckSystemMemory()
    {
        float free = AssetClearController.Instance.GetSystemRemainMemory();
        ReleaseAssetController.ShowTip($"检查当前系统内存:{free}M");
        bool isLow = free > 0f && free < lowMemoryValue;
        _untilNextCheck = isLow ? checkIntervalInClearAfter : normalCheckInterval;
        if (isLow)
            TestClearAssetImmediate();
    }

    public void TestClearAssetImmediate() =>
        AssetClearController.Instance.ClearAssetImmediate(cullCountInPool, cullSelf, cullSelfPoolNames);

    protected override void OnCreated() => GameObject.KeepAcrossScenes();

    protected override void OnFirstFrame() => StartLowMemoryChecker();

    private IEnumerator CheckForEver()
    {
        while (true)
        {
            yield return Yielders.GetWaitForSeconds(_untilNextCheck);
            CheckSystemMemory();
        }
    }
}
