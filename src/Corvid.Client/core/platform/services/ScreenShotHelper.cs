using System.Collections;
using Common;
using CorvidEngine.Devices;

namespace Helpers;

/// <summary>Saves a picture of the screen for the scripts.</summary>
public sealed class ScreenShotHelper
{
    private const float CheckInterval = 1f;
    private const float TimeLimit = 3f;

    /// <summary>Calls back with whether the file appeared in time, and its path.</summary>
    public static void CaptureScreenshot(Action<bool, string> resultCallback) =>
        CoroutineRunner.StartCoroutine(Capture(resultCallback));

    private static IEnumerator Capture(Action<bool, string> resultCallback)
    {
        string path = GamePath.WritablePath + "screenShot.png";
        File.Delete(path);
        ScreenCapture.Save(path);

        float start = Time.Real;
        do
        {
            yield return Yielders.GetWaitForSeconds(CheckInterval);
        } while (!File.Exists(path) && Time.Real - start <= TimeLimit);
        resultCallback(File.Exists(path), path);
    }
}
