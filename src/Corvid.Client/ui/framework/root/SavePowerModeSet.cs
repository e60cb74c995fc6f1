using CorvidEngine.Devices;
using CorvidEngine.Inputs;
using CorvidEngine.UI;

/// <summary>Keeps the screen awake, but dims it and covers the UI after twelve hours without a touch. The count begins with the first touch.</summary>
public class SavePowerModeSet : Behaviour
{
    /// <summary>Idle seconds before power saving begins.</summary>
    public const int myTime = 43200;
    private const float DimBrightness = 0.1f;
    private const float NormalBrightness = 0.5f;
    private const int WakeFrameRate = 30;
    private const float LowResolution = 0.6f;

    /// <summary>Above 0 the mode may begin; 0 or less it never does. The first component to start sets it to 1.</summary>
    public static int mySetValue;

    /// <summary>The screen's size in pixels when the first component started.</summary>
    public static int scWidth;
    public static int scHeight;

    public static bool isSaveMode;

    /// <summary>Covers the UI until it is clicked; the template sends the click to <see cref="CanTouch"/>.</summary>
    public Button? maskImg;

    /// <summary>Idle seconds left.</summary>
    public int coolTime = myTime;

    static SavePowerModeSet() => Engine.Stopped += () => (mySetValue, scWidth, scHeight, isSaveMode) = (0, 0, 0, false);

    public static void SetModeSetValue(int value) => mySetValue = value;

    public static void SetApplicationResolution()
    {
        RecordScreenSize();
        Screen.SetResolution((int)(scWidth * LowResolution), (int)(scHeight * LowResolution), fullScreen: true);
    }

    public static void RestoreResolution()
    {
        RecordScreenSize();
        Screen.SetResolution(scWidth, scHeight, fullScreen: true);
    }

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

    // Before any component has started there is no recorded size, and the size of the moment is the one to come back to.
    private static void RecordScreenSize()
    {
        if (scWidth <= 0 || scHeight <= 0)
            (scWidth, scHeight) = (Screen.Width, Screen.Height);
    }

    public void CanTouch() => maskImg.OrNull()?.GameObject.SetActive(false);

    public void EnterSaveMode() { }

    public void ExitSaveMode() { }

    protected override void OnFirstFrame()
    {
        (scWidth, scHeight, mySetValue) = (Screen.Width, Screen.Height, 1);
        CanTouch();
        ClosScreenSleep();
    }

    protected override void OnFrame()
    {
        if (mySetValue <= 0)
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
        coolTime = myTime;
        CallRepeating(1f, 1f, Tick);
        if (!isSaveMode)
            return;

        ControlFps(WakeFrameRate);
        SetApplicationBrightnessTo(NormalBrightness);
        isSaveMode = false;
    }

    private void Tick()
    {
        if (--coolTime > 0)
            return;

        SetApplicationBrightnessTo(DimBrightness);
        isSaveMode = true;
        maskImg.OrNull()?.GameObject.SetActive(true);
        CancelCalls();
    }
}
