/*
 * Connects a widget's buttons, toggles and input fields to code and scripts. Controls are found by
 * child index through the selectable cache, except in SetParentAsToggleGroup, and a missing one
 * throws unless a method says otherwise. Script functions given to toggles are kept in
 * _toggleFunctions, and each is wrapped in a ToggleCall that the toggle invokes. They are disposed
 * when another takes their index, or by ReleaseToggleFunctions, which OnDestroyed calls.
 */
using CorvidEngine.UI;

namespace CSGUI;

public partial class CSGUIWidgetBase
{
    /// <summary>
    /// The script function in use for each child index. The widget disposes them, and the
    /// dictionary stays null until the first one is set.
    /// </summary>
    private Dictionary<int, LuaFunction>? _toggleFunctions;

    public void SetChildButtonClick(int index, Action action, bool removeAllListeners)
    {
        Signal clicked = ChildSelectable<Button>(index).Clicked;
        // Without the flag, the action joins the listeners that are already there.
        if (removeAllListeners)
            clicked.RemoveAllListeners();
        clicked.AddListener(action);
    }

    public void SetChildButtonInvoke(int index) => ChildSelectable<Button>(index).Clicked.Invoke();

    public void SetChildButtonInteractable(int index, bool flag) => ChildSelectable<Button>(index).Interactable = flag;

    public void SetChildButtonEnable(int index, bool flag, bool gray)
    {
        ChildSelectable<Button>(index).Enabled = flag;
        // Greying is separate from enabling, so a disabled button can keep its colours. It affects
        // only the graphic on the child itself.
        SetChildGray(index, gray);
    }

    /// <summary>Greys everything below the button too.</summary>
    public void SetChildButtonEnableFull(int index, bool flag, bool gray)
    {
        Button button = ChildSelectable<Button>(index);
        button.Enabled = flag;
        // An existing ChildrenGray is switched either way, but a new one is added only for
        // greying, so ungreying an untouched button adds nothing.
        if (button.GameObject.TryGetComponent(out ChildrenGray? existing))
            existing.Enabled = gray;
        else if (gray)
            button.GameObject.AddComponent<ChildrenGray>();
    }

    public void SetChildToggle(int index, bool toggle) => ChildSelectable<Toggle>(index).IsOn = toggle;

    public bool GetChildToggle(int index) => ChildSelectable<Toggle>(index).IsOn;

    /// <summary>
    /// Index -1 is the widget itself: its own Toggle joins the group found by GetComponentInParent.
    /// </summary>
    public void SetParentAsToggleGroup() => Child<Toggle>(-1).Group = GetComponentInParent<ToggleGroup>();

    /// <summary>Makes the function the toggle's only listener. It gets the child's name and the new state.</summary>
    public void SetToggleChangeFunc(int index, LuaFunction function)
    {
        // A negative index would otherwise mean the widget's own toggle. The refused function is
        // disposed first, because it won't reach the dictionary that would release it later.
        if (index < 0)
        {
            function.Dispose();
            throw new IndexOutOfRangeException($"A toggle function needs a child of '{Name}', not index {index}.");
        }

        // A child without a Toggle is no error: the function is released, and one set earlier for
        // this index stays.
        if (GetChildSelectable<Toggle>(index) is not { } toggle)
        {
            function.Dispose();
            return;
        }

        if ((_toggleFunctions ??= []).Remove(index, out LuaFunction? replaced))
            replaced.Dispose();
        _toggleFunctions[index] = function;
        // This also drops listeners that other code has added to the toggle.
        toggle.ValueChanged.RemoveAllListeners();
        toggle.ValueChanged.AddListener(new ToggleCall(function, toggle).Call);
    }

    // Bound to an object named after the function, so that each function's failures are logged by their own messages.
    private sealed class ToggleCall(LuaFunction function, Toggle toggle) : INamedCallback
    {
        public string CallbackName => function.CallbackName;

        public void Call(bool isOn)
        {
            // Disposing a function doesn't take its listener off the toggle, so a change of state
            // can still arrive here after ReleaseToggleFunctions.
            if (function.IsLive)
                function.Call(toggle.Name, isOn);
        }
    }

    public void SetChildInputFieldValue(int index, string? content) =>
        ChildSelectable<InputField>(index).Content = content ?? "";

    public string GetChildInputFieldValue(int index) => ChildSelectable<InputField>(index).Content;

    private void ReleaseToggleFunctions()
    {
        if (_toggleFunctions is null)
            return;

        foreach (LuaFunction function in _toggleFunctions.Values)
            function.Dispose();
        _toggleFunctions = null;
    }
}
