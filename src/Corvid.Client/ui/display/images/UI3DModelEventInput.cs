using CorvidEngine.UI;

namespace CSGUI;

/// <summary>Hands the drags on a control to a <see cref="UI3DModel"/>.</summary>
public sealed class UI3DModelEventInput : Behaviour, IDragHandler
{
    public UI3DModel? _ui3DModel;

    /// <summary>The area of the view, kept for the templates; the drags come from the whole control.</summary>
    public RectTransform? _viewWin;

    public void OnDrag(PointerEvent pointer) => _ui3DModel.OrNull()?.OnDrag(pointer.Delta);
}
