/*
 * Turns pointer events into two flags, IsPressed and _isHovered, and shows one look for them. Each
 * handler sets its flag and calls ShowState, which picks the look, and Show applies it as a tint
 * or a sprite. Subclasses add their own action and test IsUsable before it. The selection itself
 * is held by EventSystem; the control only takes it or gives it up.
 */
using CorvidEngine.Rendering;

namespace CorvidEngine.UI;

/// <summary>The base of the controls: it takes presses, becomes the selected object and shows its state. Subclasses that override a hook call the base.</summary>
public class Selectable
    : RectBehaviour,
        IPointerDownHandler,
        IPointerUpHandler,
        IPointerEnterHandler,
        IPointerExitHandler,
        ISelectHandler,
        IDeselectHandler
{
    /// <summary>The graphic that shows the state; the object's own when none is given.</summary>
    public Graphic? TargetGraphic;
    public SelectableTransition Transition = SelectableTransition.ColorTint;
    public Color NormalColor = Color.White;
    public Color HoveredColor = new(0.92f, 0.92f, 0.92f);
    public Color PressedColor = new(0.75f, 0.75f, 0.75f);
    public Color DisabledColor = new(0.75f, 0.75f, 0.75f, 0.5f);
    public Sprite? HoveredSprite;
    public Sprite? PressedSprite;
    public Sprite? DisabledSprite;

    [Stored]
    private bool _interactable = true;

    private bool _isHovered;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            // An object that cannot be used must not stay selected.
            if (!value)
                GiveUpSelection();
            ShowState();
        }
    }

    /// <summary>Whether it is enabled and interactable, and no canvas group above it forbids its use.</summary>
    public bool IsUsable => IsActiveAndEnabled && _interactable && CanvasGroup.AllowsInteraction(Transform);
    public bool IsPressed { get; private set; }
    public Image? Image => TargetGraphic.OrNull() as Image;

    public void Select() => EventSystem.Selected = GameObject;

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        if (IsUsable)
            Select();
        // Set even when the control is unusable. ShowState tests usability first, so the disabled
        // look still wins.
        IsPressed = true;
        ShowState();
    }

    public virtual void OnPointerUp(PointerEvent pointer)
    {
        IsPressed = false;
        ShowState();
    }

    public virtual void OnPointerEnter(PointerEvent pointer)
    {
        _isHovered = true;
        ShowState();
    }

    public virtual void OnPointerExit(PointerEvent pointer)
    {
        _isHovered = false;
        ShowState();
    }

    public virtual void OnSelect(PointerEvent pointer) { }

    public virtual void OnDeselect(PointerEvent pointer) { }

    protected override void OnEnable()
    {
        // A graphic that was assigned and is still alive is kept; otherwise the object's own is
        // looked up each time the control is enabled.
        if (!TargetGraphic.IsAlive())
            TargetGraphic = GetComponent<Graphic>();
        ShowState();
    }

    protected override void OnDisable()
    {
        // The flags are cleared here so that the control does not come back looking pressed or
        // hovered.
        IsPressed = _isHovered = false;
        GiveUpSelection();
        // Calls Show directly, because ShowState does nothing once the control is inactive.
        Show(NormalColor, null);
    }

    private void GiveUpSelection()
    {
        // Only its own selection is cleared; disabling one control leaves another one selected.
        if (ReferenceEquals(EventSystem.Selected, GameObject))
            EventSystem.Selected = null;
    }

    private void ShowState()
    {
        if (!IsActiveAndEnabled)
            return;

        // The order is the priority: a control that is both pressed and hovered looks pressed, and
        // an unusable one looks disabled whatever its flags say.
        if (!IsUsable)
            Show(DisabledColor, DisabledSprite);
        else if (IsPressed)
            Show(PressedColor, PressedSprite);
        else if (_isHovered)
            Show(HoveredColor, HoveredSprite);
        else
            Show(NormalColor, null);
    }

    private void Show(Color tint, Sprite? sprite)
    {
        // A sprite swap needs the target to be an Image; with any other graphic nothing changes.
        // The normal state passes null, which leaves no override.
        if (Transition == SelectableTransition.ColorTint && TargetGraphic.IsAlive())
            TargetGraphic.Tint = tint;
        else if (Transition == SelectableTransition.SpriteSwap && Image is { } image)
            image.OverrideSprite = sprite;
    }
}
