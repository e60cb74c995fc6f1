namespace CSGUI;

// The game's own input controls.
public partial class CSGUIWidgetBase
{
    public void SetChildCheckBox(int index, bool flag) => Child<CSGUICheckBox>(index).SetCheck(flag);

    public void SetChildSetRadio(int index, int selection) => Child<CSGUIRadioGroupBase>(index).SetRadio(selection);

    public void SetChildSwitchWithBool(int index, bool value) => Child<CSGUISwitchWithBoolean>(index).SetBoolean(value);

    public void SetChildToggleButton(int index, bool isSelect) => Child<TroggleButton>(index).SetSelect(isSelect);

    public bool GetChildToggleButton(int index) => Child<TroggleButton>(index).IsSelect();

    /// <summary>The upper limit comes before the lower.</summary>
    public void SetChildSlider(int index, float value, float max, float min) =>
        Child<SliderWithText>(index).Init(value, min, max);

    public float GetChildSliderCurValue(int index) => Child<SliderWithText>(index).GetCurrentValue();

    /// <summary>Each action that is given becomes the only listener of its event, on the clicker at a path.</summary>
    public void SetClickerEvent(string name, Action? down, Action? click, Action? up, Action? exit)
    {
        CSGUIClicker clicker = this.Require<CSGUIClicker>(name);
        ReplaceListeners(clicker.OnDownEvent, down);
        ReplaceListeners(clicker.OnClickEvent, click);
        ReplaceListeners(clicker.OnUpEvent, up);
        ReplaceListeners(clicker.OnExitEvent, exit);
    }

    /// <summary>Does nothing: a slot switches its own icon.</summary>
    public void SetChildIconSwitchSlot(int index, int slot) { }

    private static void ReplaceListeners(Signal signal, Action? listener)
    {
        if (listener is null)
            return;

        signal.RemoveAllListeners();
        signal.AddListener(listener);
    }
}
