/*
 * Keeps the tuning sliders and the gesture settings in step. A slider's write goes through a
 * property into Tune, which stores the value and marks the view dirty; the next OnFrame then
 * pushes the six slider settings back to the panel. The overlay is separate: it draws the current
 * swipe and pinch straight from the gesture state while the debug flag is set.
 */
using System.Globalization;
using CorvidEngine.UI;

namespace SceneSystem.CameraSystem;

// The designers' tuning panel, whose sliders write these properties, and an overlay of the gestures' measures.
public sealed partial class CineMapCameraGestureInputAxisProvider
{
    private const float OverlayMargin = 64f;

    public float axisBoundsZoomPushScale = 2f;
    public bool showDebugGUI;
    public Transform? m_InputView;

    /// <summary>
    /// Gathers any number of changes within a frame into one refresh.
    /// </summary>
    private bool m_ViewDirty;

    public float zoomSpeedValue
    {
        get => zoomSpeed;
        set => Tune(out zoomSpeed, value);
    }

    public float swipeScreenPercentValue
    {
        get => swipeScreenPercent;
        set => Tune(out swipeScreenPercent, value);
    }

    public float pinchScreenPercentValue
    {
        get => pinchScreenPercent;
        set => Tune(out pinchScreenPercent, value);
    }

    public float axisBoundsZoomPushScaleValue
    {
        get => axisBoundsZoomPushScale;
        set => Tune(out axisBoundsZoomPushScale, value);
    }

    public float axisXAngleSpeedValue
    {
        get => m_AxisXAngleSpeed;
        set => Tune(out m_AxisXAngleSpeed, value);
    }

    public float axisYAngleSpeedValue
    {
        get => m_AxisYAngleSpeed;
        set => Tune(out m_AxisYAngleSpeed, value);
    }

    public bool showDebugGUIValue
    {
        // No slider shows this flag, so setting it needs no refresh.
        get => showDebugGUI;
        set => showDebugGUI = value;
    }

    public void RefreshView() => m_ViewDirty = true;

    /// <summary>
    /// OnFrame clears the dirty flag even without a view, so opening the panel has to ask for a
    /// refresh again.
    /// </summary>
    public void ActiveInputView()
    {
        m_InputView.OrNull()?.GameObject.SetActive(true);
        RefreshView();
    }

    public void UpdateSlider(string componentName, float dataValue, float minValue, float maxValue)
    {
        if (m_InputView.OrNull()?.Find(componentName).OrNull()?.GetComponent<Slider>() is not { } slider)
            return;

        // The range comes first, or the old one would cut the value.
        (slider.MinValue, slider.MaxValue, slider.Value) = (minValue, maxValue, dataValue);
        // The label shows the value as given, not as the slider holds it, and with a decimal point
        // in every locale.
        slider
            .Transform.Find("Text")
            .OrNull()
            ?.GetComponent<Text>()
            .OrNull()
            ?.Content = dataValue.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnFrame()
    {
        if (!m_ViewDirty)
            return;

        // Cleared before the updates, so that a refresh requested while they run survives to the
        // next frame.
        m_ViewDirty = false;
        UpdateSlider("Panel/zoomSpeed/Slider", zoomSpeed, 0.5f, 5f);
        UpdateSlider("Panel/swipeScreenPercent/Slider", swipeScreenPercent, 0f, 1f);
        UpdateSlider("Panel/axisXAngleSpeed/Slider", m_AxisXAngleSpeed, 60f, 180f);
        UpdateSlider("Panel/axisYAngleSpeed/Slider", m_AxisYAngleSpeed, 60f, 180f);
        UpdateSlider("Panel/pinchScreenPercent/Slider", pinchScreenPercent, 0f, 1f);
        UpdateSlider("Panel/axisBoundsZoomPushScale/Slider", axisBoundsZoomPushScale, 0.5f, 5f);
    }

    protected override void OnOverlay()
    {
        if (!showDebugGUI)
            return;

        (float swipe, float pinch) = (FullSwipe, FullPinch);
        // The squares' sides are the pixels of a full gesture: a 1920 by 1080 screen at 0.3 gives
        // 324.
        Overlay.Box("swipeRect", new Rect(OverlayMargin, OverlayMargin, swipe, swipe));
        Overlay.Box("pinchRect", new Rect(OverlayMargin + swipe, OverlayMargin, pinch, pinch));
        // Turns the shares back into pixels: X of 0.5 with a full swipe of 324 draws 162, and a
        // negative share gives a negative width.
        Overlay.Box(
            "swipeDistance",
            new Rect(OverlayMargin, swipe + 72f, m_AxisPosition.X * swipe, -m_AxisPosition.Y * swipe)
        );
        Overlay.Box("pinchDistance", new Rect(OverlayMargin + swipe, pinch + 72f, pinch * m_DeltaPinch, 16f));
    }

    /// <summary>
    /// The out parameter lets one helper write whichever field the property names; the value is
    /// stored without a range check.
    /// </summary>
    private void Tune(out float setting, float value)
    {
        setting = value;
        RefreshView();
    }
}
