using CorvidEngine.Devices;
using CorvidEngine.Inputs;
using CorvidEngine.UI;

/// <summary>Keeps the screen awake, but dims it and covers the UI after twelve hours without a touch. The count begins with the first touch.</summary>
public class SavePowerModeSet : Behaviour
{
    public const int myTime = 43200;
    private const float DimBrightness = 0.1f;
    private const float NormalBrightness = 0.5f;
    private const int WakeFrameRate = 30;
    private const float LowResolution = 0.6f;

    private static (int Width, int Height)? s_fullSize;
    private static bool s_isAllowed;

    /// <summary>Covers the UI until it is clicked; the template sends the click to <see cref="CanTouch"/>.</summary>
    public Button? maskImg;

    private int _secondsLeft = myTime;

    static SavePowerModeSet() => Engine.Stopped += () => (s_fullSize, s_isAllowed, isSaveMode) = (null, false, false);

    public static bool isSaveMode { get; private set; }

    private static (int Width, int Height) FullSize => s_fullSize ??= (Screen.Width, Screen.Height);

    /// <summary>With 0 or less the mode is never entered.</summary>
    public static void SetModeSetValue(int value) => s_isAllowed = value > 0;

    public static void SetApplicationResolution() =>
        Screen.SetResolution((int)(FullSize.Width * LowResolution), (int)(FullSize.Height * LowResolution));

    public static void RestoreResolution() => Screen.SetResolution(FullSize.Width, FullSize.Height);

    public static void ControlFps(int framesPerSecond) => Application.TargetFrameRate = framesPerSecond;

    public static void ClosScreenSleep() => Screen.KeepAwake = true;

    /// <summary>From 0 to 1. Only a device with a Java side can be dimmed.</summary>
    public static void SetApplicationBrightnessTo(float brightness)
    {
        if (Java.Bridge is null)
            return;

        IJavaObject activity = Java.CurrentActivity;
        activity.Call(
            "runOnUiThread",
            new Action(() =>
            {
                using IJavaObject window = activity.CallForObject("getWindow");
                using IJavaObject attributes = window.CallForObject("getAttributes");
                attributes.SetField("screenBrightness", brightness);
                window.Call("setAttributes", attributes);
            })
        );
    }

    public void CanTouch() => maskImg.OrNull()?.GameObject.SetActive(false);

    protected override void OnFirstFrame()
    {
        (s_fullSize, s_isAllowed) = ((Screen.Width, Screen.Height), true);
        CanTouch();
        ClosScreenSleep();
    }

    protected override void OnFrame()
    {
        if (!s_isAllowed)
            CancelCalls();
        else if (Input.Touches is [{ Phase: TouchPhase.Began }])
            Wake();
    }

    protected override void OnAppFocus(bool focused)
    {
        if (focused && isSaveMode)
            SetApplicationBrightnessTo(DimBrightness);
    }

    protected override void OnAppPause(bool paused)
    {
        if (paused && isSaveMode)
            SetApplicationBrightnessTo(NormalBrightness);
    }

    protected override void OnAppQuit() => OnAppPause(true);

    private void Wake()
    {
        CancelCalls();
        _secondsLeft = myTime;
        CallRepeating(1f, 1f, Tick);
        if (!isSaveMode)
            return;

        isSaveMode = false;
        ControlFps(WakeFrameRate);
        SetApplicationBrightnessTo(NormalBrightness);
    }

    private void Tick()
    {
        if (--_secondsLeft > 0)
            return;

        CancelCalls();
        isSaveMode = true;
        maskImg.OrNull()?.GameObject.SetActive(true);
        SetApplicationBrightnessTo(DimBrightness);
    }
}
