using System.Collections;
using Common;
using CorvidEngine.Devices;
using GameState;

namespace Helpers;

/// <summary>Saves a picture of the screen for the scripts.</summary>
public sealed class ScreenShotHelper
{
    private const string FileName = "screenShot.png";
    private const float CheckInterval = 1f;
    private const float TimeLimit = 3f;

    /// <summary>Calls back with whether the file appeared in time, and its path. The game-mode manager runs the wait.</summary>
    public static void CaptureScreenshot(Action<bool, string> resultCallback) =>
        GameModeManager.Instance.StartRoutine(Capture(resultCallback));

    private static IEnumerator Capture(Action<bool, string> resultCallback)
    {
        // The Windows editor is asked for the full path in the client's writable folder; every other platform is
        // given the bare name and writes it into its own data folder.
        bool inWindowsEditor = Device.Platform == PlatformKind.WindowsEditor;
        string path = inWindowsEditor
            ? GamePath.WritablePath + FileName
            : Path.Combine(Application.WritablePath, FileName);

        // A picture left from an earlier capture would pass the first check as if it were this one.
        File.Delete(path);
        ScreenCapture.Save(inWindowsEditor ? path : FileName);

        float start = Time.Real;
        do
        {
            yield return Yielders.GetWaitForSeconds(CheckInterval);
        } while (!File.Exists(path) && Time.Real - start <= TimeLimit);
        resultCallback(File.Exists(path), path);
    }
}
