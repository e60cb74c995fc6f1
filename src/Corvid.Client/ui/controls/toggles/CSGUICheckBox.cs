using CorvidEngine.UI;

namespace CSGUI;

/// <summary>A check box whose state is whether its mark is active.</summary>
public class CSGUICheckBox : Behaviour, IPointerClickHandler
{
    public Transform? OverlayTransform;
    public OnCheckHandler OnCheckCallback = new();

    public bool GetCheck() => this.Require(OverlayTransform).GameObject.ActiveSelf;

    /// <summary>Raises no event.</summary>
    public void SetCheck(bool flag) => this.Require(OverlayTransform).GameObject.SetActive(flag);

    public void OnPointerClick(PointerEvent pointer)
    {
        SetCheck(!GetCheck());
        OnCheckCallback.Invoke(GetCheck());
    }

    public sealed class OnCheckHandler : Signal<bool>;
}
